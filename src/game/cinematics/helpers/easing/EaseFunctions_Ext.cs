/*
 * Blends from start to end by a ratio that normally runs from 0 to 1. The plain curves hand the
 * work to Ease.Between, and the Opt forms scale a ready-made difference by the curve instead. The
 * back curves go through Back, which turns the overshoot factor into the one the curve takes. The
 * elastic ones multiply Swing by an amplitude from Ramped and return the exact ends at 0 and 1. No
 * state is kept between calls.
 */
using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Game.Cinematics;

/// <summary>The easing curves with adjustable overshoot and period, and quadratic forms that take the change instead of the end.</summary>
public static class EaseFunctions_Ext
{
    // An elastic overshoot grows in over this share of the curve, so that the motion does not start with a jump.
    private const float OneSidedRamp = 0.4f;
    /// <summary>
    /// Compared with the doubled ratio u in EaseInOutElastic, so at the start of that curve it
    /// covers only the first 0.1 of the whole.
    /// </summary>
    private const float TwoSidedRamp = 0.2f;

    public static float Clerp(float start, float end, float value) => EaseFunctionsBase.Clerp(start, end, value);

    /// <summary>
    /// float.Lerp does not clamp, so a curve that leaves the range 0 to 1 carries the result past
    /// start or end.
    /// </summary>
    public static float Curve(Curve curve, float start, float end, float ratio) => float.Lerp(start, end, curve.Evaluate(ratio));

    public static float Linear(float start, float end, float value) => Ease.Linear.Between(start, end, value);
    public static float Spring(float start, float end, float value) => Ease.Spring.Between(start, end, value);
    public static float EaseInQuad(float start, float end, float value) => Ease.InQuad.Between(start, end, value);
    public static float EaseOutQuad(float start, float end, float value) => Ease.OutQuad.Between(start, end, value);
    public static float EaseInOutQuad(float start, float end, float value) => Ease.InOutQuad.Between(start, end, value);
    public static float EaseInCubic(float start, float end, float value) => Ease.InCubic.Between(start, end, value);
    public static float EaseOutCubic(float start, float end, float value) => Ease.OutCubic.Between(start, end, value);
    public static float EaseInOutCubic(float start, float end, float value) => Ease.InOutCubic.Between(start, end, value);
    public static float EaseInQuart(float start, float end, float value) => Ease.InQuart.Between(start, end, value);
    public static float EaseOutQuart(float start, float end, float value) => Ease.OutQuart.Between(start, end, value);
    public static float EaseInOutQuart(float start, float end, float value) => Ease.InOutQuart.Between(start, end, value);
    public static float EaseInQuint(float start, float end, float value) => Ease.InQuint.Between(start, end, value);
    public static float EaseOutQuint(float start, float end, float value) => Ease.OutQuint.Between(start, end, value);
    public static float EaseInOutQuint(float start, float end, float value) => Ease.InOutQuint.Between(start, end, value);
    public static float EaseInSine(float start, float end, float value) => Ease.InSine.Between(start, end, value);
    public static float EaseOutSine(float start, float end, float value) => Ease.OutSine.Between(start, end, value);
    public static float EaseInOutSine(float start, float end, float value) => Ease.InOutSine.Between(start, end, value);
    public static float EaseInExpo(float start, float end, float value) => Ease.InExpo.Between(start, end, value);
    public static float EaseOutExpo(float start, float end, float value) => Ease.OutExpo.Between(start, end, value);
    public static float EaseInOutExpo(float start, float end, float value) => Ease.InOutExpo.Between(start, end, value);
    public static float EaseInCirc(float start, float end, float value) => Ease.InCirc.Between(start, end, value);
    public static float EaseOutCirc(float start, float end, float value) => Ease.OutCirc.Between(start, end, value);
    public static float EaseInOutCirc(float start, float end, float value) => Ease.InOutCirc.Between(start, end, value);
    public static float EaseInBounce(float start, float end, float value) => Ease.InBounce.Between(start, end, value);
    public static float EaseOutBounce(float start, float end, float value) => Ease.OutBounce.Between(start, end, value);
    public static float EaseInOutBounce(float start, float end, float value) => Ease.InOutBounce.Between(start, end, value);

    public static float EaseOutQuadOpt(float start, float diff, float r) => start + diff * Ease.OutQuad.Evaluate(r);
    public static float EaseInQuadOpt(float start, float diff, float r) => start + diff * Ease.InQuad.Evaluate(r);
    public static float EaseInOutQuadOpt(float start, float diff, float r) => start + diff * Ease.InOutQuad.Evaluate(r);
    public static Vector3 EaseInOutQuadOpt(Vector3 start, Vector3 diff, float r) => start + diff * Ease.InOutQuad.Evaluate(r);

    /// <summary>
    /// The caller works out val2, which alone shapes the motion; val only picks the branch. From
    /// val = 0.5 on, the result is start + (3 - val2) * diffBy2, so a val2 of 2 gives the middle
    /// and 1 gives the end, whereas in the first branch 1 gives the middle.
    /// </summary>
    public static float EaseInOutQuadOpt2(float start, float diffBy2, float val, float val2) =>
        2 * val < 1 ? start + diffBy2 * val2 : start - (val2 - 3) * diffBy2;

    public static float EaseInBack(float start, float end, float value, float overshoot) => Back(Ease.InBack, start, end, value, overshoot);

    public static float EaseOutBack(float start, float end, float value, float overshoot) =>
        Back(Ease.OutBack, start, end, value, overshoot);

    /// <summary>
    /// The factor is squared for this curve only: 1 keeps the default overshoot, 2 gives four times
    /// as much and 0.5 a quarter. A negative factor acts like a positive one.
    /// </summary>
    public static float EaseInOutBack(float start, float end, float value, float overshoot) =>
        Back(Ease.InOutBack, start, end, value, overshoot * overshoot);

    public static float EaseInElastic(float start, float end, float value, float overshoot, float period)
    {
        if (value is 0 or 1)
        {
            return value == 0 ? start : end;
        }

        // The ramp runs backwards here, because this curve swings widest near its end. With an
        // overshoot of 3 the amplitude is 3 up to a value of 0.6, 2 at 0.8, and close to 1 just
        // before the exact end takes over.
        return start + Ramped(overshoot, (1 - value) / OneSidedRamp) * (end - start) * Swing(value, period);
    }

    public static float EaseOutElastic(float start, float end, float value, float overshoot, float period)
    {
        if (value is 0 or 1)
        {
            return value == 0 ? start : end;
        }

        // The mirror of EaseInElastic: the swing is read backwards and taken off the end, and the
        // amplitude grows from 1 at the start to the full overshoot at 0.4.
        return end - Ramped(overshoot, value / OneSidedRamp) * (end - start) * Swing(1 - value, period);
    }

    public static float EaseInOutElastic(float start, float end, float value, float overshoot, float period)
    {
        if (value is 0 or 1)
        {
            return value == 0 ? start : end;
        }

        // One unit of u spans half the curve, so Swing reads 0 to 1 in the first half and back
        // from 1 to 0 in the second.
        var u = 2 * value;
        var reach = Ramped(overshoot, Math.Min(u, 1 - u) / TwoSidedRamp) * (end - start) / 2;
        return u < 1 ? start + reach * Swing(u, period) : end - reach * Swing(2 - u, period);
    }

    /// <summary>
    /// The overshoot is a multiple of the default, so 1 gives the standard curve and 0 removes the
    /// overshoot term.
    /// </summary>
    private static float Back(Ease ease, float start, float end, float value, float overshoot) =>
        float.Lerp(start, end, ease.Evaluate(value, Easing.DefaultOvershoot * overshoot));

    /// <summary>
    /// An overshoot of 1 or less is used unchanged, whatever the ramp. A larger one is blended in
    /// from 1: an overshoot of 3 gives 2 at a ramp of 0.5, and 3 from a ramp of 1 on.
    /// </summary>
    private static float Ramped(float overshoot, float ramp) => overshoot > 1 && ramp < 1 ? float.Lerp(1, overshoot, ramp) : overshoot;

    private static float Swing(float t, float period) => (float)Easing.ElasticSwing(t, period);
}
