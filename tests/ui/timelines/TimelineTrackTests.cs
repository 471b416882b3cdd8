/*
 * Plays timelines in fixed frames on a headless host and checks what the clips leave in sliders,
 * labels and the director. Play spawns a director that starts as soon as it is enabled, while
 * Controller builds one that waits for DoPlayAsync. The expected numbers depend on the frame
 * length of 0.125 seconds, so changing it changes the results.
 */
using QuorVale.Driver;
using QuorVale.Runtime;
using static QuorVale.UI.TimeMachineBehaviour;

namespace QuorVale.UI.Tests;

public sealed class TimelineTrackTests : IDisposable
{
    /// <summary>
    /// An eighth of a second is exact in binary, so the times used below fall on whole frames
    /// without rounding.
    /// </summary>
    private readonly HeadlessHost _host = new() { FrameSeconds = 0.125f };

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(TimelineCurve.Linear, 0.25f)]
    [InlineData(TimelineCurve.Custom, 0.5f)]
    public void A_slider_clip_plays_a_copy_of_its_template(TimelineCurve type, float expected)
    {
        var slider = SceneObject.Ui("Bar").Add(new Slider());
        var clip = new SliderClip(1, 2) { Template = { EndValue = 1, CurveType = type, Curve = new((0, 0), (1, 1)) } };
        Play(new SliderTrack("Bar", slider, clip));
        _host.Step();

        // The play has begun with its own copy, so this change to the template has no effect.
        clip.Template.SetEndValue(0);
        // The step and these 11 frames reach 1.5, which is 0.5 seconds into a clip that starts at
        // 1 and lasts 2. Linear gives 0.5 / 2 = 0.25; the custom curve is read at 0.5 seconds, not
        // at a quarter of the clip, and gives 0.5.
        _host.Advance(1.375f);
        Assert.Equal(expected, slider.Value);
    }

    [Theory]
    [InlineData("{0} pts", "9 000 pts")]
    [InlineData("{oops", "9 000")]
    [InlineData(null, "9 000")]
    public void A_counter_leads_by_half_a_frame_and_survives_a_bad_format(string? format, string expected)
    {
        var label = SceneObject.Ui("Score").Add(new Label());
        var clip = new RichTextUITextCounterClip(0, 1) { Template = { EndValue = 16000, Format = format } };
        Play(new RichTextUITextCounterTrack("Score", label, clip));
        // Half a frame is 0.0625, so the counter shows 0.5625 of 16000, which is 9 000 and not 8
        // 000. A broken or missing format falls back to the plain grouped number.
        _host.Advance(0.5f);
        Assert.Equal(expected, label.Text);
    }

    /// <summary>A director that plays at twice the speed moves a quarter second in each eighth-of-a-second frame.</summary>
    [Fact]
    public void A_counter_leads_by_half_of_the_frame_whatever_the_speed_of_its_play()
    {
        var label = SceneObject.Ui("Score").Add(new Label());
        var clip = new RichTextUITextCounterClip(0, 1) { Template = { EndValue = 16000 } };
        // Two frames at double speed bring the play to 0.5. The lead is half of the host's frame,
        // not scaled by the speed: 0.5625 gives 9 000, where a scaled lead of 0.125 would give 10
        // 000.
        Play(new RichTextUITextCounterTrack("Score", label, clip)).Speed = 2;
        _host.Advance(0.25f);
        Assert.Equal("9 000", label.Text);
    }

    [Theory]
    [InlineData("again", Condition.Always, true)]
    [InlineData("again", Condition.Never, false)]
    [InlineData("unknown", Condition.Always, false)]
    public void A_jump_returns_to_the_first_marker_of_its_label_every_time(string label, Condition condition, bool repeats)
    {
        var director = Play(new TimeMachineTrack(
            "Flow",
            new TimeMachineClip(0.25, 0.1) { MarkerLabel = "again" },
            new TimeMachineClip(0.5, 0.1) { MarkerLabel = "again" },
            new TimeMachineClip(1, 0.1) { Action = TimeMachineAction.JumpToMarker, MarkerToJumpTo = label, Condition = condition }));

        // The jump at 1 goes back to 0.25, the first of the two markers, and 0.75 seconds later
        // the play reaches 1 and jumps again, so it stands at 0.25 after 1.75 seconds. Without a
        // jump it runs to its end and stops there.
        _host.Advance(1.75f);
        Assert.Equal((repeats, repeats ? 0.25 : director.Duration), (director.IsPlaying, director.Time));
    }

    [Fact]
    public async Task A_play_with_nothing_to_play_ends_at_once_and_turns_input_on_even_during_another_play()
    {
        var slider = SceneObject.Ui("Bar").Add(new Slider());
        var running = Controller(new Timeline(new SliderTrack("Bar", slider, new SliderClip(0, 1))));
        var empty = Controller(null);

        var first = running.DoPlayAsync();
        Assert.False(Input.EventsEnabled);
        var second = empty.DoPlayAsync();

        // The empty play completes inside the call and turns input on, although the first play,
        // which had turned it off, is still running.
        Assert.Equal((true, true, false), (second.IsCompletedSuccessfully, Input.EventsEnabled, first.IsCompleted));
        Assert.True(await second);
    }

    private static UIBaseTimelineController Controller(Timeline? timeline)
    {
        var intro = SceneObject.Spawn("Intro");
        intro.Add(new TimelineDirector { Timeline = timeline });
        return intro.Add(new UIBaseTimelineController());
    }

    private static TimelineDirector Play(Track track) =>
        SceneObject.Spawn("Director").Add(new TimelineDirector { Timeline = [track], PlayOnEnable = true });
}
