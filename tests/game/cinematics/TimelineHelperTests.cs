/*
 * Checks the helpers that play, pause, scale, bind, mute and search timelines. Each director comes
 * from Direct, whose first track moves a shared box so that its X equals the time in seconds, from
 * 0 to 8. A test can thus read X to see what was really applied, while the host supplies the
 * passing of time.
 */
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Game.Cinematics;
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.Runtime.Track;

namespace QuorVale.Game.Tests;

public sealed class TimelineHelperTests : IDisposable
{
    /// <summary>
    /// An eighth of a second is exact in binary, so the frames add up without rounding and times
    /// can be compared for equality.
    /// </summary>
    private readonly HeadlessHost _host = new() { FrameSeconds = 0.125f };
    private readonly SceneObject _box = SceneObject.Spawn("Box");

    private float X => _box.Transform.LocalPosition.X;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Playing_between_two_times_pauses_at_the_latest_end_asked_for()
    {
        var director = Direct();
        var pauses = 0;
        director.Paused += _ => pauses++;

        director.Play(1, 3);
        // The second call jumps to 2 at once and moves the end from 3 to 5. Advancing 6 s would
        // reach 8, so X = 5 with one pause shows that the earlier end no longer stops it.
        director.Play(2, 5, force: true);
        Assert.Equal(2, X);

        _host.Advance(6);
        Assert.Equal((5, PlayState.Paused, 1), (X, director.State, pauses));
    }

    /// <summary>
    /// Of the two beats at 1 and 4 the later is taken. An unknown clip on a known track starts from
    /// 0, while an unknown track leaves the time at 7.
    /// </summary>
    [Theory]
    [InlineData("Marks", "beat", 4)]
    [InlineData("Marks", "unknown", 0)]
    [InlineData("Unknown", "beat", 7)]
    public void Playing_from_a_marker_takes_the_last_clip_of_that_name(string track, string clip, double time)
    {
        var director = Direct(new SliderTrack("Marks", null, new(1, 1) { DisplayName = "beat" }, new(4, 1) { DisplayName = "beat" }));
        director.Time = 7;
        director.Play(track, clip);
        Assert.Equal((time, true), (director.Time, director.IsPlaying));
    }

    [Fact]
    public void After_ending_or_resetting_a_play_begins_anew()
    {
        var director = Direct();
        director.End();
        Assert.Equal(8, X);
        director.Reset2(3);
        Assert.Equal(3, X);

        // One second later X is 1, not 4: neither the end nor the reset to 3 is where the play
        // resumes.
        director.Play();
        _host.Advance(1);
        Assert.Equal(1, X);
    }

    [Fact]
    public void A_time_scale_moves_the_director_by_hand()
    {
        var director = Direct();
        // From 1, two seconds at half speed reach 2, and one more at full speed reaches 3. The
        // director itself doesn't count as playing meanwhile.
        director.PlayTimeScale(0.5f, startTime: 1);
        _host.Advance(2);
        director.Require<TimelineDirectorHelper>().TimeScale = 1;
        _host.Advance(1);
        Assert.Equal((3, false), (X, director.IsPlaying));
    }

    [Fact]
    public void A_time_is_counted_in_whole_frames_of_its_timelines_length_of_frame()
    {
        var director = SceneObject.Spawn("Frames").Add(new TimelineDirector { Timeline = new Timeline { FrameRate = 25 } });
        // 1.88 s is nominally frame 47, but 1.88 / 0.04 falls just short of 47 in doubles, and
        // only whole frames count.
        Assert.Equal([46, 50], new[] { 1.88, 2 }.Select(director.GetFrameOfTime));
    }

    [Fact]
    public void Binding_and_muting_go_by_track_name()
    {
        var hand = SceneObject.Spawn("Hand");
        var director = Direct(Group("Gestures", Animate("Left").X((0, -5))), Animate("Up").Y((0, 5)));
        // Index 9 has no track and is passed over. Up must be reached by 1 or 2 for Y to become 5,
        // so the group takes no index of its own.
        director.Bind([1, 2, 9], [hand, hand, hand]);
        // Unbound, the box stays at 0 although the director ends at 8.
        director.Bind("Box", null);
        director.MuteGroup("Gestures", true);
        director.End();

        Assert.Equal((0, 0, 5), (X, hand.Transform.LocalPosition.X, hand.Transform.LocalPosition.Y));
        Assert.Throws<InvalidCastException>(() => director.SetSlider("Up", 0, 1));
    }

    [Fact]
    public void Signal_searches_pass_over_muted_tracks()
    {
        SignalAsset hit = new("hit"), other = new("other");
        var director = Direct(Signals("Early").At(1, hit), Signals("Late").At(5, hit).At(3, hit).At(2, other));
        director.MuteTrack("Early", true);

        // The muted track's hit at 1 is ignored, and the earliest of the rest is 3 although 5 was
        // added first; the list below keeps the order of adding.
        Assert.Equal(3, director.GetFirstSignalEmitters("hit")?.Time);
        Assert.Equal([5, 3], director.GetSignalEmitters(2, hit).Select(emitter => emitter.Time));
    }

    [Fact]
    public void Slow_motion_lasts_for_its_clip_and_ends_with_the_play()
    {
        var shared = new FloatVariable();
        // The clip covers 2 to 3. Four seconds give 2 at full speed and 0.5 at a quarter; of the
        // next three, two finish the clip and one runs at full speed, to 4.
        var clip = new SlowMotionClip(2, 1) { SlowPlaybackSpeed = 0.25f, ShareTimelineSlowScaleVar = shared };
        var director = Direct(new SlowMotionTrack("Slow", clip));
        director.Play();
        _host.Advance(4);
        Assert.Equal((2.5f, 0.25f), (X, shared.Value));

        _host.Advance(3);
        Assert.Equal((4, 1), (X, shared.Value));

        // 2.5 lies inside the clip, yet after a reset both the speed and the shared scale must be
        // 1.
        director.Reset(2.5);
        Assert.Equal((1, 1), (director.Speed, shared.Value));
    }

    /// <summary>A director whose first track shows its time as the box's X.</summary>
    private TimelineDirector Direct(params Track[] more) =>
        SceneObject.Spawn("Director").Add(new TimelineDirector { Timeline = [Animate(_box).X((0, 0), (8, 8)), .. more] });
}
