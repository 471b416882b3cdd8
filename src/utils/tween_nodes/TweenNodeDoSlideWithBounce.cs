using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>A slide that overshoots its end, or that backs off before it sets out.</summary>
public sealed class TweenNodeDoSlideWithBounce : TweenNodeDoSlide
{
    /// <summary>The bounce as a share of the distance.</summary>
    public float BounceAffect { get; init; } = 0.1f;

    public float DurationBounce { get; init; } = 0.1f;

    public bool BounceBefore { get; init; }

    public override Tween DoAnim()
    {
        var bounce = (EndPos - StartPos) * BounceAffect;
        var first = BounceBefore ? Slide(StartPos - bounce, DurationBounce) : Slide(EndPos + bounce, Duration);
        return NewSequence().Append(Configured(first)).Append(Slide(EndPos, BounceBefore ? Duration : DurationBounce));
    }
}
