/*
 * Holds extension methods that pair data with views: Fill words each cell by its own kind, so the
 * order of cells is free, while ShowStyles matches rows to styles by position.
 */
using QuorVale.Runtime;
using QuorVale.Services;
using static QuorVale.KVD.Blueprint.Proto.BaseballerBlueprint.Types;
using static QuorVale.KVD.Blueprint.Proto.BaseballerBlueprint.Types.BaseballerRecord.Types;

namespace QuorVale.Screens.LockerRoom;

/// <summary>Fills the views that the locker room and the recruit's stats have in common.</summary>
internal static class StatViews
{
    public static void Fill(this BaseballerData baseballers, IEnumerable<LockerRoomStatCell> cells, BaseStat stats, int level)
    {
        foreach (var cell in cells)
        {
            cell.UpdateBaseStatUI(baseballers.TextOf(cell.LockerRoomStatType, stats, level));
        }
    }

    public static void ShowStyles(
        this List<PitchingStyleStatusAffectItem> rows, BaseballerRecord record, PitchingStyleStatusAffectItem template, Transform parent)
    {
        // ShowFirst is asked for as many rows as there are styles, and Zip pairs them in the
        // record's order.
        foreach (var (row, style) in rows.ShowFirst(record.PitchingStyles.Count, template, parent).Zip(record.PitchingStyles))
        {
            row.ShowUI(style.Id);
        }
    }
}
