using static QuorVale.KVD.Blueprint.Proto.BaseballerBlueprint.Types.BaseballerRecord.Types;

namespace QuorVale.Game.Match;

/// <summary>
/// The order of a pitcher's styles on the slider: the first upgraded style's base stands second, behind the first plain style; a
/// second upgraded style and its base take the last two places.
/// </summary>
public static class PitchingStyleOrder
{
    public const string PrefixSuper = "super";

    /// <summary>
    /// Reorders the list in place, so that every later reader of the baseballer's record sees the slider's order. The styles are
    /// written to their places one by one, as the tables are made for: each upgraded style after its base and at the end.
    /// </summary>
    /// <remarks>
    /// In an order that the tables do not expect, the writes can put one style in two places and leave another out; the style left
    /// out then takes the place of the second copy, so that the record still holds each style once.
    /// </remarks>
    public static void SortListSliderSnapValue(IList<PitchingStyle> styles)
    {
        var table = styles.ToList();
        var (sorted, count) = (new List<PitchingStyle>(table), table.Count);
        var byIsUpgraded = table.ToLookup(style => style.Id.Contains(PrefixSuper, StringComparison.Ordinal));
        var (upgrades, normal) = (byIsUpgraded[true].ToList(), byIsUpgraded[false].ToList());
        foreach (var (k, upgrade) in upgrades.Index())
        {
            sorted[k == 0 ? 0 : count - 1] = upgrade;
            if (normal.Find(style => upgrade.Id.Contains(style.Id, StringComparison.Ordinal)) is { } baseStyle && count > 1)
            {
                sorted[k == 0 ? 1 : count - 2] = baseStyle;
                normal.Remove(baseStyle);
            }

            if (normal.Count > 0 && (upgrades.Count == 1 || count > 2))
            {
                sorted[upgrades.Count == 1 ? 0 : 2] = normal[0];
            }
        }

        foreach (var (place, style) in RestoreLost(sorted, table).Index())
        {
            styles[place] = style;
        }
    }

    private static List<PitchingStyle> RestoreLost(List<PitchingStyle> sorted, List<PitchingStyle> table)
    {
        var lost = new Queue<PitchingStyle>(table.Where(style => !sorted.Any(placed => ReferenceEquals(placed, style))));
        var seen = new HashSet<PitchingStyle>(ReferenceEqualityComparer.Instance);
        for (var place = 0; place < sorted.Count && lost.Count > 0; place++)
        {
            if (!seen.Add(sorted[place]))
            {
                sorted[place] = lost.Dequeue();
            }
        }

        return sorted;
    }
}
