namespace QuorVale.FieldEngine;

/// <summary>What the batter, the pitcher or a runner did in one step of a pitch.</summary>
public enum BaseBallerStatus
{
    None,
    BatterGetsAStrike,
    PitcherGetsABall,
    BatterIsOut,
    BatterGetsAFoul,
    BatterHitTheBallAndRunToBase1,
    BatterTakeBase1,
    Runner1TakeBase2,
    Runner2TakeBase3,
    Runner3TakeBaseHome,
    BatterIsTagOut,
    Runner1IsTagOut,
    Runner2IsTagOut,
    Runner3IsTagOut,
    BatterWalk,
    BatterSwing,
    BatterNoSwing,
    BatterBunt,
    PitcherFast,
    PitcherCurve,
    PitcherSuperCurve,
    PitcherSinker,
    PitcherSuperSinker,
}
