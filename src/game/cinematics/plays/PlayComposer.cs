using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Game.Cinematics;

/// <summary>Writes an instance's timeline for the pitch at hand, and casts the baseballers, the umpires and the crowd in it.</summary>
public sealed class PlayComposer : Behaviour
{
    public required TimelineReferenceBinder Binder { get; init; }

    public required TriggerRunnerStatusOnTimeline Trigger { get; init; }

    public required Func<Situation, PlayScript> Compose { get; init; }

    public SceneObject? Ball { get; init; }

    /// <summary>Off for a layer, whose runner is named by whoever starts it.</summary>
    public bool CastsRunners { get; init; } = true;

    protected override void OnCreate()
    {
        if (!CoreDependencyContext.TryGet<FieldStage>(out var stage))
        {
            throw new InvalidOperationException("A play needs the field's scene.");
        }

        var script = Compose(stage.Situation);
        var director = Binder.TargetDirector;
        director.Timeline = script.ToTimeline();
        director.SetBinding(script.Ball, Ball);
        director.SetBinding(script.Crowd, stage.Crowd);
        foreach (var (fieldBase, umpire) in stage.Umpires)
        {
            director.Bind(PlayScript.UmpireTrackName(fieldBase), umpire);
        }

        Trigger.RunnerDatas.AddRange(script.Calls);
        Binder.RunnersWithIdOnField = CastsRunners ? stage.Cast() : [];
    }
}
