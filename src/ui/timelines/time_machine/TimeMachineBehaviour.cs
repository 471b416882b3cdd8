/*
 * Takes a clip's settings over when it is constructed, so that the mixer reads them here, beside
 * the one value that changes during play.
 */
namespace QuorVale.UI;

/// <summary>What one clip of a <see cref="TimeMachineTrack"/> asks for during one play.</summary>
public sealed class TimeMachineBehaviour(TimeMachineClip clip)
{
    public enum TimeMachineAction
    {
        Marker,
        JumpToTime,
        JumpToMarker,
        Pause,
    }

    public enum Condition
    {
        Always,
        Never,
    }

    private readonly Condition _condition = clip.Condition;

    public TimeMachineAction Action { get; } = clip.Action;

    public string MarkerToJumpTo { get; } = clip.MarkerToJumpTo;

    public string MarkerLabel { get; } = clip.MarkerLabel;

    public float TimeToJumpTo { get; } = clip.TimeToJumpTo;

    /// <summary>
    /// A jump leaves this false, which is why it fires again whenever playback comes back to it.
    /// </summary>
    public bool ClipExecuted { get; set; }

    public bool ConditionMet() => _condition == Condition.Always;
}
