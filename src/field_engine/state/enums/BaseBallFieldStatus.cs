namespace QuorVale.FieldEngine;

/// <summary>What happened on the field in one step of a pitch.</summary>
public enum BaseBallFieldStatus
{
    None,
    OutFielderCatch,
    OutFielderFetch,
    InFielderFetch,
    InFielderCatch,
    BallIsPassedToSS,
    BallIsPassedTo2ndBaseFielder,
    BallIsPassedToBase1,
    BallIsPassedToBase2,
    BallIsPassedToBase3,
    BallIsPassedToBaseHome,
    BallIsStoppedPassing,
    BattingLow,
    BattingHigh,
    SwingMiss,
    PitchOut,
    SwitchBatter,
    SwtichPitcher,
    SwapTeam,
}
