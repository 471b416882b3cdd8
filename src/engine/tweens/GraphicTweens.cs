/*
 * Builds tweens that start from the property's value when they begin, not when they are created,
 * and write each step back through a setter. Each is tied to the component it changes, so
 * destroying that component ends it.
 */
namespace QuorVale.Runtime;

/// <summary>Tweens of what the interface shows: opacity, colour and fill.</summary>
public static class GraphicTweens
{
    public static ValueTween<float> FadeTo(this CanvasGroup group, float alpha, float seconds) =>
        Tween.To(() => group.Alpha, value => group.Alpha = value, alpha, seconds).TiedTo(group);

    public static ValueTween<float> FadeTo(this Graphic graphic, float alpha, float seconds) =>
        Tween.To(() => graphic.Alpha, value => graphic.Alpha = value, alpha, seconds).TiedTo(graphic);

    public static ValueTween<Color> ColorTo(this Graphic graphic, Color color, float seconds) =>
        Tween.To(() => graphic.Color, value => graphic.Color = value, color, seconds).TiedTo(graphic);

    /// <summary>
    /// With the default OutQuad ease, a fill from 0.2 to 1 has reached 0.8 at half time.
    /// </summary>
    public static ValueTween<float> FillTo(this Image image, float amount, float seconds) =>
        Tween.To(() => image.FillAmount, value => image.FillAmount = value, amount, seconds).TiedTo(image);

    public static ValueTween<float> ValueTo(this Slider slider, float value, float seconds) =>
        Tween.To(() => slider.Value, next => slider.Value = next, value, seconds).TiedTo(slider);
}
