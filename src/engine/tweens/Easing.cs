namespace QuorVale.Runtime;

/// <summary>The easing formulas. Each family is written once, as its "in" form, and mirrored for the other two.</summary>
public static class Easing
{
    public const double DefaultOvershoot = 1.70158;
    public const double DefaultPeriod = 0.3;

    // Squeezing a back curve into half the time would halve its overshoot; this factor makes up for it.
    private const double InOutOvershootFactor = 1.525;
    private const int FormsPerFamily = 3;

    /// <summary>
    /// The share of the way covered at progress <paramref name="t"/>. Only the linear and spring curves clamp the progress,
    /// and the exponential curves miss their end points by a thousandth.
    /// </summary>
    public static float Evaluate(this Ease ease, float t, double overshoot = DefaultOvershoot) =>
        (float)ease.Evaluate((double)t, overshoot);

    /// <inheritdoc cref="Evaluate(Ease, float, double)"/>
    public static double Evaluate(this Ease ease, double t, double overshoot = DefaultOvershoot) => ease switch
    {
        Ease.Spring => Spring(Math.Clamp(t, 0, 1)),
        Ease.Step => t >= 1 ? 1 : 0,
        Ease.InElastic or Ease.OutElastic or Ease.InOutElastic when t is 0 or 1 => t,
        >= Ease.InQuad and <= Ease.InOutElastic => Mirrored(ease, t, overshoot),
        _ => Math.Clamp(t, 0, 1),
    };

    /// <summary>The value between <paramref name="start"/> and <paramref name="end"/> at progress <paramref name="t"/>.</summary>
    public static float Between(this Ease ease, float start, float end, float t) => start + (end - start) * ease.Evaluate(t);

    /// <summary>The swing of an elastic curve, which grows until it is 1 at <paramref name="t"/> = 1.</summary>
    public static double ElasticSwing(double t, double period = DefaultPeriod) =>
        Math.Pow(2, 10 * (t - 1)) * Math.Cos((t - 1) * Math.Tau / period);

    private static double Mirrored(Ease ease, double t, double overshoot)
    {
        var form = (ease - Ease.InQuad) % FormsPerFamily;
        var family = ease - form;
        return form switch
        {
            0 => In(family, t, overshoot),
            1 => 1 - In(family, 1 - t, overshoot),
            _ when t < 0.5 => In(family, 2 * t, overshoot * InOutOvershootFactor) / 2,
            _ => 1 - In(family, 2 - 2 * t, overshoot * InOutOvershootFactor) / 2,
        };
    }

    private static double In(Ease family, double t, double overshoot) => family switch
    {
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InSine => 1 - Math.Cos(t * Math.PI / 2),
        Ease.InExpo => Math.Pow(2, 10 * (t - 1)),
        Ease.InCirc => 1 - Math.Sqrt(1 - t * t),
        Ease.InBounce => 1 - Bounce(1 - t),
        Ease.InBack => t * t * ((overshoot + 1) * t - overshoot),
        _ => ElasticSwing(t),
    };

    private static double Spring(double t) =>
        (Math.Sin(t * Math.PI * (0.2 + 2.5 * t * t * t)) * Math.Pow(1 - t, 2.2) + t) * (1 + 1.2 * (1 - t));

    private static double Bounce(double t)
    {
        var x = t * 2.75;
        var (centre, lowest) = x switch
        {
            < 1 => (0, 0),
            < 2 => (1.5, 0.75),
            < 2.5 => (2.25, 0.9375),
            _ => (2.625, 0.984375),
        };
        return (x - centre) * (x - centre) + lowest;
    }
}
