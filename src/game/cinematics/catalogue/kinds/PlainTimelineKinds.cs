using QuorVale.FieldEngine;

namespace QuorVale.Game.Cinematics;

/// <summary>The pitch, as far as it is shown before the player's move.</summary>
public sealed class PitchingTimelineData : TimelineData<PitchingTimelineData.MetaData>
{
    public sealed record MetaData : TimelineMeta
    {
        public BaseBallerStatus PitcherStyle { get; init; }

        public bool IsFromPitcherView { get; init; }
    }
}

/// <summary>A throw from one fielder to another.</summary>
public sealed class PassingTimelineData : TimelineData<PassingTimelineData.MetaData>
{
    public sealed record MetaData : TimelineMeta
    {
        public CharacterPosition FromFielder { get; init; }

        public CharacterPosition ToFielder { get; init; }
    }
}

/// <summary>A runner reaches a base.</summary>
public sealed class RunnerTakeBaseTimelineData : TimelineData<RunnerTakeBaseTimelineData.MetaData>
{
    public sealed record MetaData : TimelineMeta
    {
        public FieldBase BasePosition { get; init; }
    }
}

/// <summary>The ball beats a runner to a base.</summary>
public sealed class BallPassToBaseAndRunnerOutTimelineData : TimelineData<BallPassToBaseAndRunnerOutTimelineData.MetaData>
{
    public sealed record MetaData : TimelineMeta
    {
        public FieldBase BasePosition { get; init; }
    }
}

/// <summary>The opening of a match.</summary>
public sealed class IntroTimelineData : TimelineData<IntroTimelineData.MetaData>
{
    public enum IntroPhase
    {
        PreIntro01,
        PreIntro02,
    }

    public sealed record MetaData : TimelineMeta
    {
        public IntroPhase IntroPhaseData { get; init; }
    }
}

/// <summary>The batter after his ball was caught.</summary>
public sealed class BallBeCatchedAndBatterOutTimlineData : TimelineData<BallBeCatchedAndBatterOutTimlineData.MetaData>
{
    public sealed record MetaData : TimelineMeta;
}

/// <summary>The change of sides.</summary>
public sealed class SwapTeamTimelineData : TimelineData<SwapTeamTimelineData.MetaData>
{
    public sealed record MetaData : TimelineMeta;
}

/// <summary>The next batter comes up. No request leads to it.</summary>
public sealed class SwitchBatterTimelineData : TimelineData<SwitchBatterTimelineData.MetaData>
{
    public sealed record MetaData : TimelineMeta;
}

/// <summary>What follows a walk.</summary>
public sealed class SwitchPitcherTimelineData : TimelineData<SwitchPitcherTimelineData.MetaData>
{
    public sealed record MetaData : TimelineMeta;
}

/// <summary>The first batter steps up to the plate.</summary>
public sealed class BatterEntranceTimelineData : TimelineData<BatterEntranceTimelineData.MetaData>
{
    public sealed record MetaData : TimelineMeta;
}

/// <summary>The batter's run to first base. No request leads to it.</summary>
public sealed class BatterRunToBase1BTimelineData : TimelineData<BatterRunToBase1BTimelineData.MetaData>
{
    public sealed record MetaData : TimelineMeta;
}
