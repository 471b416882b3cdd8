namespace QuorVale.FieldEngine;

/// <summary>An outfielder's relay to the second baseman, who throws on to a base.</summary>
public sealed class BallPassTo2ndBaseFielderSimulation : BallPassToSsSimulation
{
    protected override BaseBallFieldStatus Status => BaseBallFieldStatus.BallIsPassedTo2ndBaseFielder;

    protected override CharacterPosition Receiver => CharacterPosition.SecondBase;

    protected override BaseTimelineRequest RelayFrom(CharacterPosition thrower) =>
        new TimelineRequest.OutFielderPassTo2B { FromOutFielder = thrower };
}
