using System.Numerics;
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.FieldEngine;
using QuorVale.Game.Cinematics;
using QuorVale.Runtime;
using static QuorVale.Runtime.Track;

namespace QuorVale.Game.Tests;

public sealed class TrackBindingTests : IDisposable
{
    private readonly HeadlessHost _host = new() { FrameSeconds = 0.125f };
    private readonly CharacterOnFieldProxyList _field = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_runner_given_for_a_label_is_taken_off_the_free_batters_and_the_last_one_drives_the_track()
    {
        var (first, second, next) = (Batter("Kell"), Batter("Ross"), Batter("Vane"));
        var runners = Animate("Runner1B").Y((0, 1), (2, 1));
        var play = Play(
            new() { ["Kell"] = CharacterPosition.Runner1B, ["Ross"] = CharacterPosition.Runner1B }, runners, Animate("HomeBase").Y((0, 2)));

        Assert.Equal(second.MainAnimator, play.TargetDirector.GetBinding(runners));
        Assert.Equal([second, next], play.GetListOfProxyBindedToTimeline());
        Assert.DoesNotContain(first, play.GetListOfProxyBindedToTimeline());
    }

    [Fact]
    public void A_figure_taken_by_a_track_that_does_not_place_him_loses_what_an_earlier_timeline_left_on_his_model()
    {
        var pitcher = Figure("Orr", CharacterOnFieldProxyList.TEAM_PITCHER_ID, CharacterPosition.Pitcher);
        pitcher.MainAnimator.Transform.LocalPosition = new(1, 0, 2);

        var play = Play([], Animate("Pitcher").Scale((0, 1), (2, 1)));

        Assert.Equal(pitcher.MainAnimator, play.TargetDirector.GetBinding(play.TargetDirector.Timeline!.OutputTracks[0]));
        Assert.Equal(Vector3.Zero, pitcher.MainAnimator.Transform.LocalPosition);
    }

    [Fact]
    public void A_pitch_reveal_binds_each_track_by_the_last_of_ball_camera_and_trail_that_its_name_holds()
    {
        var (ball, trail, cameras) = (SceneObject.Spawn("Ball"), SceneObject.Spawn("Trail"), SceneObject.Spawn("Cameras"));
        var side = new SceneObject("SideCam");
        cameras.Containing(side);
        var (show, fly, follow, unseen, streak) = (
            new ActivationTrack("Ball").During(0, 1), Animate("Ball").Y((0, 1), (1, 2)), Animate("SideCam").Y((0, 1)),
            Animate("BallCam").Y((0, 1)), new ActivationTrack("BallTrail").During(0, 1));
        var reveal = SceneObject.Spawn("Reveal");
        var director = reveal.Add(new TimelineDirector());
        reveal.Add(new TimelinePRIBinder
        {
            TargetDirector = director,
            RootCameraRefs = cameras.Transform,
            BallAnimator = ball.Add<Animator>(),
            BallTrailVFx = trail,
            VarPRIShareData = new IntegerVariable { InitValue = 1 },
            TimelinePRI1 = [show, fly, follow, unseen, streak],
            TimelinePRI2 = [],
            TimelinePRI3 = [],
        });
        var camera = side.Add<Animator>();
        _host.Step();

        Assert.Equal<SceneNode?>(
            [ball, ball.Require<Animator>(), camera, null, trail],
            [.. new Track[] { show, fly, follow, unseen, streak }.Select(director.GetBinding)]);
    }

    [Fact]
    public void A_pitch_trail_switched_on_with_no_match_to_read_keeps_its_own_shape()
    {
        var ball = SceneObject.Spawn("Ball");
        var trail = ball.Add<TrailRenderer>();
        var shape = trail.WidthCurve;

        ball.Add(new BallVFX { TrailRenderer = trail, AnimationCurveForPRI2 = new((0, 2f)), AnimationCurveForPRI3 = new((0, 3f)) });
        _host.Step();

        Assert.Equal((float.PositiveInfinity, shape), (trail.Time, trail.WidthCurve));
    }

    private CharacterOnFieldProxy Batter(string id) => Figure(id, CharacterOnFieldProxyList.TEAM_BATTER_ID, CharacterPosition.HomeBase);

    private CharacterOnFieldProxy Figure(string id, int team, CharacterPosition position)
    {
        var model = new SceneObject("Model");
        var figure = SceneObject.Spawn(id).Containing(model);
        var proxy = figure.Add(new CharacterOnFieldProxy
        {
            MainAnimator = model.Add<Animator>(),
            CharacterId = id,
            Team = team,
            CharacterPosition = position,
        });
        _field.Data.Add(proxy);
        return proxy;
    }

    private TimelineReferenceBinder Play(OrderedDictionary<string, CharacterPosition> runners, params Track[] tracks)
    {
        var play = SceneObject.Spawn("Play");
        var director = play.Add(new TimelineDirector { Timeline = [.. tracks], PlayOnEnable = true, Wrap = WrapMode.Hold });
        var binder = play.Add(new TimelineReferenceBinder { TargetDirector = director, AllBaseballerOnFieldProxy = _field });
        binder.RunnersWithIdOnField = runners;
        _host.Step();
        return binder;
    }
}
