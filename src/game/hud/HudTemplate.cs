/*
 * Assembles the match HUD as one canvas, with the concept selected at build time deciding which
 * stat panel goes in and whether the style choice is told of an outcome bar.
 */
using QuorVale.Core;
using QuorVale.Game.Hud.Older;
using QuorVale.Game.Match;
using QuorVale.Runtime;
using static QuorVale.UI.Kit;

namespace QuorVale.Game.Hud;

/// <summary>Everything that the match shows above the board, as a root of its scene.</summary>
internal static class HudTemplate
{
    private const int ConceptWithoutForecast = 1;

    private static int Concept => GameVariables.ConceptSelection.Value;

    /// <summary>
    /// ForConcept gives null for a concept without an older panel, and only then is the current
    /// stat panel built.
    /// </summary>
    public static Canvas Build() => RootCanvas(
        "Hud",
        MatchSorting.Hud,
        StrikeZoneTemplate.Build(),
        OlderPanelTemplates.ForConcept(Concept)?.SceneObject ?? StatPanelTemplate.Build(),
        BannersTemplate.Build(),
        OutcomeBarTemplate.BallGauge(),
        StyleChoiceTemplate.Build(hasOutcomeBar: Concept != ConceptWithoutForecast),
        ScoreboardTemplate.Build(),
        PauseTemplate.TopBar());
}
