/*
 * Builds the popup's layout and the row that it copies for each stat. Side makes a column and
 * hands back, through its out parameter, the parts that CheckStatsOf2PlayersUI fills later, so no
 * stat is needed while building. The close button is wired last because its handler calls the
 * popup component captured just before.
 */
using QuorVale.Runtime;
using QuorVale.Screens;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Game.Hud;

/// <summary>Two columns of stats, the player's and the opponent's.</summary>
internal static class CheckStatsTemplate
{
    private const float ColumnWidth = 425;

    [Asset(nameof(CommonSceneAndTemplateRef.CheckStatsOf2PlayersUI))]
    public static SceneObject Build() => Popup.Create(
            nameof(CheckStatsOf2PlayersUI),
            Popup.Title("Matchup"),
            Popup.Close().As(out var close),
            Row(Gap.Medium, Side("Player", out var player), Side("Opponent", out var opponent)).Aligned(Anchor.Top))
        .With(new CheckStatsOf2PlayersUI { Player = player, Opponent = opponent, RowTemplate = StatRow() }.As(out var popup))
        .Wiring(close, () => popup.CloseCheckStatsUI().Forget());

    private static StackLayout Side(string name, out CheckStatsOf2PlayersUI.Side side)
    {
        var column = Column(
            name, Gap.Tiny, Icon("Picture", sprite: null, 150).As(out var picture), Label("Role", TextRole.Heading).As(out var role));
        // Rows is the column itself, so stats added later line up under the picture and the role,
        // already its children.
        side = new() { Picture = picture, Role = role, Rows = column.Transform };
        return column.Wide(ColumnWidth);
    }

    /// <summary>
    /// The name stops 120 short of the right edge, which leaves room for the value anchored there.
    /// </summary>
    private static ItemStatsPlayerInfo StatRow() => Panel(
            "Stat",
            Surface.Well,
            Label("Name", TextRole.Tag).Aligned(Anchor.Left).Stretched(new Insets(Gap.Medium, 0, 120, 0)).As(out var name),
            Label("Value", TextRole.Number).At(Anchor.Right, -Gap.Medium).As(out var value))
        .Sized(ColumnWidth, 76).SceneObject.Add(new ItemStatsPlayerInfo { TextName = name, TextScore = value });
}
