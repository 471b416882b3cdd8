using QuorVale.Match3;

namespace QuorVale.Services.Blueprints;

/// <summary>Spells the keys of the baseballer table's gem-damage curves: a colour, then a gameplay concept.</summary>
internal static class GemDamageKeys
{
    private static readonly GemType[] Colours = [GemType.RED, GemType.BLUE, GemType.GREEN, GemType.YELLOW, GemType.PURPLE];

    public static Dictionary<GemType, string> For(string concept) =>
        Colours.ToDictionary(colour => colour, colour => $"{colour}_{concept}");
}
