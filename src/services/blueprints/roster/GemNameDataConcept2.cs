using QuorVale.Match3;

namespace QuorVale.Services.Blueprints;

/// <summary>The gem-damage key of each colour in gameplay concept 2.</summary>
public static class GemNameDataConcept2
{
    public static IReadOnlyDictionary<GemType, string> ByGemType { get; } = GemDamageKeys.For("2");
}
