using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Game.Board;

/// <summary>The shudder of a gem's body in a swap that is refused.</summary>
public sealed class GemMotion : Behaviour
{
    private static readonly Vector3 Refusal = new(0.2f, 0.4f, 0);

    private Tween? _running;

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
}
