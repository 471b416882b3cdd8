namespace QuorVale.FieldEngine;

/// <summary>The kinds of shot that a pitch can ask of the field cinematics. A field left at zero matches any shot.</summary>
public static class TimelineRequest
{
    /// <summary>The batter swings, and hits or misses.</summary>
    public sealed class BatterSwing : BaseTimelineRequest
    {
        public bool IsHit { get; set; }
        public bool IsHighArcing { get; set; }
        public bool IsPlayerInPitchingTeam { get; set; }
        public BaseBallerStatus PitcherStyle { get; set; }
        public EBallFlyDirection BallFlyDirection { get; set; }
        public bool BatterGotOut { get; set; }

        public override string ToStringWithParameters() =>
            $"BatterSwing, IsHit [{IsHit}], IsHighArcing [{IsHighArcing}], IsPlayerInPitchingTeam [{IsPlayerInPitchingTeam}]";
    }

    /// <summary>The batter takes the pitch.</summary>
    public sealed class BatterNoSwing : BaseTimelineRequest
    {
        public bool IsBatterGotStrike { get; set; }
        public bool IsPlayerInPitchingTeam { get; set; }
        public BaseBallerStatus PitcherStyle { get; set; }
        public bool BatterGotOut { get; set; }

        public override string ToStringWithParameters() =>
            $"BatterNoSwing, IsBatterGotStrike [{IsBatterGotStrike}], IsPlayerInPitchingTeam [{IsPlayerInPitchingTeam}]";
    }

    /// <summary>The batter bunts.</summary>
    public sealed class BatterBunt : BaseTimelineRequest
    {
        public bool IsPlayerInPitchingTeam { get; set; }
        public BaseBallerStatus PitcherStyle { get; set; }

        public override string ToStringWithParameters() => $"BatterBunt, IsPlayerInPitchingTeam [{IsPlayerInPitchingTeam}]";
    }

    /// <summary>The ball clears the wall and everyone trots home.</summary>
    public sealed class HomeRun : BaseTimelineRequest
    {
        public override string ToStringWithParameters() => "HomeRun";
    }

    /// <summary>A fielder runs down a ball that has landed.</summary>
    public sealed class BallHitAndBeFetched : BaseTimelineRequest
    {
        public BallFieldStatus BallFieldArea { get; set; }
        public bool IsDirectOntoPlayer { get; set; }
        public CharacterPosition Fetcher { get; set; }

        public override string ToStringWithParameters() =>
            $"OutField - Fetch, BallFieldArea [{BallFieldArea}], Fetcher [{Fetcher}], IsDirectOntoPlayer [{IsDirectOntoPlayer}]";
    }

    /// <summary>A fielder catches the ball in the air.</summary>
    public sealed class BallHitAndBeCatched : BaseTimelineRequest
    {
        public BallFieldStatus BallFieldArea { get; set; }
        public bool IsDirectOntoPlayer { get; set; }
        public CharacterPosition Catcher { get; set; }

        public override string ToStringWithParameters() =>
            $"OutField - Catch, BallFieldArea [{BallFieldArea}], Catcher [{Catcher}], IsDirectOntoPlayer [{IsDirectOntoPlayer}]";
    }

    /// <summary>The ball goes foul.</summary>
    public sealed class BallOutOfFieldBatterGetFoul : BaseTimelineRequest
    {
        public BallFieldStatus BallFieldArea { get; set; }
        public bool IsPlayerInPitchingTeam { get; set; }

        public override string ToStringWithParameters() => $"Foul, BallFieldArea [{BallFieldArea}]";
    }

    /// <summary>An outfielder relays to the shortstop.</summary>
    public sealed class OutFielderPassToSS : BaseTimelineRequest
    {
        public CharacterPosition FromOutFielder { get; set; }

        public override string ToStringWithParameters() => $"PassToSS, FromOutFielder [{FromOutFielder}]";
    }

    /// <summary>An outfielder relays to the second baseman.</summary>
    public sealed class OutFielderPassTo2B : BaseTimelineRequest
    {
        public CharacterPosition FromOutFielder { get; set; }

        public override string ToStringWithParameters() => $"PassTo2B, FromOutFielder [{FromOutFielder}]";
    }

    /// <summary>An infielder throws to first base.</summary>
    public sealed class SecondPassTo1B : BaseTimelineRequest
    {
        public CharacterPosition FromInFielder { get; set; }

        public override string ToStringWithParameters() => $"SecondPassTo1B, FromInFielder [{FromInFielder}]";
    }

    /// <summary>An infielder throws to second base.</summary>
    public sealed class SecondPassTo2B : BaseTimelineRequest
    {
        public CharacterPosition FromInFielder { get; set; }

        public override string ToStringWithParameters() => $"SecondPassTo2B, FromInFielder [{FromInFielder}]";
    }

    /// <summary>An infielder throws to third base.</summary>
    public sealed class SecondPassTo3B : BaseTimelineRequest
    {
        public CharacterPosition FromInFielder { get; set; }

        public override string ToStringWithParameters() => $"SecondPassTo3B, FromInFielder [{FromInFielder}]";
    }

    /// <summary>An infielder throws home.</summary>
    public sealed class SecondPassToHB : BaseTimelineRequest
    {
        public CharacterPosition FromInFielder { get; set; }

        public override string ToStringWithParameters() => $"SecondPassToHB, FromInFielder [{FromInFielder}]";
    }

    /// <summary>The next batter comes up.</summary>
    public sealed class SwitchBatter : BaseTimelineRequest
    {
        public override string ToStringWithParameters() => "SwitchBatter";
    }

    /// <summary>The pitcher is changed.</summary>
    public sealed class SwitchPitcher : BaseTimelineRequest
    {
        public override string ToStringWithParameters() => "SwitchPitcher";
    }

    /// <summary>The batter walks to first base.</summary>
    public sealed class BatterWalkTo1B : BaseTimelineRequest
    {
        public override string ToStringWithParameters() => "BatterWalkTo1B";
    }

    /// <summary>The sides change.</summary>
    public sealed class SwapTeam : BaseTimelineRequest
    {
        public override string ToStringWithParameters() => "SwapTeam";
    }

    /// <summary>The batter is called out after a catch.</summary>
    public sealed class BallBeCatchedAndBatterOut : BaseTimelineRequest
    {
        public override string ToStringWithParameters() => "BallBeCatchedAndBatterOut";
    }

    /// <summary>The batter reaches first base.</summary>
    public sealed class BatterTakeBase1B : BaseTimelineRequest
    {
        public override string ToStringWithParameters() => "BatterTakeBase1B";
    }

    /// <summary>The ball flies to the outfield.</summary>
    public sealed class BallFlyOutField : BaseTimelineRequest
    {
        public override string ToStringWithParameters() => "BallFlyOutField";
    }

    /// <summary>The throw beats the runner to a base.</summary>
    public sealed class BallPassToBaseAndRunnerOut : BaseTimelineRequest
    {
        public FieldBase BasePosition { get; set; }

        public override string ToStringWithParameters() => $"BallPassToBaseAndRunnerOut, BasePosition [{BasePosition}]";
    }

    /// <summary>A runner is safe at a base.</summary>
    public sealed class RunnerTakeBase : BaseTimelineRequest
    {
        public FieldBase BasePosition { get; set; }

        public override string ToStringWithParameters() => $"RunnerTakeBase, BasePosition [{BasePosition}]";
    }

    /// <summary>A whole play, told by where the batter and each runner ended up.</summary>
    public sealed class TimelineSequenceRequest1_2 : BaseTimelineRequest
    {
        public bool BatterTakeHomeRun { get; set; }
        public FieldBase BatterTakeBase { get; set; }
        public OrderedDictionary<FieldBase, FieldBase> BasemansResult { get; set; } = [];
        public BallFlyResultConcept1_2 BallFlyResultConcept1_2 { get; set; }

        public override string ToStringWithParameters() => "HitTimelineSequenceRequest1_2";
    }

    /// <summary>The ball and the fielders of a batted play.</summary>
    public sealed class Concept1_2MainLayer : BaseTimelineRequest
    {
        public FieldEngineConcept1_2.SimulationResult SimulateResult { get; set; } = new();
        public bool DoesBatterBunt { get; set; }

        public override string ToStringWithParameters() =>
            $"Concept1_2MainLayer, Ball to[{SimulateResult.BallFlyToArea}], Runner Count[{SimulateResult.RunnerListIncludeBatter.Count}]";
    }

    /// <summary>The key by which the cinematics look up one runner's layer.</summary>
    public sealed class Concept1_2RunnerLayer : BaseTimelineRequest
    {
        public FieldBase TargetBase { get; set; }
        public bool IsRunning { get; set; }

        public override string ToStringWithParameters() => $"Concept1_2RunnerLayer, Frombase [{TargetBase}] is running [{IsRunning}]";
    }

    /// <summary>The key by which the cinematics look up an idle fielder's layer.</summary>
    public sealed class Concept1_2IdleLayer : BaseTimelineRequest
    {
        public Position Position { get; set; }

        public override string ToStringWithParameters() => $"Concept1_2IdleLayer, Frombase [{Position}]";
    }
}
