using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.Game.Hud.Older;
using QuorVale.Game.Match;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Driver;

/// <summary>Reaches the parts of the earlier concepts that no match opens by itself.</summary>
public static class OlderConceptVerbs
{
    /// <summary>Starts a match of a concept and waits until its first stats are up.</summary>
    public static Playthrough AtFirstPitch(int concept)
    {
        var game = Playthrough.Start(Profile.AfterTutorial, concept: concept);
        game.EnterLevel();
        game.SkipLineup();
        game.WaitForMove();
        game.Advance(1);
        return game;
    }

    extension(Playthrough game)
    {
        public T StatPanel<T>() where T : OlderStatPanel =>
            game.WaitFor("Hud").GetInChildren<T>() ?? throw game.Stalled($"The HUD has no {typeof(T).Name}.");

        public UIEndGame OpenOlderResult() =>
            game.Await(new UIModalReference(nameof(UIEndGame)).OpenAsync<UIEndGame>(GameVariables.RootCanvasGame.Value))
            ?? throw game.Stalled("The result screen did not open.");

        /// <summary>Puts a concept-1.1 engine in the match's place, with the same teams. The turn in progress cannot be finished.</summary>
        public void SwitchToConcept1_1()
        {
            var simulator = game.Service<FieldEngineSimulator>();
            var player = game.Service<Services.PlayerDataMaster>();
            simulator.InitFieldEngine(player.PlayerData.TeamId.Value, player.GetSelectedFormation(), new FieldEngineConcept1_1());
        }
    }
}
