/*
 * Brings the figures of runners on base onto the stage and takes them off again. Both spawning
 * methods first release what an earlier call left, then walk the runners that OnBase matches to
 * figures and label each after his base. One reads the previous field state and adds an idle
 * instance per figure; the other reads the current pitch and only remembers the figures, which
 * GetRunnersProxy hands out.
 */
using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.Game.Match;
using QuorVale.Runtime;

namespace QuorVale.Game.Cinematics;

/// <summary>
/// Puts the runners on base into idle timelines of their own, or relabels them, for a scene that does without runner layers.
/// </summary>
public sealed class RunnerTimelineHandler : QuorBehaviour
{
    /// <summary>
    /// Kept in pairs because a release must destroy the instance but only park the figure, which is
    /// used again.
    /// </summary>
    private readonly List<(CharacterOnFieldProxy Proxy, SceneObject Instance)> _currentIdleTimeline = [];
    private readonly List<CharacterOnFieldProxy> _currentRunningTimeline = [];

    public CharacterOnFieldProxyList ActiveCharacterListVar { get; init; } = CharacterOnFieldProxyList.Active;

    /// <summary>The idle template for each base.</summary>
    public required Dictionary<FieldBase, SceneObject> IdleTimelineData { get; init; }

    [QuorDependency] private FieldEngineSimulator FieldSimulatorRef { get => Injected(field); set; }

    public void CheckSpawnIdleTimelinesForExistRunner()
    {
        ReleaseRunnerTimeline();
        foreach (var (proxy, fieldBase) in OnBase(FieldSimulatorRef.FieldEngine.PreviousFieldStateInfo.RunnerOnField))
        {
            if (Idle(Stage(proxy, fieldBase), fieldBase) is { } instance)
            {
                _currentIdleTimeline.Add((proxy, instance));
            }
        }
    }

    public void CheckSpawnRunToBaseTimelineForExistRunner()
    {
        ReleaseRunnerTimeline();
        foreach (var (proxy, fieldBase) in OnBase(FieldSimulatorRef.FieldEngine.Data.CurrentPitchInfo.ListOfRunnerStandingOnField))
        {
            _currentRunningTimeline.Add(Stage(proxy, fieldBase));
        }
    }

    public void ReleaseRunnerTimeline()
    {
        _currentIdleTimeline.ForEach(idle => idle.Instance.Destroy());
        foreach (var proxy in _currentIdleTimeline.Select(idle => idle.Proxy).Concat(_currentRunningTimeline))
        {
            proxy.Park();
            // TimelineReferenceBinder finds a free batter by the HomeBase label, so a figure left
            // with a runner's label would be passed over.
            proxy.CharacterPosition = CharacterPosition.HomeBase;
        }

        _currentIdleTimeline.Clear();
        _currentRunningTimeline.Clear();
    }

    /// <summary>
    /// Hands out the live list, not a copy: the next release empties it under the caller.
    /// </summary>
    public IReadOnlyList<CharacterOnFieldProxy> GetRunnersProxy() => _currentRunningTimeline;

    private static CharacterOnFieldProxy Stage(CharacterOnFieldProxy proxy, FieldBase fieldBase)
    {
        proxy.PutOnStage();
        proxy.CharacterPosition = fieldBase.Label();
        return proxy;
    }

    /// <summary>
    /// Gives null when the base has no template or the template has no TimelineDirector.
    /// </summary>
    private SceneObject? Idle(CharacterOnFieldProxy proxy, FieldBase fieldBase)
    {
        if (IdleTimelineData.GetValueOrDefault(fieldBase)?.Get<TimelineDirector>()?.Instantiate() is not { } director)
        {
            return null;
        }

        foreach (var track in director.Timeline?.OutputTracks.Where(track => track.Name.Contains("Runner")) ?? [])
        {
            director.SetBinding(track, proxy.MainAnimator);
        }

        return director.SceneObject;
    }

    /// <summary>
    /// A runner without an active figure is dropped, and only the first figure with his id is
    /// taken, so no runner is staged twice.
    /// </summary>
    private IEnumerable<(CharacterOnFieldProxy Proxy, FieldBase Base)> OnBase(OrderedDictionary<string, FieldBase> runners) => runners
        .Where(runner => runner.Value.IsOnBase())
        .SelectMany(
            runner => ActiveCharacterListVar.Data.Where(proxy => proxy.CharacterId == runner.Key).Take(1),
            (runner, proxy) => (proxy, runner.Value));
}
