using QuorVale.Game.Board;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>
/// Shows a hand that swipes or taps a gem. Value: the cells, the letter of the gesture, and whether to show or remove it; anything
/// but "true" there removes it.
/// </summary>
public sealed class TutorialActionHandSwap() : TutorialActionBase(TutorialActionType.HandSwap)
{
    private const int Fields = 3;

    private GemView? _gem;

    public override void Execute()
    {
        if (RawValue.Split(',').Length < Fields)
        {
            throw new FormatException($"{Type} needs the cells, the gesture and whether to show it, not \"{RawValue}\".");
        }

        if (Value.Flag(2))
        {
            // An active run adds a hand of its own; the hand of an earlier run stays until a run that is not active.
            _gem = Required<GemBoardView>().GetGemViewAtPosition(Value.Positions(0)[0])
                ?? throw new FormatException($"There is no gem at {Value.Text(0)}.");
            _gem.Transform.SetAsLastSibling();
            Environment.SetHandSwap(_gem.SceneObject, Arguments.Pointer, Value.Text(1));
        }
        else
        {
            TutorialEnvController.UnSetEffectObject(_gem?.SceneObject, isDestroyEffectObj: true);
        }

        Complete();
    }
}
