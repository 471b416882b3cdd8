/*
 * Offers stateless float helpers, many of them thin wrappers over MathF or generic math. Repeat is
 * the base of the periodic ones: DeltaAngle uses it to find the shortest signed turn, and
 * LerpAngle, MoveTowardsAngle and SmoothDampAngle add that turn to the starting angle, so their
 * results can leave 0 to 360. SmoothDamp keeps its velocity in the caller's ref variable, which
 * must be carried from step to step. The trigonometric functions take or return radians, the angle
 * helpers degrees.
 */
using System.Buffers.Binary;
using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Common;

/// <summary>Single-precision math for gameplay: rounding, clamping, interpolation, angles in degrees and damping.</summary>
public static class MathUtils
{
    public const float PI = MathF.PI;
    public const float Infinity = float.PositiveInfinity;
    public const float NegativeInfinity = float.NegativeInfinity;
    public const float Deg2Rad = 0.0174532905f;
    public const float Rad2Deg = 57.2957802f;
    /// <summary>
    /// The smallest positive float, far too small to serve as a tolerance by itself; Approximately
    /// multiplies it by 8 for its lower limit.
    /// </summary>
    public const float Epsilon = float.Epsilon;

    private const float FullTurn = 360f;
    private const float RelativeTolerance = 0.000001f;
    private const float MinSmoothTime = 0.0001f;

    public static float Sin(float f) => MathF.Sin(f);

    public static float Cos(float f) => MathF.Cos(f);

    public static float Tan(float f) => MathF.Tan(f);

    public static float Asin(float f) => MathF.Asin(f);

    public static float Acos(float f) => MathF.Acos(f);

    public static float Atan(float f) => MathF.Atan(f);

    public static float Sqrt(float f) => MathF.Sqrt(f);

    public static float Exp(float f) => MathF.Exp(f);

    public static float Log10(float f) => MathF.Log10(f);

    public static float Log(float f) => MathF.Log(f);

    public static float Floor(float f) => MathF.Floor(f);

    public static float Ceil(float f) => MathF.Ceiling(f);

    /// <summary>Halves go to the even neighbour.</summary>
    public static float Round(float f) => MathF.Round(f, MidpointRounding.ToEven);

    /// <summary>
    /// Rounds down before the cast, which alone would cut towards zero: -1.2 gives -2, not -1.
    /// </summary>
    public static int FloorToInt(float f) => (int)Floor(f);

    public static int CeilToInt(float f) => (int)Ceil(f);

    public static int RoundToInt(float f) => (int)Round(f);

    public static float Atan2(float y, float x) => MathF.Atan2(y, x);

    public static float Log(float f, float p) => (float)Math.Log(f, p);

    public static float Pow(float f, float p) => (float)Math.Pow(f, p);

    public static T Abs<T>(T value) where T : INumber<T> => T.Abs(value);

    public static T Min<T>(T a, T b) where T : INumber<T> => T.Min(a, b);

    public static T Max<T>(T a, T b) where T : INumber<T> => T.Max(a, b);

    /// <summary>
    /// An empty array yields zero, because DefaultIfEmpty supplies one default element; without it
    /// Min would throw.
    /// </summary>
    public static T Min<T>(params T[] values) where T : struct, INumber<T> => values.DefaultIfEmpty().Min();

    public static T Max<T>(params T[] values) where T : struct, INumber<T> => values.DefaultIfEmpty().Max();

    /// <summary>Zero counts as positive.</summary>
    public static float Sign(float f) => f < 0 ? -1 : 1;

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, accepts bounds that cross.</summary>
    public static T Clamp<T>(T value, T min, T max) where T : INumber<T> => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Scalar.Clamp01(value);

    public static float Lerp(float a, float b, float t) => LerpUnclamped(a, b, Clamp01(t));

    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    /// <summary>
    /// Equal ends return 0 to avoid dividing by zero. Descending ranges work too: from 20 to 10,
    /// the value 15 gives -5 / -10 = 0.5.
    /// </summary>
    public static float InverseLerp(float a, float b, float value) =>
        a == b ? 0f : (float)Math.Clamp(((double)value - a) / ((double)b - a), 0d, 1d);

    /// <summary>
    /// Floor makes negative input wrap upwards: -30 over 360 gives -30 + 360 = 330. The clamp
    /// catches rounding that would land just outside the range.
    /// </summary>
    public static float Repeat(float t, float length) => Clamp(t - Floor(t / length) * length, 0f, length);

    /// <summary>
    /// Folds a period of twice the length: for t = 5 and length 3, Repeat gives 5 and the result is
    /// 3 - 2 = 1.
    /// </summary>
    public static float PingPong(float t, float length) => length - Abs(Repeat(t, 2 * length) - length);

    /// <summary>
    /// The result lies above -180 and up to 180: from 350 to 10, -340 wraps to 20; from 10 to 350,
    /// 340 becomes -20. A half turn stays positive.
    /// </summary>
    public static float DeltaAngle(float current, float target)
    {
        var delta = Repeat(target - current, FullTurn);
        return delta > FullTurn / 2 ? delta - FullTurn : delta;
    }

    public static float LerpAngle(float a, float b, float t) => a + DeltaAngle(a, b) * Clamp01(t);

    /// <summary>
    /// Returns the target itself once it is within reach, so there is no overshoot; a negative
    /// maxDelta moves away from it.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        Abs(target - current) <= maxDelta ? target : current + Sign(target - current) * maxDelta;

    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        var delta = DeltaAngle(current, target);
        // Within reach the target comes back as given; otherwise the angle runs on unwrapped: 350
        // towards 10 by 5 is 355, and by exactly 20 is 370.
        return Abs(delta) < maxDelta ? target : MoveTowards(current, current + delta, maxDelta);
    }

    public static float SmoothStep(float from, float to, float t)
    {
        double u = Clamp01(t);
        // Flat at both ends: u = 0.25 gives 0.0625 * 2.5 = 0.15625.
        var eased = u * u * (3 - 2 * u);
        return (float)(to * eased + from * (1 - eased));
    }

    /// <summary>
    /// Bends the magnitude and keeps the sign: -5 with absmax 10 and gamma 2 gives -2.5. Since
    /// absmax is a divisor, it must be positive.
    /// </summary>
    public static float Gamma(float value, float absmax, float gamma) =>
        Abs(value) > absmax ? value : Sign(value) * Pow(Abs(value) / absmax, gamma) * absmax;

    /// <summary>
    /// The tolerance is a millionth of the larger magnitude, so 0 and 1e-10 are not equal; the
    /// fixed lower limit lets 0 match 0 under the strict comparison.
    /// </summary>
    public static bool Approximately(float a, float b) => Abs(b - a) < Max(RelativeTolerance * Max(Abs(a), Abs(b)), 8 * Epsilon);

    /// <summary>One step of a critically damped spring that never passes its target; the step defaults to the last frame's.</summary>
    public static float SmoothDamp(
        float current, float target, ref float currentVelocity, float smoothTime, float maxSpeed = Infinity, float? deltaTime = null)
    {
        var step = deltaTime ?? Clock.DeltaTime;
        // Keeps the division below away from zero.
        smoothTime = Max(MinSmoothTime, smoothTime);
        var omega = 2 / smoothTime;
        var decay = ApproximateDecay(omega * step);
        // Limiting the distance caps the speed; with the default infinite maxSpeed nothing is cut.
        var change = Clamp(current - target, -maxSpeed * smoothTime, maxSpeed * smoothTime);
        var push = (currentVelocity + omega * change) * step;
        // From 0 to 10 at rest, with smoothTime 1 and step 0.1: change is -10, push -2, decay
        // about 0.819, so output is about 0.17 and the velocity becomes about 3.28.
        var output = current - change + (change + push) * decay;
        // Both comparisons agree when the output has reached or crossed the target in the
        // direction of travel; it then stops there with no velocity left.
        var overshoots = (target > current) == (output > target);
        currentVelocity = overshoots ? 0 : (currentVelocity - omega * push) * decay;
        return overshoots ? target : output;
    }

    public static float SmoothDampAngle(
        float current, float target, ref float currentVelocity, float smoothTime, float maxSpeed = Infinity, float? deltaTime = null) =>
        SmoothDamp(current, current + DeltaAngle(current, target), ref currentVelocity, smoothTime, maxSpeed, deltaTime);

    public static long RandomToLong(Random r)
    {
        Span<byte> bytes = stackalloc byte[sizeof(long)];
        r.NextBytes(bytes);
        // Clearing the sign bit gives 0 to long.MaxValue inclusive.
        return BinaryPrimitives.ReadInt64LittleEndian(bytes) & long.MaxValue;
    }

    // A cubic fit of e^-x.
    private static float ApproximateDecay(double x) => (float)(1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x));
}
