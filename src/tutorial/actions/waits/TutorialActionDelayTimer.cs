using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>Waits for so many seconds, or not at all when its value is no number.</summary>
public sealed class TutorialActionDelayTimer() : TutorialActionBase(TutorialActionType.DelayTimer)
{
    public override void Execute() => CompleteAfter(Value.Seconds(0) ?? 0);
}
