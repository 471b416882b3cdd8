/*
 * Builds the node trees of RankPanel and LevelUpPanel and hands each panel the controls it drives.
 * Both stand across the bottom at the same height, and the level panel starts inactive, so the
 * rank panel is the one first seen. LevelUp needs the stat cells to exist already, because it
 * hangs its gain labels on them. The confirm, upgrade and release buttons get no handler here;
 * they are reached through the panels' properties or the out parameter.
 */
using QuorVale.Match3;
using QuorVale.Runtime;
using QuorVale.Screens.Home;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Screens.LockerRoom;

/// <summary>The two panels that take turns under the locker room's stats.</summary>
internal static class UpgradeTemplate
{
    private const float Height = 460;

    /// <summary>
    /// Serves as a filter as well as a translation: LevelUp gives a gain label only to cells whose
    /// kind is a key here, which leaves out the batting stats.
    /// </summary>
    private static readonly Dictionary<StatType, GemType> GemOfCell = new()
    {
        [StatType.RedGem] = GemType.RED,
        [StatType.BlueGem] = GemType.BLUE,
        [StatType.GreenGem] = GemType.GREEN,
        [StatType.PurpleGem] = GemType.PURPLE,
        [StatType.YellowGem] = GemType.YELLOW,
    };

    public static RankPanel Rank(out Transform styleRoot, out Button release)
    {
        // The column and the release button are made before the box because they are both placed
        // in it and returned to the caller.
        var styles = Column("Styles", Gap.Tiny).Filled();
        (styleRoot, release) = (styles.Transform, Button("Release", "Release", Tone.Red).Small(240));
        // The list's bottom inset keeps it clear of the button row. The cost template is not
        // placed in the box; RankPanel.Show passes it to ShowFirst with the "Costs" column as
        // parent.
        return Box(
                "RankPanel",
                ScrollView("StyleList", styles).Stretched(new Insets(Gap.Margin, 0, Gap.Margin, Sizes.ButtonHeight + Gap.Large)),
                Row(
                    Gap.Small,
                    release,
                    Spacer(),
                    Column("Costs", Gap.None).Aligned(Anchor.Left).As(out var costs),
                    Button("Upgrade", "Level up", Tone.Green).As(out var upgrade))
                    .Padded(new Insets(Gap.Margin, 0, Gap.Margin, 0)).AcrossBottom(Sizes.ButtonHeight, above: Gap.Medium))
            .AcrossBottom(Height)
            .Add(new RankPanel { ButtonUpgrade = upgrade, RankUpResourceContainer = costs.Transform, CostTemplate = Balance("Cost", 32) });
    }

    /// <summary>
    /// Adds labels to the cells it is given, so it should run once for a set of cells. Two cells of
    /// the same gem would make ToDictionary throw on the duplicate key.
    /// </summary>
    public static LevelUpPanel LevelUp(IEnumerable<LockerRoomStatCell> cells)
    {
        var panel = Box(
                "LevelUpPanel",
                Column(
                    "Choice",
                    Gap.Small,
                    Label("Wish", TextRole.Title).As(out var wish),
                    Row(
                        Gap.Large,
                        IconButton("Minus", "minus").As(out var minus),
                        Slider("Slider", Tone.Green).Wide(680).With(new ReleaseRelay().As(out var relay)).As(out var slider),
                        IconButton("Plus", "plus").As(out var plus)),
                    Row(
                        Gap.Small,
                        Label("CostCaption", TextRole.Tag, "Cost"),
                        Balance("Cost", 48).As(out var cost),
                        Spacer(Gap.Huge),
                        Label("OwnedCaption", TextRole.Tag, "You have"),
                        Balance("Owned", 48).As(out var owned))).At(Anchor.Top).As(out var choice),
                Ribbon("Max", "Maximum level", Tone.Yellow).At(Anchor.Top, 0, -Gap.Huge).As(out var max),
                Button("Confirm", "Level up", Tone.Green).At(Anchor.Bottom, 0, Gap.Medium).As(out var confirm))
            .AcrossBottom(Height).Inactive()
            .Add(new LevelUpPanel
            {
                Slider = slider,
                LevelUpText = wish,
                ButtonLevelUp = confirm,
                CurrencyRequirement = cost,
                CurrencyResource = owned,
                Choice = choice,
                LevelUpMax = max,
                GemStatPlus = cells.Where(cell => GemOfCell.ContainsKey(cell.LockerRoomStatType))
                    .ToDictionary(cell => GemOfCell[cell.LockerRoomStatType], Gain),
            });
        // Dragging reports fractions, which the panel cuts to whole levels. For a level 3
        // baseballer with a high enough cap, 5.7 wishes level 5, and the release bound below
        // glides the slider back to 5. The panel moves the slider with SetWithoutNotice, so that
        // its own moves do not come back here as new wishes.
        slider.ValueChanged.Bind(panel.InOnSliderChangeValueHandler);
        relay.Released.Bind(panel.InOnSliderMouseUp);
        return panel.Wiring(minus, () => panel.UIOnLevelSlider(isAddButton: false))
            .Wiring(plus, () => panel.UIOnLevelSlider(isAddButton: true));
    }

    /// <summary>
    /// The label sits in the cell's top right corner outside the layout, so showing it does not
    /// shift the icon or value. It stays hidden until LevelUpPanel finds a gain other than zero.
    /// </summary>
    private static Label Gain(LockerRoomStatCell cell) =>
        Label("Gain", TextRole.Value).InSize(40).Colored(Palette.Good).At(Anchor.TopRight, -Gap.Tiny, -Gap.Tiny).OutsideLayout().Inactive()
            .Also(label => cell.Containing(label));

    /// <summary>
    /// The icon starts without a sprite because the currency is known only when a panel calls
    /// ShowUI.
    /// </summary>
    private static UserCurrencyUIElement Balance(string name, float size) =>
        Row(
            name,
            Gap.Tiny,
            Icon("Icon", sprite: null, size + Gap.Tiny).As(out var icon),
            Label("Amount", TextRole.Value).InSize(size).As(out var amount))
            .SceneObject.Add(new UserCurrencyUIElement { TextAmount = amount, CurrencyImage = icon });
}
