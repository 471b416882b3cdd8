using QuorVale.Runtime;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>Waits for so many seconds, blanks and angle brackets aside, or not at all when its value is no number.</summary>
/// <remarks>
/// The delay outlives its run: once it is over it completes whichever run of this object is listening then, if any.
/// </remarks>
public sealed class TutorialActionDelayTimer() : TutorialActionBase(TutorialActionType.DelayTimer)
{
    public override void Execute()
    {
        if (ActionValue.Decimal(ActionValue.Cleaned(RawValue)) is > 0 and var seconds)
        {
            After(_ => Wait.Seconds(seconds), Complete);
        }
        else
        {
            Complete();
        }
    }
}
