namespace QuorVale.FieldEngine;

/// <summary>What concept 3 adds to an engine: the two sides' choices for the pitch, and views of their scores.</summary>
public interface IFieldEngineConcept3
{
    bool IsPitcherAimToStrikeZone { get; set; }
    bool IsBatterNoSwing { get; set; }

    ScoreInfoConcept3 GetBatterScoreInfoConcept3(GemType firstGemMatch, IReadOnlyDictionary<string, int> totalGemBonus);
    ScoreInfoConcept3 GetPitcherScoreInfoConcept3(GemType firstGemMatch, IReadOnlyDictionary<string, int> totalGemBonus);

    ScoreInfoConcept3 GetBaseballerScoreInfoConcept3(
        string baseballerId, GemType firstGemMatch, IReadOnlyDictionary<string, int> totalGemBonus);
}
