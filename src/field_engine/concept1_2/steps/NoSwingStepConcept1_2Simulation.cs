/*
 * Settles a pitch the batter lets go by, from the pitcher's requirement result alone; the ratio
 * and batting control play no part. A strike or a ball sets the statuses, announces itself,
 * requests the timeline entry and ends with the strikeout or walk check. Both outcome bars show
 * the same single segment at 0, as there is no score to beat.
 */
using static QuorVale.FieldEngine.FieldEngineScoreCalculator;

namespace QuorVale.FieldEngine;

/// <summary>The take: a ball when the pitcher missed his style's requirement, and a strike otherwise.</summary>
public sealed class NoSwingStepConcept1_2Simulation : StyleStepConcept1_2
{
    public static OrderedDictionary<string, int> GetSegmentDisplayForOutcomeBarOnBatterSide() => new() { [Constant.NoSwing.Text] = 0 };

    public static OrderedDictionary<string, int> GetSegmentDisplayForOutcomeBarOnPitcherSide() =>
        GetSegmentDisplayForOutcomeBarOnBatterSide();

    protected override void ExecuteInternal(IFieldEngine fieldEngine)
    {
        // A pitch with no requirement counts like one that met them all. A result outside these
        // cases leaves the pitch without a call.
        switch (Engine.ScoreCalculatorResult.pitcherRequirementResult)
        {
            case PitcherRequirementResult.NoRequirement or PitcherRequirementResult.HasRequirementAndPassedAll:
                CallStrike();
                break;
            case PitcherRequirementResult.HasRequirementAndDoesNotMeet:
                CallBall();
                break;
        }
    }

    private void CallStrike()
    {
        Result.BaseBallerStatus = BaseBallerStatus.BatterGetsAStrike;
        Result.BaseBallFieldStatus = BaseBallFieldStatus.SwingMiss;
        Announce(BatterNotificationConcept1_2.STRIKE, Constant.BATTER_GET_STRIKE);
        RequestTake(isStrike: true);
        // Must follow the strike's announcement, which it overwrites, and precede the check, which
        // can bring up the next batter.
        AnnounceStrikeOutIfDue();
        CheckStrikeOut();
    }

    private void CallBall()
    {
        Result.BaseBallerStatus = BaseBallerStatus.PitcherGetsABall;
        Result.BaseBallFieldStatus = BaseBallFieldStatus.PitchOut;
        Announce(BatterNotificationConcept1_2.BALL, Constant.PITCHER_GET_BALL);
        Outcome.IsPitcherThrowOutOfStrikeZone = true;
        RequestTake(isStrike: false);
        CheckWalk();
    }

    private void RequestTake(bool isStrike) => Engine.Request(new TimelineRequest.BatterNoSwing
    {
        IsBatterGotStrike = isStrike,
        IsPlayerInPitchingTeam = Engine.IsPlayerInPitchingTeam,
        PitcherStyle = PitchKind,
    });

    /// <summary>The take's one segment, and its texts.</summary>
    public static class Constant
    {
        public const string BATTER_GET_STRIKE = "Strike";
        public const string PITCHER_GET_BALL = "Ball";

        public static StringAndNumber NoSwing { get; } = new("No Swing", 0);
    }
}
