using QuorVale.Game.Abilities;
using QuorVale.Game.Board;
using QuorVale.Match3;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>
/// Dims the board around some gems. Value: their cells, and on or off. The effect's value is the cell that carries the effect.
/// </summary>
public sealed class TutorialActionHighLightGems() : TutorialActionBase(TutorialActionType.HighLightGems)
{
    private BoardPosition _markedCell;
    private GemView? _markedGem;

    public override void Execute()
    {
        var (board, isOn) = (Required<GemBoardView>(), Value.Flag(1));
        _markedCell = new ActionValue(Arguments.EffectValue).Positions(0) is [var cell, ..] ? cell : _markedCell;

        // The action's description leaves the mark on its gem. Gems go back to a pool when they break, and a mark left on one would
        // come back on whichever gem the board draws from the pool next: a plainly wrong result, a lesson's mark on a gem of chance.
        TutorialEnvController.UnSetEffectObject(_markedGem?.SceneObject, isDestroyEffectObj: true);
        _markedGem = isOn && Arguments.Effect != TutorialEffect.None ? board.GetGemViewAtPosition(_markedCell) : null;
        SetPointerEffect(_markedGem?.SceneObject);
        board.IsHighlightGemsFTUE = isOn;
        board.DimBoardFTUE(isOn);
        Registered<AbilityAreaUI>()?.SetBlockAbilityUI(isOn);
        if (isOn)
        {
            board.HighLightGems(Value.Positions(0).Select(board.GetGemViewAtPosition).OfType<GemView>());
        }
        else
        {
            board.UnHighLightAllGems();
        }

        Complete();
    }
}
