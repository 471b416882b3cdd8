/*
 * Sets up the field scene with a simulator and a spawner, then lets a caller play single turns on
 * it with a chosen pitch and outcome. The constructor loads the scenes, starts the engine with the
 * shipped starting team and puts the players on the field. A turn is WindUp followed by Bat:
 * WindUp stores the pitch on the engine, and Bat reads it back when it simulates. Both return the
 * task of the running timeline, so the caller decides how to wait for it.
 */
using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.Game.Match;
using QuorVale.Runtime;
using QuorVale.Game.Cinematics;
using QuorVale.KVD.Model.Proto;
using QuorVale.Screens.Models;
using QuorVale.Server.Tables;
using QuorVale.Services.Blueprints;

namespace QuorVale.Driver;

/// <summary>The field and the simulation without board, HUD or opponent, so that any pitch can be called for and watched.</summary>
public sealed class FieldRehearsal : HeadlessHost
{
    private const int PitcherScore = 100;

    private readonly FieldEngineSimulator _simulator;
    private readonly SpawnPlayersOnFieldAtInit _spawner;

    public FieldRehearsal(HostOptions? options = null)
        : base(options)
    {
        var tables = GameTables.Shipped;
        (_simulator, _spawner) = (new FieldEngineSimulator(), new SpawnPlayersOnFieldAtInit());
        Scenes.Active.Add(FrameworkTemplate.Build());
        Scenes.Active.Add(new SceneObject("Rules").With(BlueprintDataLoader.FromTables(tables.Downloads), _simulator, _spawner));
        Scenes.Active.Add(CharacterCustomizationTemplate.Build());
        Scenes.Load(FieldScene.Name, SceneLoadMode.Additive);
        // Single throws unless the loaded scenes hold exactly one runner, so this has to come
        // after the field scene is loaded.
        Runner = Scenes.FindAll<FieldPhaseTimelineRunner>().Single();

        var start = tables.InitialPlayerData.InitialData;
        // Published before the engine is set up, because the arguments of that call carry only the
        // player's team and formation.
        Publish(new InGameShareData.OpponentTeamSelected(tables.Campaign.Tours[0].Level[1].Opponent));
        _simulator.InitFieldEngine(
            start.TeamId, new PlayerProto.Types.Formation { Position = { start.Formation.Position }, BattingOrder = { start.Formation.BattingOrder } });
        Await(_spawner.SpawnPlayerOnFieldUsingDataFromFieldEngineAsync(CancellationToken.None));
        Step(frames: 10);
    }

    public FieldPhaseTimelineRunner Runner { get; }

    public FieldEngineConcept1_2 Engine => (FieldEngineConcept1_2)_simulator.FieldEngine;

    public static void Publish<T>(T payload)
        where T : class => new LazyDataInlet<T>().UpdateValue(payload);

    /// <summary>
    /// A missing cinematic throws at once, before any task exists to carry the error.
    /// </summary>
    public Task Show(TimelineData? cinematic) => Runner.TimelineRunnerRef.RunTimelineData(
        cinematic ?? throw Stalled("The catalogue lacks a cinematic."), overrideTimeline: true);

    /// <summary>Begins a turn, and shows what comes before the player's move.</summary>
    public Task WindUp(string pitch = StyleIds.FastBall)
    {
        // When the last turn's requests end with a change of sides, the teams are swapped to the
        // end before the new turn is announced.
        if (Engine.TimelineRequestList is [.., TimelineRequest.SwapTeam])
        {
            Await(_spawner.SwapTeam(CancellationToken.None));
        }

        Publish(new InGameShareData.TurnStart());
        Engine.PitchingStyleId = pitch;
        return Engine.Data.IsPlayerBatting
            ? Runner.RunTimelineBattingPhase(pitch, CancellationToken.None)
            : Show(Runner.TimelineStorage.GetTimelineData(
                new PitchingTimelineData.MetaData { PitcherStyle = BaseBallerStatus.PitcherFast, IsFromPitcherView = true }));
    }

    /// <summary>Simulates the pitch with the batter's score at a ratio to the pitcher's, and shows it.</summary>
    public Task Bat(string style, float ratio, bool isWild = false, CancellationToken token = default)
    {
        Engine.GetBatterListModificationStatsByBatterStyle(style);
        Engine.ScoreCalculatorInput = new() { batterID = Engine.CurrentBatterId, pitcherID = Engine.CurrentPitcherId, battingStyle = style };
        // The result is written by hand before Simulate, with the ratio cut to whole points: 1.25
        // gives the batter 125 against 100, and 0.333 gives 33.
        Engine.ScoreCalculatorResult = new()
        {
            batterFinalScore = (int)(PitcherScore * ratio),
            pitcherFinalScore = PitcherScore,
            pitcherRequirementResult = isWild ? FieldEngineScoreCalculator.PitcherRequirementResult.HasRequirementAndDoesNotMeet : FieldEngineScoreCalculator.PitcherRequirementResult.NoRequirement,
        };
        Engine.Simulate(Engine.PitchingStyleId, style, new Dictionary<string, int>(), new Dictionary<string, int>());
        return Runner.RunFieldPhaseTimelineSequence(Engine, token);
    }
}
