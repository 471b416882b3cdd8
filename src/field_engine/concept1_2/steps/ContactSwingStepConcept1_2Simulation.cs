/*
 * Compares the final scores of batter and pitcher to settle a contact swing as a deep or short
 * ground ball, a foul or strike, or a fly out. Ground balls then go by batting control, which sets
 * both the fielder and the runners' chances for two base checks. The outcomes are shared static
 * objects: fitting changes a threshold on them, and both the judging and the outcome bars use
 * them, so fitting has to come before either.
 */
using Chances = QuorVale.FieldEngine.FieldEngineConcept1_2.RunnerTakeBaseChanceDefine;

namespace QuorVale.FieldEngine;

/// <summary>The contact swing: any lead over the pitcher is a ground ball, and the batter's control decides how safe a one.</summary>
public sealed class ContactSwingStepConcept1_2Simulation : SwingStepConcept1_2
{
    private const int GreatControl = 200;
    private const int GoodControl = 100;
    private const int FairControl = 90;
    private const int Pressure = 20;

    /// <summary>
    /// Ordered best first, the order in which OutcomeOf reports its index and the outcome bars
    /// receive the list.
    /// </summary>
    private static readonly StringAndNumber[] Outcomes =
        [Constant.GroundBallToOuterInField, Constant.GroundBallToInField, Constant.FoulOrStrike, Constant.FlyOut];

    public static OrderedDictionary<string, int> GetSegmentDisplayForOutcomeBarOnBatterSide(int pitcherScore) =>
        OutcomeBar.ScoresToBeat(Outcomes, pitcherScore);

    public static OrderedDictionary<string, int> GetSegmentDisplayForOutcomeBarOnPitcherSide(int batterScore) =>
        OutcomeBar.ScoresToHold(Outcomes, batterScore);

    /// <summary>
    /// Which of the outcomes, best first, a swing with these scores comes to: a lead over the pitcher is a ground ball, deep when the
    /// ratio passes its threshold.
    /// </summary>
    private static int OutcomeOf(int batterScore, int pitcherScore)
    {
        var ratio = FieldEngineScoreCalculator.Output.RatioOf(batterScore, pitcherScore);
        // The lead is tested on the scores themselves, so a tie is never a ground ball. With the
        // starting thresholds a lead at ratio 1.7 goes deep and one at 1.6 does not; without a
        // lead 0.5 is a foul or strike and 0.15 a fly out.
        var outcome = batterScore > pitcherScore
            ? ratio > Constant.GroundBallToOuterInField.Threshold ? Constant.GroundBallToOuterInField : Constant.GroundBallToInField
            : ratio > Constant.FoulOrStrike.Threshold ? Constant.FoulOrStrike : Constant.FlyOut;
        return Array.IndexOf(Outcomes, outcome);
    }

    public static void ReCalculateSimulateResultThresholdsFollowBatterProficiencyValues(
        FieldEngineScoreCalculator.Input calculatorInput, FieldEngineScoreCalculator.Output calculatorOutput)
    {
        // Without proficiencies the threshold stays as it is, including a value fitted by an
        // earlier call.
        if (BatterProficiencies.Of(calculatorInput, calculatorOutput) is { } batter)
        {
            Constant.GroundBallToOuterInField.FitTo(batter[StatType.ProficiencyGrassLine]);
        }
    }

    protected override void ExecuteInternal(IFieldEngine fieldEngine)
    {
        var scores = Engine.ScoreCalculatorResult;
        // A default that a deep ground ball replaces with OuterInfield.
        Outcome.BallFlyToArea = BallFieldStatus.Infield;
        var outcome = Outcomes[OutcomeOf(scores.batterFinalScore, scores.pitcherFinalScore)];
        if (outcome == Constant.GroundBallToOuterInField || outcome == Constant.GroundBallToInField)
        {
            HitGroundBall(isDeep: outcome == Constant.GroundBallToOuterInField);
        }
        else if (outcome == Constant.FoulOrStrike)
        {
            RollFoulOrStrike();
            CheckStrikeOut();
        }
        else
        {
            FlyOut();
        }
    }

    /// <summary>Chances that drop for a runner who heads for the ball, and for one who is forced.</summary>
    private static Chances UnderPressure(int fast, int medium, int slow) => new(fast, medium, slow, Pressure, Pressure);

    private void HitGroundBall(bool isDeep)
    {
        Announce(BatterNotificationConcept1_2.HIT, (isDeep ? Constant.GroundBallToOuterInField : Constant.GroundBallToInField).ResultText);
        Connect();
        // Placing also stores the fielder and, when deep, the area, so it must finish before the
        // runners are checked.
        var (first, second) = isDeep ? PlaceInOuterInfield() : PlaceInInfield();
        Engine.DoFieldingPhaseCheckTake1BaseAnd2Bases(first, second);
        EndBattedPlay();
    }

    private (Chances First, Chances Second) PlaceInOuterInfield()
    {
        Outcome.BallFlyToArea = BallFieldStatus.OuterInfield;
        if (Control > GoodControl)
        {
            Engine.RandomPickFielderAndSaveToResult(FieldEngineConcept1_2.INFIELDERS);
            // A chance above 100 draws no throw: 150 less the 20 taken off toward home is 130,
            // still out of reach unless the pitching style's reduction brings it to 100 or lower.
            return (new(150, 120, 100), new(80, 70, 40));
        }

        Engine.PickInFielderThatHasRunnerRunningTowardToAndSaveToResult();
        return (
            new(120, 100, 100, ModifyForRunnerRunningWithBallIncoming: Pressure),
            new(60, 40, 0, ModifyForRunnerRunningWithBallIncoming: Pressure));
    }

    private (Chances First, Chances Second) PlaceInInfield()
    {
        // Bounds are strict and tried from the top: control 100 is fair, not good, and 90 falls to
        // the default. At control 95 a first chance of 90 becomes 70 for a runner heading for the
        // ball's base.
        switch (Control)
        {
            case > GreatControl:
                Engine.RandomPickFielderAndSaveToResult(FieldEngineConcept1_2.INFIELDERS);
                return (new(100, 100, 90), new(70, 50, 30));
            case > GoodControl:
                Engine.PickInFielderThasNoRunnerTowardIfFullTake2Bor3BAndSaveToResult();
                return (new(100, 100, 80), new(50, 30, 0));
            case > FairControl:
                Engine.PickInFielderThatHasRunnerRunningTowardToAndSaveToResult();
                return (UnderPressure(90, 80, 75), UnderPressure(40, 10, 0));
            default:
                Engine.PickInFielderThatHasRunnerRunningTowardToAndSaveToResult();
                return (UnderPressure(50, 60, 40), UnderPressure(0, 0, 0));
        }
    }

    /// <summary>The bat meets the ball, but so weakly that it does not count among the hits.</summary>
    private void FlyOut()
    {
        // The mark lets the running count the catch as an out before EndFlyOut records it, so
        // nobody runs on the catch that ends the half.
        MarkCaughtInTheAir();
        Announce(BatterNotificationConcept1_2.HIT, Constant.FlyOut.ResultText);
        // Requests the swing directly, since Connect would also set the status of a batter running
        // to first.
        RequestSwing(isHit: true);
        Engine.RandomPickFielderAndSaveToResult(FieldEngineConcept1_2.INFIELDERS);
        Engine.DoFieldingPhaseCheckTake1BaseWhenBatterGotFlyOut(Control > GoodControl ? new(80, 60, 30) : new(60, 40, 10));
        EndFlyOut();
    }

    /// <summary>The outcomes of the contact swing, by the ratio of the scores, and its texts.</summary>
    public static class Constant
    {
        public const string FOUL = FoulText;
        public const string STRIKE = StrikeText;

        public static StringAndNumber GroundBallToOuterInField { get; } = new("Outer Infield", 1.6f, "Great Hit!");
        public static StringAndNumber GroundBallToInField { get; } = new("Infield", 1, "Hit!");
        public static StringAndNumber FoulOrStrike { get; } = new("Strike", 0.15f);
        public static StringAndNumber FlyOut { get; } = new("Fly Out", 0, "Bad Hit!");
    }
}
