using System.Numerics;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Game.Board;

/// <summary>Gives a gem's body its weight: it swells under the finger, stretches as it falls and squashes as it lands.</summary>
public sealed class GemMotion : Behaviour
{
    private const float HeldScale = 1.16f;
    private const float SettleSeconds = 0.2f;
    private const float SquashSeconds = 0.06f;

    /// <summary>The share of a fall after which its ease has brought the gem to the floor.</summary>
    private const float TouchDown = 0.76f;

    private static readonly Vector3 Stretched = new(0.94f, 1.08f, 1);
    private static readonly Vector3 Squashed = new(1.13f, 0.84f, 1);
    private static readonly Vector3 Sunk = new(0, -(1 - Squashed.Y) * BoardMetrics.Gem / 2, 0);
    private static readonly Vector3 Refusal = new(0.2f, 0.4f, 0);

    private Tween? _running;

    public void Press()
    {
        Transform.LocalScale = new Vector3(1 + ((HeldScale - 1) / 2));
        Begin().Append(this.ScaleTo(HeldScale, Pace.Press));
    }

    public void Lean(Vector3 offset) => Transform.LocalPosition = offset;

    public void Release() => Settle(Begin());

    public void Fall(float seconds, float delay = 0) => Settle(Begin()
        .AppendInterval(delay)
        .Append(this.ScaleTo(Stretched, seconds * TouchDown).Eased(Ease.InQuad))
        .Append(this.ScaleTo(Squashed, SquashSeconds)).Join(this.LocalMoveTo(Sunk, SquashSeconds)));

    /// <summary>Springs from a scale to its own, as a gem does that was just made or changed.</summary>
    public void Pop(float from)
    {
        Transform.LocalScale = new Vector3(from);
        Settle(Begin(), Pace.Pop);
    }

    /// <summary>Shrinks and grows back, so that gems can pass each other in a crowd.</summary>
    public void Duck(float seconds) => Settle(Begin().Append(this.ScaleTo(0.7f, seconds / 2).Eased(Ease.InOutSine)), seconds / 2);

    /// <summary>The shudder of a swap that is refused.</summary>
    public void Wobble()
    {
        Rest();
        _running = this.PunchScale(Refusal, 0.5f, vibrato: 8, elasticity: 0.8f).Eased(Ease.InOutElastic);
    }

    protected override void OnDisable() => Rest();

    private void Rest()
    {
        _running?.Kill();
        (Transform.LocalScale, Transform.LocalPosition) = (Vector3.One, Vector3.Zero);
    }

    private Sequence Begin()
    {
        _running?.Kill();
        var motion = Tween.Sequence().TiedTo(this);
        _running = motion;
        return motion;
    }

    private void Settle(Sequence motion, float seconds = SettleSeconds) =>
        motion.Append(this.ScaleTo(1, seconds).Eased(Ease.OutBack)).Join(this.LocalMoveTo(Vector3.Zero, seconds).Eased(Ease.OutBack));
}
