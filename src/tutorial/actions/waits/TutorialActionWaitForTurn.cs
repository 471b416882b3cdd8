using System.Globalization;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>
/// Waits for the board to open in the turn with that number, or in the next turn when its value is no number or below 0.
/// </summary>
public sealed class TutorialActionWaitForTurn() : TutorialActionBase(TutorialActionType.WaitForTurn)
{
    public override void Execute() => Listen(TutorialWaitForTurnSignal.Instance, OnTurn);

    private void OnTurn(int turn)
    {
        if (!int.TryParse(RawValue, CultureInfo.InvariantCulture, out var awaited) || awaited < 0 || awaited == turn)
        {
            Complete();
        }
    }
}
