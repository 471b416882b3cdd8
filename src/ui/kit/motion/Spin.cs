using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Turns clockwise, once in each period.</summary>
public sealed class Spin : IdleMotion
{
    protected override void Show(float phase) => Transform.LocalEulerAngles = new Vector3(0, 0, -360 * phase);
}
