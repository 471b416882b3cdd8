using QuorVale.Match3;
using QuorVale.Runtime;

namespace QuorVale.Game.Abilities;

/// <summary>The icons of the abilities, and the short texts that go with them.</summary>
public sealed class AbilityAndSpriteMap : DataAsset
{
    public static AbilityAndSpriteMap Shared => Assets.Shared(nameof(AbilityAndSpriteMap), () => new AbilityAndSpriteMap());

    /// <summary>How a gem wears its status; "{0}" is the status's value.</summary>
    public IReadOnlyDictionary<GemStatusType, string> PRETextGemStatusMapper { get; init; } = new Dictionary<GemStatusType, string>
    {
        [GemStatusType.ADDITION_GEMS] = "+{0}",
        [GemStatusType.MULTIPLIER_GEMS] = "×{0}",
    };

    public string? GetGemStatusFormat(GemStatusType status) => PRETextGemStatusMapper.GetValueOrDefault(status);
}
