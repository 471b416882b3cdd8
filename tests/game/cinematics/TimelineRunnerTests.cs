using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Game.Cinematics;
using QuorVale.Runtime;
using static QuorVale.Runtime.Track;

namespace QuorVale.Game.Tests;

public sealed class TimelineRunnerTests : IDisposable
{
    private readonly HeadlessHost _host = new() { FrameSeconds = 0.125f };

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_held_play_makes_no_call_in_the_frame_that_reaches_its_end()
    {
        var status = new BoolVariable();
        var calls = new List<bool>();
        status.OnValueChangedHandler += () => calls.Add(status.Value);
        var play = Cinematic(status, new("Runner", false, 0.8f), new("Runner", true, 0.95f));
        var runner = SceneObject.Spawn("Runner").Add(new TimelineRunner());

        var run = runner.RunTimelineData(play, isMainTimeline: true);
        _host.StepUntil(() => run.IsCompleted, 3);

        Assert.Equal([false], calls);
    }

    private static TimelineData Cinematic(BoolVariable status, params TriggerRunnerStatusOnTimeline.RunnerStatusData[] calls)
    {
        var director = new TimelineDirector
        {
            Timeline = [Animate("Pitcher").Scale((0, 1), (1, 1))],
            PlayOnEnable = true,
            Wrap = WrapMode.Hold,
        };
        var trigger = new TriggerRunnerStatusOnTimeline { TriggerRunnerStatusVar = status };
        trigger.RunnerDatas.AddRange(calls);
        var template = new SceneObject("Play").With(director, trigger, new TimelineReferenceBinder
        {
            TargetDirector = director,
            AllBaseballerOnFieldProxy = new(),
        });
        var data = new PitchingTimelineData();
        data.TimelineVariant.Add(template);
        return data;
    }
}
