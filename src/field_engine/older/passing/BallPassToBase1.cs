/*
 * Gives the shared base throw its statuses for the batter running from home, with the first
 * baseman receiving from any thrower.
 */
namespace QuorVale.FieldEngine;

/// <summary>The throw to first base, against the batter.</summary>
public sealed class BallPassToBase1() : BaseThrowStep(
    FieldBase.BaseHome, BaseBallFieldStatus.BallIsPassedToBase1, BaseBallerStatus.BatterIsTagOut, BaseBallerStatus.BatterTakeBase1)
{
    protected override CharacterPosition ReceiverOf(CharacterPosition thrower) => CharacterPosition.FirstBase;

    protected override void ShowSafeArrival(CharacterPosition thrower)
    {
        // Requested ahead of the base class's own arrival, so the throw comes first.
        FieldEngine.Request(new TimelineRequest.SecondPassTo1B { FromInFielder = thrower });
        base.ShowSafeArrival(thrower);
    }
}
