using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>What a clip does to a bound component while it is active: it moves one value from a start to an end.</summary>
public abstract record ValueClipBehaviour
{
    public TimelineCurve CurveType { get; set; }

    /// <summary>The share of the way, keyed in the clip's own seconds; used when the type is <see cref="TimelineCurve.Custom"/>.</summary>
    public Curve Curve { get; set; } = new();

    public abstract void ProcessFrame(Clip clip, in TimelineFrame frame);

    /// <summary>The unclamped share of the way; a linear clip runs <paramref name="lead"/> seconds ahead.</summary>
    protected float Fraction(Clip clip, in TimelineFrame frame, double lead = 0) => CurveType == TimelineCurve.Custom
        ? Curve.Evaluate(frame.LocalTime(clip))
        : clip.Duration > 0 ? (float)((frame.LocalTime(clip) + lead) / clip.Duration) : 1f;
}
