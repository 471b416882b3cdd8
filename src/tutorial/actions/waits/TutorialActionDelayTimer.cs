using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>Waits for so many seconds, blanks and angle brackets aside, or not at all when its value is no number.</summary>
/// <remarks>
/// The delay is dropped with its run. Left to go off, the delay of an abandoned run would complete the next run of this same object
/// before its own time, so a step restarted meanwhile would skip its wait.
/// </remarks>
public sealed class TutorialActionDelayTimer() : TutorialActionBase(TutorialActionType.DelayTimer)
{
    public override void Execute() => CompleteAfter(ActionValue.Decimal(ActionValue.Cleaned(RawValue)) ?? 0);
}
