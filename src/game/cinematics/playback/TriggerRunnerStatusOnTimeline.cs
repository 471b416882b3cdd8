using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Game.Cinematics;

/// <summary>Calls runners safe or out at set times of a play.</summary>
public sealed class TriggerRunnerStatusOnTimeline : Component
{
    public BoolVariable TriggerRunnerStatusVar { get; init; } = FieldAssets.RunnerStatus;

    /// <summary>The calls that this instance has yet to make.</summary>
    public List<RunnerStatusData> RunnerDatas { get; } = [];

    public void TimelineRunAtTime(float timelineTime)
    {
        for (var i = 0; i < RunnerDatas.Count; i++)
        {
            if (RunnerDatas[i] is { RunnerTriggerTime: > 0 } call && call.RunnerTriggerTime < timelineTime)
            {
                RunnerDatas.RemoveAt(i--);
                TriggerRunnerStatusVar.Value = call.RunnerStatuses;
            }
        }
    }

    /// <param name="RunnerNames">A label for designers.</param>
    /// <param name="RunnerStatuses">True is safe.</param>
    /// <param name="RunnerTriggerTime">Seconds of the timeline; a call at 0 is never made.</param>
    public sealed record RunnerStatusData(string RunnerNames, bool RunnerStatuses, float RunnerTriggerTime);
}
