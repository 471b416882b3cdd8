using static QuorVale.KVD.Blueprint.Proto.BaseballerBlueprint.Types.BaseballerRecord.Types;

namespace QuorVale.Game.Match;

/// <summary>
/// The order of a pitcher's styles on the chooser: an upgraded style stands at an end, beside the style that it
/// upgrades.
/// </summary>
public static class PitchingStyleOrder
{
    public const string PrefixSuper = "super";

    /// <summary>Returns a new list; the table's own stays as it is.</summary>
    public static List<PitchingStyle> SortListSliderSnapValue(IEnumerable<PitchingStyle> styles)
    {
        var byIsUpgraded = styles.ToLookup(style => style.Id.Contains(PrefixSuper));
        List<PitchingStyle> normal = [.. byIsUpgraded[false]], left = [], right = [];
        var upgrades = byIsUpgraded[true].ToList();
        foreach (var upgrade in upgrades)
        {
            List<PitchingStyle> pair = [.. normal.Where(style => upgrade.Id.Contains(style.Id)).Take(1), upgrade];
            normal.Remove(pair[0]);
            (upgrades.Count > 1 && left.Count == 0 ? left : right).AddRange(pair);
        }

        left.Reverse();
        return [.. left, .. normal, .. right];
    }
}
