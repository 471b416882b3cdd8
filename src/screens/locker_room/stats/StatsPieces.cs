/*
 * Builds the stat cells and pitching style rows as scene nodes with their behaviours already
 * attached. The nodes start without values; LockerRoomStatCell and PitchingStyleStatusAffectItem
 * write into the labels captured here while the layout is built.
 */
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Screens.LockerRoom;

/// <summary>The pieces that every panel of a baseballer's stats is made of.</summary>
internal static class StatsPieces
{
    /// <summary>Two rows for a column: the batting stats, and the five gem scores.</summary>
    public static StackLayout Cells(out LockerRoomStatCell[] cells)
    {
        LockerRoomStatCell[] batting =
        [
            Cell(StatType.BattingPower, Art.Icon("strength"), "Power"),
            Cell(StatType.BattingControl, Art.Icon("target"), "Control"),
            Cell(StatType.RunSpeed, Art.Icon("speed"), "Speed"),
        ];
        LockerRoomStatCell[] gems =
        [
            Cell(StatType.RedGem, Art.Gem("RED")), Cell(StatType.BlueGem, Art.Gem("BLUE")), Cell(StatType.GreenGem, Art.Gem("GREEN")),
            Cell(StatType.YellowGem, Art.Gem("YELLOW")), Cell(StatType.PurpleGem, Art.Gem("PURPLE")),
        ];
        // The caller gets the very cells placed in the rows, so text written to them later appears
        // in this layout. Batting comes first, then gems, eight in all.
        cells = [.. batting, .. gems];
        return Column("Stats", Gap.Small, Row("Batting", Gap.Small, batting).Evenly(), Row("Gems", Gap.Small, gems).Evenly()).Filled()
            .FillingWidth();
    }

    /// <summary>
    /// The labels are captured while the row's arguments are evaluated, before Add builds the item
    /// that needs them.
    /// </summary>
    public static PitchingStyleStatusAffectItem PitchingStyle() => Row(
            "Style",
            Gap.Small,
            Icon("Icon", "pitch", 64),
            Label("Title", TextRole.Heading).InSize(42).Aligned(Anchor.Left).Wide(230).As(out var title),
            Label("Effects", TextRole.Caption).Aligned(Anchor.Left).FillingWidth().As(out var effects))
        .On(Surface.Well).SceneObject.Add(new PitchingStyleStatusAffectItem { TextTitle = title, TextContent = effects });

    /// <summary>
    /// The node is named after its kind, such as "RedGem". An empty caption adds no label, so gem
    /// cells show the icon alone above the value; the cast gives the conditional a type to spread.
    /// </summary>
    private static LockerRoomStatCell Cell(StatType type, Sprite icon, string caption = "") => Column(
            $"{type}",
            Gap.None,
            Row(Gap.Tiny, [Icon("Icon", icon), .. caption.Length > 0 ? [Label("Caption", TextRole.Tag, caption)] : (SceneNode[])[]]),
            Label("Value", TextRole.Number).As(out var value))
        .On(Surface.Well).Wide(Sizes.IconButton).SceneObject.Add(new LockerRoomStatCell { LockerRoomStatType = type, Value = value });
}
