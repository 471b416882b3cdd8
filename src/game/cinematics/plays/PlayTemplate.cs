using QuorVale.FieldEngine;
using QuorVale.Runtime;

namespace QuorVale.Game.Cinematics;

/// <summary>Builds the templates of the field's cinematics.</summary>
internal static class PlayTemplate
{
    private static readonly Curve FadingTrail = new((0, 1f), (0.55, 0f), (1, 0f));
    private static readonly Curve WholeTrail = new((0, 1f), (1, 0.35f));

    public static SceneObject Play(string name, Func<Situation, PlayScript> compose) =>
        Build(name, compose, BallTemplate.Build().Inactive());

    /// <summary>One figure, looping until it is cleared unless he has somewhere to get to.</summary>
    public static SceneObject Layer(string name, Func<PlayScript> compose, WrapMode wrap) => Build(name, _ => compose(), ball: null, wrap);

    /// <summary>A pitch seen from the plate, in the three degrees to which it can be revealed.</summary>
    public static SceneObject Reveal(string name, BaseBallerStatus kind)
    {
        var ball = BallTemplate.Build().Inactive();
        var trail = ball.GetInChildren<TrailRenderer>() ?? throw new InvalidOperationException("The ball has no trail.");
        ball.With(new BallVFX { TrailRenderer = trail, AnimationCurveForPRI2 = FadingTrail, AnimationCurveForPRI3 = WholeTrail });
        return Build(name, _ => PitchAct.Reveal(kind, 1), ball, chooseTimeline: director => new TimelinePRIBinder
        {
            TargetDirector = director,
            BallAnimator = ball.Add<Animator>(),
            BallTrailVFx = trail.SceneObject,
            TimelinePRI1 = PitchAct.Reveal(kind, 1).ToTimeline(),
            TimelinePRI2 = PitchAct.Reveal(kind, 2).ToTimeline(),
            TimelinePRI3 = PitchAct.Reveal(kind, 3).ToTimeline(),
        });
    }

    /// <summary>The binder comes last, so that it starts on whichever timeline the others have given the director.</summary>
    private static SceneObject Build(
        string name,
        Func<Situation, PlayScript> compose,
        SceneObject? ball,
        WrapMode wrap = WrapMode.Hold,
        Func<TimelineDirector, Component>? chooseTimeline = null)
    {
        var director = new TimelineDirector { PlayOnEnable = true, Wrap = wrap };
        var (binder, trigger) = (new TimelineReferenceBinder { TargetDirector = director }, new TriggerRunnerStatusOnTimeline());
        var composer = new PlayComposer
        {
            Binder = binder,
            Trigger = trigger,
            Compose = compose,
            Ball = ball,
            CastsRunners = ball is not null,
        };
        return new SceneObject(name).Containing(ball is null ? [] : [ball])
            .With(director, trigger, composer)
            .With(chooseTimeline is null ? [] : [chooseTimeline(director)])
            .With(binder);
    }
}
