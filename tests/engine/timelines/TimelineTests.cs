using System.Numerics;
using QuorVale.Driver;
using static QuorVale.Runtime.Track;

namespace QuorVale.Runtime.Tests;

public sealed class TimelineTests : IDisposable
{
    private readonly HeadlessHost _host = new() { FrameSeconds = 0.1f };
    private readonly SceneObject _box = SceneObject.Spawn("Box");

    private float X => _box.Transform.LocalPosition.X;

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(WrapMode.None, 10, PlayState.Stopped, true)]
    [InlineData(WrapMode.Hold, 10, PlayState.Playing, true)]
    [InlineData(WrapMode.Loop, 3, PlayState.Playing, false)]
    public void The_wrap_mode_decides_what_happens_at_the_end(WrapMode wrap, float x, PlayState state, bool finishes)
    {
        var director = Direct(Animate(_box).X((0, 0), (1, 10)));
        var stops = 0;
        director.Wrap = wrap;
        director.Stopped += _ => stops++;

        var play = director.PlayAsync();
        _host.Advance(1.3f);

        Assert.Equal(x, X, 0.001);
        Assert.Equal((state, finishes, wrap == WrapMode.None ? 1 : 0), (director.State, play.IsCompleted, stops));
    }

    [Fact]
    public void An_instance_drives_its_own_objects_and_replays_on_each_activation()
    {
        var template = new SceneObject("Banner")
            .Containing(new SceneObject("Text").As(out var text))
            .With(new TimelineDirector { PlayOnEnable = true, Timeline = [Animate(text).X((0, 0), (1, 10))] });
        var banner = template.Instantiate();
        var copy = banner.Transform.GetChild(0);

        _host.Advance(0.5f);
        banner.SetActive(false);
        banner.SetActive(true);
        _host.Advance(0.2f);

        Assert.Equal(2, copy.LocalPosition.X, 0.001);
        Assert.Equal(0, text.Transform.LocalPosition.X);
    }

    [Fact]
    public void Waiting_out_the_duration_and_then_deactivating_leaves_the_last_frame()
    {
        var director = Direct(Animate(_box).X((0, 0), (0.75, 10)));
        director.Play();
        _host.Step();
        Assert.Equal(0.1, director.Time, 0.001);

        _host.Await(PlayForItsDuration());
        Assert.Equal(10, X);

        async Task PlayForItsDuration()
        {
            await Wait.NextFrame();
            director.Restart();
            await Wait.Seconds(director.Duration);
            director.SetActive(false);
        }
    }

    [Fact]
    public void The_director_started_later_wins()
    {
        var (pitch, idle) = (Direct(Animate(_box).X((0, 1), (0.5, 1))), Direct(Animate(_box).X((0, 2), (9, 2))));
        idle.Play();
        pitch.Play();
        _host.Step();
        Assert.Equal(1, X);

        _host.Advance(1);
        Assert.Equal(2, X);
    }

    [Fact]
    public void Signals_fire_once_per_pass_and_never_on_evaluation()
    {
        SignalAsset start = new("start"), end = new("end");
        var heard = "";
        var director = Direct(Signals().At(0, start).At(1, end));
        director.With(new SignalReceiver().On(start, () => heard += "s").On(end, () => heard += "e"));

        director.Wrap = WrapMode.Loop;
        director.Restart();
        Assert.Equal("", heard);

        _host.Advance(1.5f);
        director.Wrap = WrapMode.Hold;
        _host.Advance(2);
        Assert.Equal("sese", heard);
    }

    [Fact]
    public void Activation_follows_its_clips_unless_its_group_is_muted()
    {
        var group = Group("Effects", Activate(_box, 0.25, 0.55).Afterwards(active: true));
        var director = Direct(group, Animate().X((1, 0)));
        director.Play();

        var states = "";
        _host.Stepped += () => states += _box.ActiveSelf ? '#' : '.';
        _host.Advance(1);
        group.Muted = true;
        director.Play();
        _host.Step();

        Assert.Equal("..###....##", states);
    }

    [Fact]
    public void Offsets_never_drift_and_follow_a_new_resting_place()
    {
        _box.Transform.LocalPosition = new Vector3(100, 0, 0);
        var (intro, outro) = (Direct(Animate(_box).OffsetX((0, -50), (1, 0))), Direct(Animate(_box).OffsetX((0, 0), (1, 50))));
        intro.Play();
        _host.Advance(0.3f);
        intro.Stop();
        _host.Await(outro.PlayAsync());
        Assert.Equal(150, X);

        intro.Play();
        _host.Advance(0.5f);
        _box.Transform.LocalPosition = new Vector3(300, 0, 0);
        _host.Advance(1);
        Assert.Equal(300, X);
    }

    [Fact]
    public void Overlapping_clips_cross_fade()
    {
        Clip first = new(0, 2), second = new(1, 2);
        var frame = new TimelineFrame(null, null, 1.25, 0, new ClipsTrack(first, second).End);
        Assert.Equal((0.75f, 0.25f), (frame.WeightOf(first), frame.WeightOf(second)));
        Assert.Equal(1, (frame with { Time = 3 }).WeightOf(second));
    }

    [Fact]
    public void An_animator_follows_triggers_and_undoes_the_state_it_leaves()
    {
        var animator = _box.Add(new Animator
        {
            Controller = new(
                new("Default", []),
                new("Hint", [Animate().X((0, 0), (1, 10))]) { Loops = true },
                new("Flash", [Animate().Scale((0, 1), (0.2, 2))]) { Next = "Hint" }),
        });

        animator.SetTrigger("Flash");
        _host.Advance(1.6f);
        Assert.Equal(4, X, 0.001);
        Assert.Equal(Vector3.One, _box.Transform.LocalScale);

        animator.SetTrigger("Default");
        Assert.Equal(0, X);
    }

    [Fact]
    public void Running_motion_allocates_nothing()
    {
        _box.Containing(new SceneObject("Lid"));
        var director = Direct(Animate(_box).OffsetX((0, 0), (1, 9)).Child("Lid").Pop(0, 1), Activate(_box, 0, 1), Signals().At(0.5, null));
        director.Wrap = WrapMode.Loop;
        director.Play();
        Tween.Sequence().Append(_box.ScaleTo(2, 1)).Join(_box.SpinBy(90, 1)).Looped();
        _host.Advance(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 30; frame++)
        {
            FrameLoop.Step(0.1f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static TimelineDirector Direct(params Track[] tracks) =>
        SceneObject.Spawn("Director").Add(new TimelineDirector { Timeline = [.. tracks] });

    private sealed class ClipsTrack : Track
    {
        public ClipsTrack(params Clip[] clips) : base("Clips") => AddClips(clips);
    }
}
