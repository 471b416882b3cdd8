using Chances = QuorVale.FieldEngine.FieldEngineConcept1_2.RunnerTakeBaseChanceDefine;

namespace QuorVale.FieldEngine;

/// <summary>The hard swing: a high score drives the ball to the outfield or beyond, and a low one pops it up.</summary>
public sealed class HardSwingStepConcept1_2Simulation : SwingStepConcept1_2
{
    private const float FittedOutfieldThreshold = 1.3f;
    private const int GreatControl = 150;
    private const int GoodControl = 100;
    private const int PoorControl = 60;

    private static readonly StringAndNumber[] Outcomes =
    [
        Constant.HomeRun, Constant.FlyBallToTheWall, Constant.FlyBallToTheOutField,
        Constant.FoulOrStrikeOrFlyOut, Constant.LowerFoulStrikeFlyOut,
    ];

    private bool HasTwoStrikes => Engine.Batter.Strike >= CharacterModelState.StrikesPerOut - 1;

    public static OrderedDictionary<string, int> GetSegmentDisplayForOutcomeBarOnBatterSide(int pitcherScore) =>
        OutcomeBar.ScoresToBeat(Outcomes, pitcherScore);

    public static OrderedDictionary<string, int> GetSegmentDisplayForOutcomeBarOnPitcherSide(int batterScore) =>
        OutcomeBar.ScoresToHold(Outcomes, batterScore);

    public static void ReCalculateSimulateResultThresholdsFollowBatterProficiencyValues(
        FieldEngineScoreCalculator.Input calculatorInput, FieldEngineScoreCalculator.Output calculatorOutput)
    {
        if (BatterProficiencies.Of(calculatorInput, calculatorOutput) is not { } batter)
        {
            return;
        }

        Constant.HomeRun.FitTo(batter[StatType.ProficiencyHomerun]);
        Constant.FlyBallToTheWall.FitTo(batter[StatType.ProficiencyWall]);
        Constant.FlyBallToTheOutField.Threshold = FittedOutfieldThreshold;
        Constant.FoulOrStrikeOrFlyOut.FitTo(batter[StatType.ProficiencyFlyout]);
        Constant.FoulOrStrikeOrFlyOut.Threshold = Math.Clamp(Constant.FoulOrStrikeOrFlyOut.Threshold, 0, 1);
    }

    protected override void ExecuteInternal(IFieldEngine fieldEngine)
    {
        if (Ratio > Constant.HomeRun.Threshold)
        {
            HitHomeRun();
        }
        else if (Ratio > Constant.FlyBallToTheWall.Threshold)
        {
            HitToOutfield(Constant.FlyBallToTheWall, new(150, 130, 120), Control > GreatControl ? new(120, 100, 90) : new(100, 90, 80));
        }
        else if (Ratio > Constant.FlyBallToTheOutField.Threshold)
        {
            HitToOutfield(
                Constant.FlyBallToTheOutField,
                Control > GreatControl ? new(130, 120, 100) : new(110, 100, 80),
                Control > GreatControl ? new(100, 90, 80) : new(80, 70, 50));
        }
        else if (Ratio > Constant.FoulOrStrikeOrFlyOut.Threshold)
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
        if (!HasTwoStrikes)
        {
            Miss();
            return;
        }

        RollFoulOrStrike();
        CheckStrikeOut();
    }

    /// <summary>With two strikes the weakest swing is played as a miss, or rarely a foul, and not as a fly.</summary>
    private void PopUp()
    {
        MarkCaughtInTheAir();
        Result.BaseBallFieldStatus = BaseBallFieldStatus.InFielderCatch;
        if (HasTwoStrikes)
        {
            Outcome.BallFlyToArea = BallFieldStatus.Outfield;
            RollFoulOrStrike();
            AnnounceStrikeOutIfDue();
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

        if (Control > PoorControl)
        {
            Engine.PickInFielderThasNoRunnerTowardIfFullTake2Bor3BAndSaveToResult();
        }
        else
        {
            Engine.PickInFielderThatHasRunnerRunningTowardToAndSaveToResult();
        }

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
