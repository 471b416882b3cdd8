using QuorVale.Driver;
using QuorVale.Game.Hud.Older;
using QuorVale.InGameShareData;
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Playtest;

/// <summary>The stat panels of the earlier concepts, and the first form of the result screen.</summary>
internal sealed class ConceptShots : IShotList
{
    private const int PitchesBeforeLater = 7;

    public string Name => "concepts";

    public void Take(Studio studio)
    {
        Photograph(studio, concept: 1, "final", game =>
        {
            // Nothing in a match shows this panel's final stats, so they are shown here once the pitch has them.
            var panel = game.StatPanel<PhaseBattingAndPitchingUIConcept1>();
            game.Make(game.BestMove());
            game.StepUntil(() => game.Match.GameStatisticsInfo.ListOfBatterFinalStat is { Count: > 0 } final
                && final[Match3.GemType.BLUE].Value > 0);
            panel.ShowFinalStats();
            game.StepUntil(() => panel.ListItemPlayerInfo.First().Transform.LocalScale.X > 1);
            game.Advance(0.5f);
        });
        Photograph(studio, concept: 2, "final", game =>
        {
            var panel = game.StatPanel<PhaseBattingAndPitchingUIConcept2>();
            game.Make(game.BestMove());
            game.StepUntil(() => panel.ObjectFinaleScore2Opponent.IsShow);
            game.Advance(0.5f);
        });
        Photograph(studio, concept: 3, "final", game =>
        {
            var panel = game.StatPanel<PhaseBattingAndPitchingUIConcept3>();
            game.Make(game.BestMove());
            game.StepUntil(() => panel.ListItemOpponentInfo.Find(Match3.GemType.BLUE)?.IsShow == true);
            game.Advance(0.5f);
        });
        foreach (var concept in (int[])[2, 3])
        {
            // A take is over on the field before the last pitch's stats have closed; the next board phase shows its cards once
            // they have.
            Photograph(studio, concept, "take", game =>
            {
                game.ChooseStyle("Take");
                game.PlayTurn();
                game.WaitForMove();
                studio.Save($"{concept}-take-board");
                game.Advance(3.5f);
            }, playsOn: false);
        }

        Photograph(studio, concept: 3, "wheel", game =>
        {
            game.StatPanel<PhaseBattingAndPitchingUIConcept3>().FinalStepRotateWheel(new(60, 30, "", 2, [(1, 35), (2, 25), (3, 40)]))
                .Forget();
            game.Advance(4.8f);
        }, playsOn: false);
        Photograph(studio, concept: 4, "energy", game =>
        {
            game.SwitchToConcept1_1();
            game.StatPanel<OlderStatPanel>().ShowItemBaseStats();
            new LazyDataInlet<PitchStyleStatus>().UpdateValue(new("sinker"));
            game.Advance(2);
        }, playsOn: false);
        Photograph(studio, concept: 4, "final", game =>
        {
            // Nothing calls this panel's final stats; here they run once its cards are up, and are taken once every card has settled.
            game.SwitchToConcept1_1();
            var panel = game.StatPanel<PhaseBattingAndPitchingUIConcept1_1>();
            panel.ShowItemBaseStats();
            game.Advance(2);
            panel.ShowFinalStatsAsync().Forget();
            game.StepUntil(() => panel.ListItemPlayerInfo.First().ResolutionRoot.SceneObject.ActiveSelf);
            game.Advance(4.8f);
        }, playsOn: false);
        Photograph(studio, concept: 4, "base", _ => { });

        using (var oldest = studio.Watch(OlderConceptVerbs.AtFirstPitch(1)))
        {
            oldest.WaitFor("Hud/StatPanel").SetActive(false);
            var panel = OlderPanelTemplates.Totals().Instantiate(oldest.WaitFor("Hud").Transform);
            oldest.Advance(0.5f);
            studio.Save("first-base");
            oldest.Make(oldest.BestMove());
            oldest.StepUntil(() => oldest.Match.GameStatisticsInfo.ListOfBatterFinalStat is { Count: > 0 } final
                && final[Match3.GemType.BLUE].Value > 0);
            panel.ShowFinalStats();
            oldest.Advance(0.5f);
            studio.Save("first-final");
        }

        PhotographResult(studio, runs: 4, "won", match =>
        {
            match.Tap("Result/Objectives");
            match.Advance(1);
            studio.Save("result-objectives");
        });
        PhotographResult(studio, runs: 1, "lost", _ => { });
    }

    /// <summary>The opponent has two runs.</summary>
    private static void PhotographResult(Studio studio, int runs, string outcome, Action<Playthrough> then)
    {
        using var match = studio.Watch(OlderConceptVerbs.AtFirstPitch(GameVariables.CompleteGameConcept));
        var score = match.Match.GameStatisticsInfo.TeamScore;
        (score.Player, score.Opponent) = (runs, 2);
        match.OpenOlderResult();
        match.Advance(1);
        studio.Save($"result-{outcome}");
        then(match);
    }

    /// <summary>A match that is left as the game would have it is played on, and photographed later on and at its result.</summary>
    private static void Photograph(Studio studio, int concept, string moment, Action<Playthrough> reach, bool playsOn = true)
    {
        using var game = studio.Watch(OlderConceptVerbs.AtFirstPitch(concept));
        studio.Save($"{concept}-base");
        reach(game);
        studio.Save($"{concept}-{moment}");
        if (playsOn)
        {
            for (var pitch = 0; pitch < PitchesBeforeLater && game.WaitForMove(); pitch++)
            {
                game.PlayTurn();
            }

            game.WaitForMove();
            game.Advance(1);
            studio.Save($"{concept}-later");
            game.PlayToEnd();
            game.Advance(1);
            studio.Save($"{concept}-end");
        }
    }
}
