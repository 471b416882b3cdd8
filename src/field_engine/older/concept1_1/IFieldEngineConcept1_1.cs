namespace QuorVale.FieldEngine;

/// <summary>What concept 1.1 adds to an engine: a pitcher who spends energy, and aims at the strike zone or away from it.</summary>
public interface IFieldEngineConcept1_1
{
    bool IsPitcherAimToStrikeZone { get; set; }

    /// <summary>The pitcher's best stat if he threw this style, without spending the energy.</summary>
    StatType GetPitcherHighestStatConcept1_1(string? style, IReadOnlyDictionary<string, int> totalGemBonus);

    /// <summary>The energy behind the pitch if he threw this style, without spending it.</summary>
    int GetPitcherEnergyConcept1_1(string? style, IReadOnlyDictionary<string, int> totalGemBonus);
}
