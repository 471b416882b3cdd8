/*
 * Turns contact, a miss, a foul or a catch into statuses, notifications and timeline requests for
 * the swing steps. A fly out takes two calls: the catch is marked before the runners go, and the
 * out is recorded afterwards.
 */
using QuorVale.Runtime;

namespace QuorVale.FieldEngine;

/// <summary>The ways in which a swing of either kind can end.</summary>
public abstract class SwingStepConcept1_2 : StyleStepConcept1_2
{
    protected const string FoulText = "Foul";
    protected const string StrikeText = "Strike";

    /// <summary>The highest roll of 0 to 99 that fouls the ball off, by the batter's strikes.</summary>
    private static readonly int[] FoulChanceByStrikes = [80, 30, 0];

    protected void Connect(bool isHighArcing = false)
    {
        Result.BaseBallerStatus = BaseBallerStatus.BatterHitTheBallAndRunToBase1;
        RequestSwing(isHit: true, isHighArcing);
    }

    protected void Miss()
    {
        Announce(BatterNotificationConcept1_2.STRIKE, StrikeText);
        Result.BaseBallerStatus = BaseBallerStatus.BatterGetsAStrike;
        RequestSwing(isHit: false);
    }

    protected void RollFoulOrStrike()
    {
        Outcome.IsBatterGotFoulOrStrike = true;
        // Strike counts past the end use the last entry, so the index stays in range.
        var foulChance = FoulChanceByStrikes[Math.Min(Engine.Batter.Strike, FoulChanceByStrikes.Length - 1)];
        // The bound itself is a foul: at one strike rolls 0 to 30 are fouls, 31 of 100, and at two
        // only a 0 is.
        if (GameRandom.Range(0, 100) > foulChance)
        {
            Miss();
            return;
        }

        Announce(BatterNotificationConcept1_2.FOUL, FoulText);
        Result.BaseBallerStatus = BaseBallerStatus.BatterGetsAFoul;
        Engine.Request(new TimelineRequest.BallOutOfFieldBatterGetFoul
        {
            BallFieldArea = BallFieldStatus.Infield,
            IsPlayerInPitchingTeam = Engine.IsPlayerInPitchingTeam,
        });
    }

    protected void MarkCaughtInTheAir()
    {
        Outcome.CatchFetchStatus = FieldEngineConcept1_2.BallCatchFetchStatus.DirectCatchByFielder;
        // While this is set, the running counts the batter as an out not yet recorded, which can
        // stop every runner.
        Outcome.BatterIdGotFlyOut = Engine.ScoreCalculatorInput.batterID;
    }

    protected void EndFlyOut()
    {
        // Recorded after the running, which already allowed for the marked catch.
        Engine.Data.OnRunnerIsOut(Engine.Batter);
        EndBattedPlay();
    }

    protected void RequestSwing(bool isHit, bool isHighArcing = false) => Engine.Request(new TimelineRequest.BatterSwing
    {
        IsHit = isHit,
        IsHighArcing = isHighArcing,
        BatterGotOut = !isHit && Engine.Data.CurrentBattingTeam.IsStrikeOut,
        IsPlayerInPitchingTeam = Engine.IsPlayerInPitchingTeam,
        PitcherStyle = PitchKind,
    });
}
