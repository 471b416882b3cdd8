using QuorVale.Core;
using QuorVale.Match3;
using QuorVale.Runtime;

namespace QuorVale.Game.Board;

/// <summary>The events, pointer state and tuning values that the board shares with the abilities and the tutorial.</summary>
public static class BoardVariables
{
    public static GameEvent EnableInput => Assets.Shared("Board/EnableInput", () => new GameEvent());

    public static GameEvent DisableInput => Assets.Shared("Board/DisableInput", () => new GameEvent());

    public static SceneObjectVariable PointerDownHit => Assets.Shared("Board/PointerDownHit", () => new SceneObjectVariable());

    public static SceneObjectVariable PointerUpHit => Assets.Shared("Board/PointerUpHit", () => new SceneObjectVariable());

    /// <summary>Where the pointer has pulled the centre of the gem that it holds.</summary>
    public static Vector3Variable DraggingPosition => Assets.Shared("Board/DraggingPosition", () => new Vector3Variable());

    public static Vector3Variable EndDragPosition => Assets.Shared("Board/EndDragPosition", () => new Vector3Variable());

    public static FloatVariable DragDistanceToSwipe =>
        Assets.Shared("Board/DragDistanceToSwipe", () => new FloatVariable { Value = 0.28f * BoardMetrics.Cell });

    public static FloatVariable ExplodeGemDuration => Assets.Shared("Board/ExplodeGemDuration", () => new FloatVariable { Value = 0.2f });

    public static FloatVariable DropGemDuration => Assets.Shared("Board/DropGemDuration", () => new FloatVariable { Value = 0.19f });

    public static IntegerVariable SpecialGem4Matched =>
        Assets.Shared("Board/SpecialGem4Matched", () => new IntegerVariable { InitValue = (int)GemType.BOMB });

    public static IntegerVariable SpecialGem5Matched =>
        Assets.Shared("Board/SpecialGem5Matched", () => new IntegerVariable { InitValue = (int)GemType.DISCO });

    /// <summary>Off, a bomb takes only its four neighbours, whatever its configuration says.</summary>
    public static BoolVariable IsUsingNewBombType => Assets.Shared("Board/IsUsingNewBombType", () => new BoolVariable { InitValue = true });

    public static IntegerVariable NumberGemDestroyByRainbowAndDisco =>
        Assets.Shared("Board/NumberGemDestroyByRainbowAndDisco", () => new IntegerVariable { InitValue = 12 });
}
