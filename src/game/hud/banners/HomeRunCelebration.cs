using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.Game.Match;
using QuorVale.InGameShareData;
using QuorVale.Runtime;

namespace QuorVale.Game.Hud;

/// <summary>Celebrates the player's home run over the field while the play is shown.</summary>
public sealed class HomeRunCelebration : QuorBehaviour
{
    /// <summary>Plays its timeline when it is activated.</summary>
    public required SceneObject Show { get; init; }

    [QuorDependency] private FieldEngineSimulator Simulator { get => Injected(field); set; }

    private bool HasPlayerHomered => Simulator.FieldEngine is FieldEngineConcept1_2 { SimulateResult1_2.IsHomeRun: true } engine
        && engine.Data.LastBattingTeam == engine.Data.PlayerTeam;

    protected override void OnDependenciesReady() =>
        Subscribe<BallFieldStatusChange>(play => Show.SetActive(play.IsChanged && HasPlayerHomered));
}
