/*
 * Moves the director's time when playback is on a jump clip. The constructor first collects where
 * the markers start, so a jump can lead to a marker that stands before or after it.
 */
using QuorVale.Runtime;
using static QuorVale.UI.TimeMachineBehaviour;

namespace QuorVale.UI;

/// <summary>Carries out the jumps of a <see cref="TimeMachineTrack"/>, each time that playback reaches them.</summary>
public sealed class TimeMachineMixerBehaviour : ClipMixer<TimeMachineBehaviour>
{
    private readonly Dictionary<string, double> _markerClips = [];

    public TimeMachineMixerBehaviour(TimeMachineTrack track)
        : base(track)
    {
        foreach (var (clip, behaviour) in Inputs.Where(input => input.Behaviour.Action == TimeMachineAction.Marker))
        {
            // Where two markers share a label, the first keeps it and the second is passed over
            // without an exception.
            _markerClips.TryAdd(behaviour.MarkerLabel, clip.Start);
        }
    }

    public override void ProcessFrame(in TimelineFrame frame)
    {
        foreach (var (clip, behaviour) in Inputs)
        {
            if (frame.Director is { } director && frame.WeightOf(clip) > 0 && !behaviour.ClipExecuted && behaviour.ConditionMet())
            {
                Execute(behaviour, director);
            }
        }
    }

    private void Execute(TimeMachineBehaviour behaviour, TimelineDirector director)
    {
        switch (behaviour.Action)
        {
            case TimeMachineAction.JumpToTime:
                // The loop in ProcessFrame goes on with the same frame, so of two overlapping
                // jumps the later input sets the final time.
                director.Time = behaviour.TimeToJumpTo;
                break;
            // An unknown label fails this guard, and the time stays as it is.
            case TimeMachineAction.JumpToMarker when _markerClips.TryGetValue(behaviour.MarkerToJumpTo, out var time):
                director.Time = time;
                break;
            case TimeMachineAction.Pause:
                behaviour.ClipExecuted = true;
                break;
        }
    }
}
