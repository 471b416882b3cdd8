/*
 * Builds a sequence holding nothing but an interval of Duration; the node's ease isn't applied.
 */
using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>A pause in a sequence.</summary>
public sealed class TweenNodeDoDelay : TweenNode
{
    public override void ResetToStart()
    {
    }

    public override void ResetToEnd()
    {
    }

    public override Tween DoAnim() => WithClock(NewSequence().AppendInterval(Duration));
}
