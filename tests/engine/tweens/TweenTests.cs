using System.Numerics;
using QuorVale.Driver;

namespace QuorVale.Runtime.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost _host = new() { FrameSeconds = 0.1f };
    private readonly SceneObject _box = SceneObject.Spawn("Box");
    private readonly List<string> _events = [];

    private float X => _box.Transform.LocalPosition.X;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_delayed_tween_starts_from_where_the_target_then_is_and_ends_exactly()
    {
        var tween = Watched(Slide(20, 1).Delayed(0.5f));
        _host.Advance(0.3f);
        _box.Transform.LocalPosition = new Vector3(10, 0, 0);

        _host.Advance(0.7f);
        Assert.Equal(15, X, 0.001);

        _host.Advance(0.5f);
        Assert.Equal(20, X);
        Assert.Equal(["complete", "kill"], _events);
        Assert.True(tween.Ended.IsCompleted);
    }

    [Theory]
    [InlineData("id")]
    [InlineData("target")]
    [InlineData("destroy")]
    public void Killing_frees_the_awaiter_without_completing(string how)
    {
        var ended = Watched(Slide(10, 1).WithId("slide")).Ended;
        var bystander = Tween.After(5, () => { });
        _host.Advance(0.5f);

        Action kill = how switch { "id" => () => Tween.KillAll("slide"), "target" => _box.Transform.KillTweens, _ => _box.DestroyNow };
        kill();
        _host.Step();

        Assert.Equal(5, X, 0.001);
        Assert.Equal(["kill"], _events);
        Assert.True(ended.IsCompleted);
        Assert.True(bystander.IsActive);
    }

    [Fact]
    public void A_sequence_places_its_steps_and_skips_none_in_a_long_frame()
    {
        var (joined, inserted) = (0f, 0f);
        var sequence = Tween.Sequence()
            .Append(Slide(10, 1))
            .Join(Tween.Value(0, 1, 1, value => joined = value).Eased(Ease.Linear))
            .AppendCall(() => _events.Add($"at {X}"))
            .AppendInterval(1)
            .Append(Slide(0, 1))
            .Insert(0.5f, Tween.Value(0, 1, 1, value => inserted = value).Eased(Ease.Linear));

        _host.Advance(0.7f);
        Assert.Equal((0.7f, 0.2f, 3f), (MathF.Round(joined, 3), MathF.Round(inserted, 3), sequence.Duration));

        _host.FrameSeconds = 1.8f;
        _host.Step();
        Assert.Equal(["at 10"], _events);
        Assert.Equal(5, X, 0.001);
    }

    [Theory]
    [InlineData(LoopMode.Restart, 2, 10, 2)]
    [InlineData(LoopMode.BackAndForth, 8, 0, 1)]
    public void A_looped_sequence_replays_from_its_first_start_values(LoopMode mode, float inSecondPass, float atEnd, int calls)
    {
        Tween.Sequence().Append(Slide(5, 0.5f)).AppendCall(() => _events.Add("call")).Append(Slide(10, 0.5f)).Looped(2, mode);

        _host.Advance(1.2f);
        Assert.Equal(inSecondPass, X, 0.001);

        _host.Advance(2);
        Assert.Equal((atEnd, calls), (X, _events.Count));
    }

    [Fact]
    public void An_ended_sequence_can_be_restarted()
    {
        var sequence = Watched(Tween.Sequence().Append(Slide(10, 1)));
        _host.Advance(2);

        sequence.Restart();
        Assert.Equal(0, X);

        _host.Advance(1);
        Assert.Equal(10, X);
        Assert.Equal(["complete", "kill", "complete", "kill"], _events);
    }

    [Fact]
    public void Only_unscaled_tweens_run_while_the_game_is_paused()
    {
        Clock.TimeScale = 0;
        Tween.After(0.1f, () => _events.Add("scaled"));
        Tween.After(0.1f, () => _events.Add("unscaled")).Unscaled();
        _host.Advance(1);
        Assert.Equal(["unscaled"], _events);
    }

    [Fact]
    public void A_tween_that_throws_is_logged_and_killed_and_the_others_go_on()
    {
        var ended = Tween.Value(0, 1, 1, _ => throw new InvalidOperationException("broken setter")).Ended;
        Slide(10, 1);
        _host.Step();

        _host.ExpectError("broken setter");
        Assert.True(ended.IsCompleted);
        Assert.Equal(1, X, 0.001);
    }

    [Fact]
    public void Overlapping_jolts_leave_nothing_behind()
    {
        _box.PunchScale(Vector3.One, 0.5f);
        _box.ShakePosition(new Vector3(30), 0.5f);
        _host.Step();
        Assert.NotEqual(Vector3.One, _box.Transform.LocalScale);

        _box.PunchScale(Vector3.One, 0.5f, 8, 0.8f).Eased(Ease.InOutElastic);
        _host.Advance(1);
        Assert.Equal(1, _box.Transform.LocalScale.X, 1e-5);
        Assert.Equal(0, X, 1e-4);
    }

    [Fact]
    public void Rotating_takes_the_short_way_and_spinning_the_long_one()
    {
        var wheel = SceneObject.Spawn("Wheel");
        _box.RotateTo(new Vector3(0, 0, 340), 1).Eased(Ease.Linear);
        wheel.SpinBy(500, 1).Eased(Ease.Linear);
        _host.Advance(0.5f);

        Assert.Equal(350, _box.Transform.EulerAngles.Z, 0.01);
        Assert.Equal(250, wheel.Transform.EulerAngles.Z, 0.01);
    }

    private ValueTween<float> Slide(float x, float seconds) => _box.LocalMoveXTo(x, seconds).Eased(Ease.Linear);

    private Tween Watched(Tween tween) => tween.OnComplete(() => _events.Add("complete")).OnKill(() => _events.Add("kill"));
}
