/*
 * Builds the overlay with a baseballer's stats and returns its BaseballerStatsDetailPopup, along
 * with the button that dismisses it. Build lays the parts out in reading order, catches the ones
 * that change through out variables and hands them to the popup at the end. No player data is set
 * here; that comes through the popup's UpdateUIData.
 */
using QuorVale.Game.Abilities;
using QuorVale.Runtime;
using QuorVale.Screens.LockerRoom;
using QuorVale.Screens.Team;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Screens.Recruit;

/// <summary>A featured baseballer's stats when fully trained. A tap anywhere dismisses them.</summary>
internal static class StatsDetailTemplate
{
    /// <summary>
    /// The out variables are set while Overlay's arguments are evaluated, so the popup can only be
    /// created after them, in the closing Add. The caller has to wire up the dismiss button, as
    /// nothing here gives it a handler.
    /// </summary>
    public static BaseballerStatsDetailPopup Build(out Button dismiss) => Popup.Overlay(
            "StatsDetail",
            Popup.Title("Top form"),
            Label("Caption", TextRole.Body, "At top star and level").FillingWidth(),
            StatsPieces.Cells(out var cells),
            Row(
                    "AbilityPoints",
                    Gap.Small,
                    Icon("Icon", "bolt"),
                    Label("Caption", TextRole.Tag, "Ability points"),
                    Spacer(),
                    Label("Value", TextRole.Number).As(out var points))
                .On(Surface.Well),
            Row("Abilities", Gap.Huge + Gap.Large, [.. Abilities("Active").As(out var active), .. Abilities("Passive").As(out var passive)])
                .Padded(new Insets(0, 0, 0, Gap.Large))
                .With(new AbilitySlots { ActiveAbilityIconList = active, PassiveAbilityIconList = passive }.As(out var abilities)),
            Column("Styles", Gap.Tiny).Filled().FillingWidth().As(out var styles),
            Label("Hint", TextRole.Caption, "Tap to close").FillingWidth())
        .With(dismiss = new Button())
        .SceneObject.Add(new BaseballerStatsDetailPopup
        {
            StatCells = cells,
            APText = points,
            Abilities = abilities,
            StyleTemplate = StatsPieces.PitchingStyle(),
            StyleRoot = styles.Transform,
        });

    /// <summary>
    /// Makes two slots of a kind: "Active" gives Active1 and Active2.
    /// </summary>
    private static AbilityItemUI[] Abilities(string kind) => [Ability($"{kind}1"), Ability($"{kind}2")];

    private static AbilityItemUI Ability(string name)
    {
        // The title is made first because it is used twice: handed to the item's template, then
        // placed inside the item that comes back.
        var title = Label("Name", TextRole.Tag).Sized(216, 44).CenteredAt(Anchor.Bottom, 0, -Gap.Medium);
        return AbilityItemTemplate.Build(name, 124, title).Containing(title);
    }
}
