using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Swells and shrinks, and leaves the scale to a button's own feedback while that runs.</summary>
public sealed class Pulse : IdleMotion
{
    public float Swell { get; set; }

    protected override void Show(float phase)
    {
        if (Get<UIButtonScale>() is not { IsTweenDone: false })
        {
            Transform.LocalScale = new Vector3(1 + (Swell * (1 - MathF.Cos(phase * MathF.Tau)) / 2));
        }
    }
}
