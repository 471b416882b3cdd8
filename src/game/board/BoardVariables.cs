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

    public static Vector3Variable DraggingPosition => Assets.Shared("Board/DraggingPosition", () => new Vector3Variable());

    public static Vector3Variable EndDragPosition => Assets.Shared("Board/EndDragPosition", () => new Vector3Variable());

    /// <summary>
    /// Measured from the pressed gem's centre to the finger, so it lies beyond the farthest point of a cell (0.71 of it): a gem
    /// pressed near a corner does not swap at the finger's first stir.
    /// </summary>
    public static FloatVariable DragDistanceToSwipe =>
        Assets.Shared("Board/DragDistanceToSwipe", () => new FloatVariable { Value = 0.75f * BoardMetrics.Cell });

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
