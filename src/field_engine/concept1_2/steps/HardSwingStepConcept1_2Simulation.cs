/*
 * Walks the score ratio down a list of falling thresholds to settle a hard swing as a home run, a
 * fly to the wall or outfield, a swing through or a pop-up. Outfield flies run two base checks, a
 * pop-up lets the runners go on the catch, and a home run skips the fielding. With two strikes
 * both weak outcomes turn into a roll for a foul or strike. The thresholds live on shared static
 * outcomes that the bars use too, so fitting must precede judging.
 */
using Chances = QuorVale.FieldEngine.FieldEngineConcept1_2.RunnerTakeBaseChanceDefine;

namespace QuorVale.FieldEngine;

/// <summary>The hard swing: a high score drives the ball to the outfield or beyond, and a low one pops it up.</summary>
public sealed class HardSwingStepConcept1_2Simulation : SwingStepConcept1_2
{
    private const float FittedOutfieldThreshold = 1.3f;
    private const int GreatControl = 150;
    private const int GoodControl = 100;
    private const int PoorControl = 60;

    /// <summary>
    /// The last entry is the catch-all, and the thresholds have to fall from first to last, because
    /// the search stops at the first one passed.
    /// </summary>
    private static readonly StringAndNumber[] Outcomes =
    [
        Constant.HomeRun, Constant.FlyBallToTheWall, Constant.FlyBallToTheOutField,
        Constant.FoulOrStrikeOrFlyOut, Constant.LowerFoulStrikeFlyOut,
    ];

    /// <summary>
    /// True one strike short of an out, so the next strike puts the batter out.
    /// </summary>
    private bool HasTwoStrikes => Engine.Batter.Strike >= CharacterModelState.StrikesPerOut - 1;

    public static OrderedDictionary<string, int> GetSegmentDisplayForOutcomeBarOnBatterSide(int pitcherScore) =>
        OutcomeBar.ScoresToBeat(Outcomes, pitcherScore);

    public static OrderedDictionary<string, int> GetSegmentDisplayForOutcomeBarOnPitcherSide(int batterScore) =>
        OutcomeBar.ScoresToHold(Outcomes, batterScore);

    /// <summary>Which of the outcomes, best first, a swing with these scores comes to: the first whose threshold the ratio passes, or the last.</summary>
    private static int OutcomeOf(int batterScore, int pitcherScore)
    {
        var ratio = FieldEngineScoreCalculator.Output.RatioOf(batterScore, pitcherScore);
        var outcome = 0;
        // The last outcome is never tested, so the index stays inside the array. With the starting
        // thresholds ratio 2.5 fails 3 and passes 2, a fly to the wall; exactly 2 fails there and
        // becomes an outfield fly.
        while (outcome < Outcomes.Length - 1 && !(ratio > Outcomes[outcome].Threshold))
        {
            outcome++;
        }

        return outcome;
    }

    public static void ReCalculateSimulateResultThresholdsFollowBatterProficiencyValues(
        FieldEngineScoreCalculator.Input calculatorInput, FieldEngineScoreCalculator.Output calculatorOutput)
    {
        if (BatterProficiencies.Of(calculatorInput, calculatorOutput) is not { } batter)
        {
            return;
        }

        Constant.HomeRun.FitTo(batter[StatType.ProficiencyHomerun]);
        Constant.FlyBallToTheWall.FitTo(batter[StatType.ProficiencyWall]);
        // Fitted batters need 1.3 here instead of the starting 1, whatever their proficiencies.
        Constant.FlyBallToTheOutField.Threshold = FittedOutfieldThreshold;
        Constant.FoulOrStrikeOrFlyOut.FitTo(batter[StatType.ProficiencyFlyout]);
        // Clamping has to follow the fit. A fitted 1.4 would pass the outfield's 1.3 and leave no
        // ratio for this outcome; cut to 1, it keeps the band from 1 to 1.3.
        Constant.FoulOrStrikeOrFlyOut.Threshold = Math.Clamp(Constant.FoulOrStrikeOrFlyOut.Threshold, 0, 1);
    }

    protected override void ExecuteInternal(IFieldEngine fieldEngine)
    {
        var scores = Engine.ScoreCalculatorResult;
        var outcome = Outcomes[OutcomeOf(scores.batterFinalScore, scores.pitcherFinalScore)];
        if (outcome == Constant.HomeRun)
        {
            HitHomeRun();
        }
        else if (outcome == Constant.FlyBallToTheWall)
        {
            // Chances above 100 draw no throw, so a runner for home at 130 still has 110 after the
            // 20 taken off and is out of reach, barring the pitching style's reduction.
            HitToOutfield(outcome, new(150, 130, 120), Control > GreatControl ? new(120, 100, 90) : new(100, 90, 80));
        }
        else if (outcome == Constant.FlyBallToTheOutField)
        {
            HitToOutfield(
                outcome,
                Control > GreatControl ? new(130, 120, 100) : new(110, 100, 80),
                Control > GreatControl ? new(100, 90, 80) : new(80, 70, 50));
        }
        else if (outcome == Constant.FoulOrStrikeOrFlyOut)
        {
            SwingThrough();
        }
        else
        {
            PopUp();
        }
    }

    private void HitHomeRun()
    {
        Announce(BatterNotificationConcept1_2.HOME_RUN, Constant.HomeRun.ResultText);
        Connect(isHighArcing: true);
        Result.BallResult.BallFieldStatus = BallFieldStatus.HomeRun;
        // The match state is told directly, as no fielder is picked and no base check runs.
        Engine.Data.OnHomeRun();
        Outcome.IsHomeRun = true;
        Engine.Request(new TimelineRequest.HomeRun());
        EndBattedPlay();
    }

    private void HitToOutfield(StringAndNumber outcome, Chances firstBase, Chances secondBase)
    {
        Announce(BatterNotificationConcept1_2.HIT, outcome.ResultText);
        Connect();
        Outcome.BallFlyToArea = BallFieldStatus.Outfield;
        Engine.RandomPickFielderAndSaveToResult(FieldEngineConcept1_2.OUTFIELDERS);
        Engine.DoFieldingPhaseCheckTake1BaseAnd2Bases(firstBase, secondBase);
        EndBattedPlay();
    }

    private void SwingThrough()
    {
        Outcome.BallFlyToArea = BallFieldStatus.Outfield;
        // With fewer strikes this is a sure miss that cannot complete a strikeout, so no check
        // follows.
        if (!HasTwoStrikes)
        {
            Miss();
            return;
        }

        RollFoulOrStrike();
        CheckStrikeOut();
    }

    /// <summary>
    /// With two strikes the weakest swing is played as a miss, or rarely a foul, and not as a fly. After a strikeout the batter
    /// who comes up is checked too: one put out earlier in the half counts as struck out at once.
    /// </summary>
    private void PopUp()
    {
        MarkCaughtInTheAir();
        Result.BaseBallFieldStatus = BaseBallFieldStatus.InFielderCatch;
        if (HasTwoStrikes)
        {
            Outcome.BallFlyToArea = BallFieldStatus.Outfield;
            RollFoulOrStrike();
            // Comes after the roll, whose own notification it replaces, and before the checks,
            // which can bring up another batter.
            AnnounceStrikeOutIfDue();
            CheckStrikeOut();
            CheckStrikeOut();
            return;
        }

        Announce(BatterNotificationConcept1_2.HIT, Constant.BAD_HIT);
        Connect();
        Outcome.BallFlyToArea = BallFieldStatus.OuterInfield;
        RunOnTheCatch();
        EndFlyOut();
    }

    private void RunOnTheCatch()
    {
        if (Control > GoodControl)
        {
            Engine.RandomPickFielderAndSaveToResult(FieldEngineConcept1_2.INFIELDERS);
            Engine.DoFieldingPhaseCheckTake1BaseWhenBatterGotFlyOut(new(80, 60, 30));
            return;
        }

        // Control 61 to 100 still steers the ball away from the runners; 60 or less sends it
        // toward one.
        if (Control > PoorControl)
        {
            Engine.PickInFielderThasNoRunnerTowardIfFullTake2Bor3BAndSaveToResult();
        }
        else
        {
            Engine.PickInFielderThatHasRunnerRunningTowardToAndSaveToResult();
        }

        // Both penalties can meet: a runner at 50 who heads for the ball's base drops to 40, and
        // if he goes only because he is forced, to 20.
        Engine.DoX2FieldingPhaseCheckTake1BaseWhenBatterGotFlyOut(
            new(70, 50, 30, ModifyForRunnerRunningWithBallIncoming: 10, ModifyForForceRunner: 20));
    }

    /// <summary>The outcomes of the hard swing, by the ratio of the scores, and its texts.</summary>
    public static class Constant
    {
        public const string FOUL = FoulText;
        public const string STRIKE = StrikeText;
        public const string FLY_OUT = "Flyout";
        public const string BAD_HIT = "Bad Hit";

        public static StringAndNumber HomeRun { get; } = new("Home Run!", 3, "Home Run!");
        public static StringAndNumber FlyBallToTheWall { get; } = new("Wall", 2, "Great Hit!");
        public static StringAndNumber FlyBallToTheOutField { get; } = new("OF", 1, "Hit!");
        public static StringAndNumber FoulOrStrikeOrFlyOut { get; } = new("Foul", 0.8f);
        public static StringAndNumber LowerFoulStrikeFlyOut { get; } = new("Strike", 0);
    }
}
