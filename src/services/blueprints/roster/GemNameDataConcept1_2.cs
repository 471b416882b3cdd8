using QuorVale.Match3;

namespace QuorVale.Services.Blueprints;

/// <summary>The gem-damage key of each colour in the complete game.</summary>
public static class GemNameDataConcept1_2
{
    public static IReadOnlyDictionary<GemType, string> ByGemType { get; } = GemDamageKeys.For("1_2");

    public static IReadOnlyDictionary<string, string> FromGemNameToConcept12 { get; } =
        ByGemType.ToDictionary(pair => pair.Key.ToString(), pair => pair.Value);
}
