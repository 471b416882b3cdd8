namespace QuorVale.Game.Match;

/// <summary>Whether the opponent breaks his baseballer's strongest colour, a middling one or a weak one.</summary>
public enum ScoringEnergy
{
    HighScore,
    MediumScore,
    LowScore,
}
