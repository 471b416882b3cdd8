/*
 * Holds the settings of one entry on the track and passes itself to a new behaviour for each play.
 */
using QuorVale.Runtime;
using static QuorVale.UI.TimeMachineBehaviour;

namespace QuorVale.UI;

/// <summary>A labelled place in a timeline, or a jump to one.</summary>
public sealed class TimeMachineClip(double start, double duration) : Clip<TimeMachineBehaviour>(start, duration)
{
    public TimeMachineAction Action { get; init; }

    /// <summary>
    /// Left unset, this is Always, the first member; an unset Action is Marker for the same reason.
    /// </summary>
    public Condition Condition { get; init; }

    public string MarkerToJumpTo { get; init; } = "";

    public string MarkerLabel { get; init; } = "";

    public float TimeToJumpTo { get; init; }

    /// <summary>
    /// TimeMachineTrack copies this into the display name when it is constructed.
    /// </summary>
    internal string Caption => Action switch
    {
        TimeMachineAction.Marker => $"● {MarkerLabel}",
        TimeMachineAction.JumpToTime => $"↩ {TimeToJumpTo}",
        TimeMachineAction.JumpToMarker => $"↩\uFE0E  {MarkerToJumpTo}",
        _ => "||",
    };

    public override TimeMachineBehaviour CreatePlayable() => new(this);
}
