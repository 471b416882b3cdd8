using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>Waits for so many seconds, or for ever when its value is no number.</summary>
public sealed class TutorialActionWait() : TutorialActionBase(TutorialActionType.Wait)
{
    public override void Execute()
    {
        if (ActionValue.Decimal(RawValue) is { } seconds)
        {
            CompleteAfter(seconds);
        }
    }
}
