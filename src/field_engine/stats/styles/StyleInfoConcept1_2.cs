namespace QuorVale.FieldEngine;

/// <summary>What one concept-1.2 style does to scores and to stats.</summary>
public sealed class StyleInfoConcept1_2
{
    public List<ScoreModificationInfoConcept1_2> scoreModificationList { get; } = [];
    public List<StatsModificationInfoConcept1_2> statsModificationList { get; } = [];

    public ScoreModificationInfoConcept1_2? FindScoreModification(BaseBallerRole role) =>
        scoreModificationList.Find(change => change.role == role);

    public StatsModificationInfoConcept1_2? FindStatModification(BaseBallerRole role) =>
        statsModificationList.Find(change => change.role == role);
}

/// <summary>A style's change to one side's score, as a fraction of it.</summary>
public sealed record ScoreModificationInfoConcept1_2(BaseBallerRole role = BaseBallerRole.Batter, float percentModify = 0);

/// <summary>A style's change to one stat of one side, as a fraction of it.</summary>
public sealed record StatsModificationInfoConcept1_2(
    BaseBallerRole role = BaseBallerRole.Batter,
    StatType statType = StatType.BattingPower,
    float percentModify = 0);
