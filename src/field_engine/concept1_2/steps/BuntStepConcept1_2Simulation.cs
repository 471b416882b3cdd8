/*
 * Plays a bunt as a ball in the infield, with no roll for a miss or a foul. Batting control picks
 * one of three qualities, and the score ratio then picks the runners' chances within it, except
 * for the weakest quality. The step requests the timeline entry, announces the quality, picks a
 * fielder, lets the runners go and closes the play, in that order.
 */
using Chances = QuorVale.FieldEngine.FieldEngineConcept1_2.RunnerTakeBaseChanceDefine;

namespace QuorVale.FieldEngine;

/// <summary>The bunt: always in play, and as safe as the batter's control makes it.</summary>
public sealed class BuntStepConcept1_2Simulation : StyleStepConcept1_2
{
    private const float WellAhead = 1.6f;
    private const float Ahead = 1;
    private const float CloseBehind = 0.6f;

    /// <summary>The segments of a bunt are bounds of batting control, not scores.</summary>
    public static OrderedDictionary<string, int> GetSegmentDisplayForOutcomeBarOnBatterSide() =>
        Segments(Constant.Risky.Threshold, Constant.Great.Threshold);

    public static OrderedDictionary<string, int> GetSegmentDisplayForOutcomeBarOnPitcherSide() =>
        Segments(Constant.Great.Threshold, Constant.Risky.Threshold);

    /// <summary>How good a bunt a batter of this control lays down; the scores change only the runners' chances.</summary>
    public static StringAndNumber QualityOf(int control) =>
        control > Constant.Great.Threshold ? Constant.Great : control > Constant.Safe.Threshold ? Constant.Safe : Constant.Risky;

    protected override void ExecuteInternal(IFieldEngine fieldEngine)
    {
        Outcome.BallFlyToArea = BallFieldStatus.Infield;
        Engine.Request(new TimelineRequest.BatterBunt { IsPlayerInPitchingTeam = Engine.IsPlayerInPitchingTeam, PitcherStyle = PitchKind });

        var (quality, chances) = Judge();
        Announce(BatterNotificationConcept1_2.HIT, quality.ResultText);
        // The running reads the picked fielder, both for the ball penalty and as the first
        // thrower, so the pick comes first.
        Engine.RandomPickFielderAndSaveToResult(FieldEngineConcept1_2.INFIELDERS);
        Engine.DoX2FieldingPhaseCheckTake1BaseWithSameChance(chances);
        EndBattedPlay(isBunt: true);
    }

    /// <summary>
    /// Both sides keep the keys in one order and Safe at 100; only the outer bounds swap, so the
    /// batter's side gets 0, 100, 150 and the pitcher's 150, 100, 0.
    /// </summary>
    private static OrderedDictionary<string, int> Segments(float risky, float great) => new()
    {
        [Constant.Risky.Text] = (int)risky,
        [Constant.Safe.Text] = (int)Constant.Safe.Threshold,
        [Constant.Great.Text] = (int)great,
    };

    private (StringAndNumber Quality, Chances Chances) Judge()
    {
        var quality = QualityOf(Control);
        if (quality == Constant.Great)
        {
            // Arms are tried from the top with strict bounds: control 160 at ratio 0.8 is Great
            // and gets 70, 50, 30, but a ratio of exactly 0.6 drops to 50, 40, 20.
            return (quality, Ratio switch
            {
                > Ahead => new(100, 80, 70),
                > CloseBehind => new(70, 50, 30),
                _ => new(50, 40, 20),
            });
        }

        if (quality == Constant.Safe)
        {
            return (quality, Ratio switch
            {
                > WellAhead => new(100, 70, 50),
                > Ahead => new(70, 50, 30),
                _ => new(50, 40, 20),
            });
        }

        // The ratio is ignored here. A runner heading for the picked fielder's base loses 10, so a
        // 60 becomes 50.
        return (quality, new(70, 60, 50, ModifyForRunnerRunningWithBallIncoming: 10));
    }

    /// <summary>The qualities of a bunt, by batting control.</summary>
    public static class Constant
    {
        public const string FOUL = BatterNotificationConcept1_2.FOUL;
        public const string STRIKE = BatterNotificationConcept1_2.STRIKE;

        public static StringAndNumber Great { get; } = new("Great", 150, "Great Hit!");
        public static StringAndNumber Safe { get; } = new("Safe", 100, "Good Hit!");
        public static StringAndNumber Risky { get; } = new("Risky", 0, "Risky!");
    }
}
