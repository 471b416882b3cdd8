using QuorVale.Game.Match;
using QuorVale.Runtime;
using static QuorVale.UI.Kit;

namespace QuorVale.Game.Hud;

/// <summary>Everything that the match shows above the board, as a root of its scene.</summary>
internal static class HudTemplate
{
    public static Canvas Build() => RootCanvas(
        "Hud",
        MatchSorting.Hud,
        StrikeZoneTemplate.Build(),
        StatPanelTemplate.Build(),
        BannersTemplate.Build(),
        OutcomeBarTemplate.BallGauge(),
        StyleChoiceTemplate.Build(),
        ScoreboardTemplate.Build(),
        PauseTemplate.TopBar());
}
