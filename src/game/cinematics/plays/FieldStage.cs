using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.Game.Match;
using QuorVale.Screens.Models;

namespace QuorVale.Game.Cinematics;

/// <summary>
/// What stays on the field from play to play: the umpires, the crowd, and the memory of who stood where when the turn began,
/// because the simulation has moved everybody on by the time a pitch is shown.
/// </summary>
public sealed class FieldStage : QuorBehaviour
{
    private (bool IsPlayerBatting, Dictionary<string, FieldBase> Runners)? _atTurnStart;

    public required Dictionary<FieldBase, Figure> Umpires { get; init; }

    public required Crowd Crowd { get; init; }

    public Situation Situation => new(
        PitchPath.KindOf(Engine.PitchingStyleId),
        MatchVariables.PRIShareData.Value,
        Lineup.IsPlayerBatting,
        [.. Lineup.Runners.Values.Where(Diamond.IsOnBase)],
        Engine.TimelineRequestList);

    [QuorDependency] private FieldEngineSimulator Simulator { get => Injected(field); set; }

    private IFieldEngine Engine => Simulator.FieldEngine;

    private (bool IsPlayerBatting, Dictionary<string, FieldBase> Runners) Lineup => _atTurnStart ?? LookAtField();

    /// <summary>The batter and the runners, each with the name of his track.</summary>
    public OrderedDictionary<string, CharacterPosition> Cast() =>
        new(Lineup.Runners.Select(runner => KeyValuePair.Create(runner.Key, runner.Value.Label())));

    protected override void QuorAwake() => LocalContext.Register(this);

    protected override void OnDependenciesReady() => Subscribe<InGameShareData.TurnStart>(_ => _atTurnStart = LookAtField());

    private (bool, Dictionary<string, FieldBase>) LookAtField()
    {
        var team = Engine.Data.CurrentBattingTeam;
        var runners = team.RunnerOnField.Where(runner => runner.Value.IsOnBase()).ToDictionary();
        runners[team.ActiveBaseballer.Id] = FieldBase.BaseHome;
        return (Engine.Data.IsPlayerBatting, runners);
    }
}
