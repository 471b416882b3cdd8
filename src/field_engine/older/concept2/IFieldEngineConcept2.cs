namespace QuorVale.FieldEngine;

/// <summary>What concept 2 adds to an engine: a preview of a baseballer's score.</summary>
public interface IFieldEngineConcept2
{
    /// <summary>The score of these gems in this style, with what earlier takes retained unless this pitch is passed up too.</summary>
    int GetBaseballerFinalGemScoreConcept2(string baseballerId, string? style, IReadOnlyDictionary<string, int> totalGemBonus);
}
