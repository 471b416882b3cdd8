namespace QuorVale.FieldEngine;

/// <summary>What a level's stars can ask of the player.</summary>
public enum AchievementType
{
    WinMatch,
    CurveBall,
    Bunt,
    Sinker,
    PreventOpponentScoring,
    HomeRun,
    HitBallToOutField,
    BreakRedGem,
    BreakBlueGem,
    BreakGreenGem,
    BreakPurpleGem,
    BreakYellowGem,
    GetScore,
    UseAbility,
    Opponent0Score,
}
