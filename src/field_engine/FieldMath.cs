namespace QuorVale.FieldEngine;

/// <summary>The simulation's one way of turning single-precision results into whole numbers.</summary>
public static class FieldMath
{
    /// <summary>Cuts toward zero. Infinity, which a zero divisor gives, becomes the smallest integer and so falls in no band.</summary>
    public static int Truncate(float value) => float.IsInfinity(value) ? int.MinValue : (int)value;

    /// <summary>The whole part of <paramref name="value"/> times <paramref name="factor"/>.</summary>
    public static int Scale(int value, float factor) => Truncate(value * factor);

    /// <summary>A ratio in percent, divided first; the order decides which side of a band's edge it lands on.</summary>
    public static int Percent(int dividend, int divisor) => Truncate((float)dividend / divisor * 100f);

    /// <summary>A ratio in percent, multiplied first and divided after.</summary>
    public static int PercentMultipliedFirst(float dividend, float divisor) => Truncate(dividend * 100f / divisor);
}
