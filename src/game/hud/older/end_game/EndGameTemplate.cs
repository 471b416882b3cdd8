/*
 * Builds the result page and wires its three buttons to the UIEndGame component that fills it.
 * Build lays out the column of title, stars, figures and buttons, and Objectives makes the popup
 * that lies over it. Both hand their views to the component, which later sets the texts, the
 * backdrop and the stars. The stars on the page and the lines in the popup are matched by
 * position, so both are made from StarCount.
 */
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Game.Hud.Older;

/// <summary>The first form of the result screen: a page in the colour of the outcome, with the objectives behind a button.</summary>
internal static class EndGameTemplate
{
    private const int StarCount = 3;
    private const float StarSize = 200;

    [Asset(nameof(UIEndGame))]
    public static SceneObject Build()
    {
        // ToList is needed because the query is lazy: the row and the component both read it, and
        // without the list each reading would create new icons, leaving the component with stars
        // that are not on the page.
        var stars = Enumerable.Range(1, StarCount).Select(number => Icon($"Star{number}", Art.Star, StarSize)).ToList();
        var column = Column(
            "Result",
            Gap.Large,
            Ribbon("Title").Sized(900, 200).Also(ribbon => ribbon.Label.InSize(TextRole.Hero.Size - Gap.Medium)).As(out var title),
            Label("Win", TextRole.Heading, "What a game!").As(out var win),
            Label("Lose", TextRole.Heading, "Better luck next time").As(out var lose),
            Row("Stars", Gap.Medium, stars),
            Button("Objectives", "Objectives", Tone.Blue, "target").Wide(460).As(out var open),
            Column("Window", Gap.Small, PostMatchTemplate.Figures(out var figures)).On(Surface.Window).Wide(Sizes.ContentWidth),
            Button("Home", "Home", Tone.Green, "home").Large().As(out var leave));
        // Built ahead of the page because it is used twice, as the page's top layer and as the
        // object that the component opens and closes.
        var objectives = Objectives(out var lines, out var close);
        return Page.Over(nameof(UIEndGame), Backdrop().As(out var ground), column.At(Anchor.Center), objectives)
            .With(new UIEndGame
            {
                PlayerTeam = figures.Player,
                OpponentTeam = figures.Opponent,
                Runs = figures.Runs,
                HitsMacthStats = figures.Hits,
                HomerunsMacthStats = figures.HomeRuns,
                ImgEndgame = ground,
                BackgroundWin = Art.Skin("backdrop", Tone.Blue),
                BackgroundLose = Art.Skin("backdrop", Tone.Navy),
                TextEndgame = title.Label,
                RtextWin = win,
                RtextLose = lose,
                Stars = stars,
                StarObjectivePopUp = objectives,
                StartObjectiveElements = lines,
                IsFullScreen = true,
            }.As(out var screen))
            .Wiring(open, screen.UIOnOpenStarObjective)
            .Wiring(close, screen.UIOnCloseStarObjective)
            .Wiring(leave, screen.UIOnClickGoToHome);
    }

    private static SceneObject Objectives(out List<UIEndGame.Objective> lines, out ThemedButton close)
    {
        // The spread runs the query once and keeps the result, so the rows below and the component
        // share the same stars and texts.
        lines = [.. Enumerable.Range(0, StarCount).Select(_ => new UIEndGame.Objective
        {
            ImgStar = Icon("Star", Art.Star),
            TextQuest = Label("Text", TextRole.Heading),
        })];
        var rows = lines.Select(line => Row(Gap.Medium, line.ImgStar, line.TextQuest, Spacer()).On(Surface.Well));
        var window = Column("Window", Gap.Medium, [Label("Title", TextRole.Title, "Objectives"), Popup.Close().As(out close), .. rows]);
        // The blocker comes before the window so that it lies behind it and dims the page. The box
        // starts inactive and waits for the Objectives button.
        return Box(
            "StarObjectives", Blocker(color: Palette.Dimmer), window.On(Surface.Window).Wide(Sizes.PopupWidth).At(Anchor.Center).Popping())
            .Stretched().Inactive();
    }
}
