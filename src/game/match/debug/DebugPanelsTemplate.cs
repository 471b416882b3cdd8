/*
 * Builds one canvas in the effects layer, with a report in each top corner and a message label in
 * the centre, and puts the debug components on its root. Build hands the pitch report component
 * and the opponent's label back through its out parameters, so that the caller can write to them
 * without searching the scene.
 */
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Game.Match;

/// <summary>The designers' panels over the field, which stay hidden until one of them is activated by hand.</summary>
internal static class DebugPanelsTemplate
{
    private const float PanelWidth = 500;
    private const float BelowTopBar = -150;

    public static SceneObject Build(out TempShowFieldEngineResult pitchReport, out Label opponentReport)
    {
        // Made ahead of the canvas because the panel is needed twice: as a child to be placed, and
        // as the object that the report component switches off.
        var pitchPanel = Report(
            "PitchReport", Line("Batter").As(out var batter), Line("Pitcher").As(out var pitcher), Line("Result").As(out var result));
        return RootCanvas(
                "DebugPanels",
                MatchSorting.Effects,
                pitchPanel.At(Anchor.TopLeft, Gap.Margin, BelowTopBar),
                Report("OpponentReport", opponentReport = Line("Decisions")).At(Anchor.TopRight, -Gap.Margin, BelowTopBar),
                Caption("Message").Wide(Sizes.ContentWidth).At(Anchor.Center).As(out var message))
            .With(new DebugOutcomeBarOption(), new FakeAIScore(), pitchReport = new TempShowFieldEngineResult
            {
                DisplayText = message,
                ResultPanel = pitchPanel.SceneObject,
                ResultPanelText = result,
                BatterNameText = batter,
                PitcherNameText = pitcher,
            }).SceneObject;
    }

    private static StackLayout Report(string name, params IEnumerable<SceneNode> lines) =>
        Column(name, Gap.Tiny, lines).Filled().On(Surface.Well).Wide(PanelWidth).Inactive();

    /// <summary>
    /// Shown verbatim, so that markup characters in a reported text appear as they are.
    /// </summary>
    private static Label Line(string name) => Caption(name).Verbatim();

    /// <summary>Reads markup, as the designers' passing message may carry it.</summary>
    private static Label Caption(string name) => Label(name, TextRole.Caption).Aligned(Anchor.TopLeft);
}
