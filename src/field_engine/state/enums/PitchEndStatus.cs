namespace QuorVale.FieldEngine;

/// <summary>What a pitch meant for the two sides.</summary>
public enum PitchEndStatus
{
    SwitchBatter,
    SwapTeam,
    GameFinish,
    None,
}
