/*
 * While a clip is active, its share of the way places the bound slider between two values.
 */
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Moves the bound slider from one value to another.</summary>
public sealed record SliderBehaviour : ValueClipBehaviour
{
    public float StartValue { get; set; }

    public float EndValue { get; set; }

    public void SetStartValue(float value) => StartValue = value;

    public void SetEndValue(float value) => EndValue = value;

    public override void ProcessFrame(Clip clip, in TimelineFrame frame)
    {
        if (frame.Binding is Slider slider)
        {
            // The share is not clamped: from 10 to 20, a custom curve at 1.2 gives 22.
            slider.Value = float.Lerp(StartValue, EndValue, Fraction(clip, frame));
        }
    }
}
