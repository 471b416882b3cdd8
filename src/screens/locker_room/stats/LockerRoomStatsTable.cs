/*
 * Shows one baseballer at a time through separate calls: position and nation, stat cells, and
 * pitching styles are refreshed independently. Stat wording is left to StatViews and StatTexts,
 * and the style rows live in a list that this table keeps between calls. A caller that steps to
 * another baseballer has to make each of these calls, or the earlier text stays.
 */
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Services;
using QuorVale.Tutorial;
using static QuorVale.KVD.Blueprint.Proto.BaseballerBlueprint.Types;
using Position = QuorVale.KVD.Type.Proto.Baseballer.Types.Position;

namespace QuorVale.Screens.LockerRoom;

/// <summary>The locker room's table: position, nation, stats and pitching styles.</summary>
public sealed class LockerRoomStatsTable : QuorBehaviour
{
    /// <summary>By the position's number.</summary>
    private static readonly string[] ShortPositions = ["P", "B", "C", "1B", "2B", "3B", "SS", "LF", "CF", "RF", "R"];

    private readonly List<PitchingStyleStatusAffectItem> _poolPitchingStyle = [];

    public required SceneNode AbiliteTable { get; init; }
    public required Label NationValue { get; init; }
    public required Label FieldPositionValue { get; init; }
    public required IReadOnlyList<LockerRoomStatCell> LockerRoomStatCells { get; init; }
    public required PitchingStyleStatusAffectItem StyleTemplate { get; init; }
    public required Transform StyleRoot { get; init; }

    [QuorDependency] private BaseballerData Baseballers { get => Injected(field); set; }

    /// <summary>
    /// The position's number is the index, so 3 gives "1B"; a number outside the array gives an
    /// empty string.
    /// </summary>
    public static string ConvertToShortNamePosition(Position position) => ShortPositions.ElementAtOrDefault((int)position) ?? string.Empty;

    public void InitFieldPositionAndNationFlag(Position fieldPosition, string flagNation) =>
        (FieldPositionValue.Text, NationValue.Text) = (ConvertToShortNamePosition(fieldPosition), flagNation);

    public void UpdateBaseStatCellsUI(BaseballerProgress baseballer)
    {
        // Without a stat block the cells keep the text they had.
        if (baseballer.Stats is { } stats)
        {
            Baseballers.Fill(LockerRoomStatCells, stats, baseballer.Owned.Level);
        }
    }

    /// <summary>
    /// The flag is inverted: true switches the table off.
    /// </summary>
    public void HideAbilityTable(bool isHide) => AbiliteTable.SetActive(!isHide);

    public void UpdatePitchingStatsTableUI(BaseballerRecord record) => _poolPitchingStyle.ShowStyles(record, StyleTemplate, StyleRoot);

    protected override void OnStart() => TutorialWaitForEventSignal.Announce(GameConst.FTUETrigger.EVENT_LOCKER_ROOM);
}
