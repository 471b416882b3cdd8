/*
 * Turns elapsed time into a value that runs from b towards b + c: t / d gives a ratio, a curve
 * turns the ratio into a share of the change, and that share is added to b. At does this for a
 * single curve, while Halves joins two of the functions here and gives either one half the time
 * and half the change. Nothing is stored or clamped, so t is expected to run from 0 to d, and d
 * must not be zero.
 */
using QuorVale.Runtime;

namespace QuorVale.Game.Cinematics;

/// <summary>The easing curves in double precision: time elapsed (t), value at the beginning (b), change (c) and duration (d).</summary>
public static class EaseFunctions_Double
{
    /// <summary>
    /// Measured in the doubled ratio u of ElasticEaseInOut, which covers half the duration per
    /// unit, so it comes to 0.75 of the default period over the whole curve.
    /// </summary>
    private const double InOutPeriod = Easing.DefaultPeriod * 1.5;

    /// <summary>
    /// The signature shared by the public curves, so that Halves can take them as method groups.
    /// </summary>
    private delegate double Form(double t, double b, double c, double d);

    public static double Linear(double t, double b, double c, double d) => b + c * t / d;

    /// <summary>
    /// At exactly t == d the end is returned without asking the curve. ExpoEaseInOut keeps this
    /// exact end, because Halves passes its second form a time of 2 * d - d, which is d.
    /// </summary>
    public static double ExpoEaseOut(double t, double b, double c, double d) => t == d ? b + c : At(Ease.OutExpo, t, b, c, d);
    /// <summary>
    /// At exactly t == 0 the start is returned without asking the curve. In ExpoEaseOutIn this
    /// makes the second half start at exactly b + c / 2.
    /// </summary>
    public static double ExpoEaseIn(double t, double b, double c, double d) => t == 0 ? b : At(Ease.InExpo, t, b, c, d);
    public static double ExpoEaseInOut(double t, double b, double c, double d) => Halves(ExpoEaseIn, ExpoEaseOut, t, b, c, d);
    public static double ExpoEaseOutIn(double t, double b, double c, double d) => Halves(ExpoEaseOut, ExpoEaseIn, t, b, c, d);

    public static double CircEaseOut(double t, double b, double c, double d) => At(Ease.OutCirc, t, b, c, d);
    public static double CircEaseIn(double t, double b, double c, double d) => At(Ease.InCirc, t, b, c, d);
    public static double CircEaseInOut(double t, double b, double c, double d) => At(Ease.InOutCirc, t, b, c, d);
    public static double CircEaseOutIn(double t, double b, double c, double d) => Halves(CircEaseOut, CircEaseIn, t, b, c, d);

    public static double QuadEaseOut(double t, double b, double c, double d) => At(Ease.OutQuad, t, b, c, d);
    public static double QuadEaseIn(double t, double b, double c, double d) => At(Ease.InQuad, t, b, c, d);
    public static double QuadEaseInOut(double t, double b, double c, double d) => At(Ease.InOutQuad, t, b, c, d);
    public static double QuadEaseOutIn(double t, double b, double c, double d) => Halves(QuadEaseOut, QuadEaseIn, t, b, c, d);

    public static double SineEaseOut(double t, double b, double c, double d) => At(Ease.OutSine, t, b, c, d);
    public static double SineEaseIn(double t, double b, double c, double d) => At(Ease.InSine, t, b, c, d);
    public static double SineEaseInOut(double t, double b, double c, double d) => SineEaseOutIn(t, b, c, d);
    public static double SineEaseOutIn(double t, double b, double c, double d) => Halves(SineEaseOut, SineEaseIn, t, b, c, d);

    public static double CubicEaseOut(double t, double b, double c, double d) => At(Ease.OutCubic, t, b, c, d);
    public static double CubicEaseIn(double t, double b, double c, double d) => At(Ease.InCubic, t, b, c, d);
    public static double CubicEaseInOut(double t, double b, double c, double d) => At(Ease.InOutCubic, t, b, c, d);
    public static double CubicEaseOutIn(double t, double b, double c, double d) => Halves(CubicEaseOut, CubicEaseIn, t, b, c, d);

    public static double QuartEaseOut(double t, double b, double c, double d) => At(Ease.OutQuart, t, b, c, d);
    public static double QuartEaseIn(double t, double b, double c, double d) => At(Ease.InQuart, t, b, c, d);
    public static double QuartEaseInOut(double t, double b, double c, double d) => At(Ease.InOutQuart, t, b, c, d);
    public static double QuartEaseOutIn(double t, double b, double c, double d) => Halves(QuartEaseOut, QuartEaseIn, t, b, c, d);

    public static double QuintEaseOut(double t, double b, double c, double d) => At(Ease.OutQuint, t, b, c, d);
    public static double QuintEaseIn(double t, double b, double c, double d) => At(Ease.InQuint, t, b, c, d);
    public static double QuintEaseInOut(double t, double b, double c, double d) => At(Ease.InOutQuint, t, b, c, d);
    public static double QuintEaseOutIn(double t, double b, double c, double d) => Halves(QuintEaseOut, QuintEaseIn, t, b, c, d);

    public static double BounceEaseOut(double t, double b, double c, double d) => At(Ease.OutBounce, t, b, c, d);
    public static double BounceEaseIn(double t, double b, double c, double d) => At(Ease.InBounce, t, b, c, d);
    public static double BounceEaseInOut(double t, double b, double c, double d) => At(Ease.InOutBounce, t, b, c, d);
    public static double BounceEaseOutIn(double t, double b, double c, double d) => Halves(BounceEaseOut, BounceEaseIn, t, b, c, d);

    public static double BackEaseOut(double t, double b, double c, double d) => At(Ease.OutBack, t, b, c, d);
    public static double BackEaseIn(double t, double b, double c, double d) => At(Ease.InBack, t, b, c, d);
    public static double BackEaseInOut(double t, double b, double c, double d) => At(Ease.InOutBack, t, b, c, d);
    public static double BackEaseOutIn(double t, double b, double c, double d) => Halves(BackEaseOut, BackEaseIn, t, b, c, d);

    public static double ElasticEaseOut(double t, double b, double c, double d) => At(Ease.OutElastic, t, b, c, d);
    public static double ElasticEaseIn(double t, double b, double c, double d) => b + c * Easing.ElasticSwing(t / d);
    public static double ElasticEaseOutIn(double t, double b, double c, double d) => Halves(ElasticEaseOut, ElasticEaseIn, t, b, c, d);

    /// <summary>
    /// The second half mirrors the first, since 2 - u runs from 1 back to 0 and its swing is taken
    /// off the end. With b = 0, c = 10 and d = 4, t = 1 gives 5 * swing(0.5) and t = 3 gives 10 - 5
    /// * swing(0.5). Halves could not do this, as a Form has no place for the period.
    /// </summary>
    public static double ElasticEaseInOut(double t, double b, double c, double d) => (2 * t / d) switch
    {
        2 => b + c,
        < 1 and var u => b + c / 2 * Easing.ElasticSwing(u, InOutPeriod),
        var u => b + c - c / 2 * Easing.ElasticSwing(2 - u, InOutPeriod),
    };

    private static double At(Ease ease, double t, double b, double c, double d) => b + c * ease.Evaluate(t / d);

    /// <summary>
    /// Both forms still get the full d, so their time is doubled instead. With b = 0, c = 10 and d
    /// = 4, t = 1 calls first(2, 0, 5, 4) and t = 3 calls second(2, 5, 5, 4). The midpoint itself
    /// goes to the second form with time 0, so the join is smooth only if the first form ends on
    /// its full change and the second starts on its b.
    /// </summary>
    private static double Halves(Form first, Form second, double t, double b, double c, double d) =>
        t < d / 2 ? first(2 * t, b, c / 2, d) : second(2 * t - d, b + c / 2, c / 2, d);
}
