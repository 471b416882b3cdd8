using QuorVale.Match3;

namespace QuorVale.Services.Blueprints;

/// <summary>The gem-damage key of each colour in gameplay concept 3.</summary>
public static class GemNameDataConcept3
{
    public static IReadOnlyDictionary<GemType, string> ByGemType { get; } = GemDamageKeys.For("3");
}
