/*
 * Checks float helpers and bit operations with fixed inputs, choosing values at the borders: half
 * turns, equal or reversed bounds, NaN, and bit indexes beyond the width.
 */
namespace QuorVale.Common.Tests;

public sealed class MathTests
{
    /// <summary>
    /// The result lies above -180 and up to 180. From 10 to 350 the raw difference is 340, and
    /// subtracting a full turn gives -20. An exact half turn stays positive.
    /// </summary>
    [Theory]
    [InlineData(350, 10, 20)]
    [InlineData(10, 350, -20)]
    [InlineData(0, 180, 180)]
    public void Angles_differ_the_short_way_round(float from, float to, float expected) =>
        Assert.Equal(expected, MathUtils.DeltaAngle(from, to));

    /// <summary>
    /// The first case is compared exactly, so rounding in single precision could miss its last
    /// digit. Equal bounds give 0 instead of dividing by zero, and 9 beyond the bound 4 is held at
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(-73.1f, 69.5f, 52.8f, 0.8828892f)]
    [InlineData(2f, 2f, 5f, 0f)]
    [InlineData(0f, 4f, 9f, 1f)]
    public void An_inverse_lerp_is_worked_out_in_double_precision(float a, float b, float value, float expected) =>
        Assert.Equal(expected, MathUtils.InverseLerp(a, b, value));

    /// <summary>
    /// With reversed bounds, 5 is below the minimum 10 and returns 10 without a look at the
    /// maximum. Comparisons with NaN are false, so the value passes through.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, 10f, 0f)]
    [InlineData(11f, 0f, 10f, 10f)]
    [InlineData(5f, 10f, 0f, 10f)]
    [InlineData(5f, 0f, float.NaN, 5f)]
    public void A_clamp_tests_the_lower_bound_first_and_keeps_a_value_that_passes_both(float value, float min, float max, float expected) =>
        Assert.Equal(expected, MathUtils.Clamp(value, min, max));

    [Fact]
    public void Damping_settles_without_passing_the_target()
    {
        // At this speed one frame of 0.02 s would cover the full distance of 10, so an undamped
        // step reaches the target at once and the next would pass it.
        var (position, velocity) = (0f, 500f);
        for (var frame = 0; frame < 200; frame++)
        {
            position = MathUtils.SmoothDamp(position, 10, ref velocity, smoothTime: 0.3f, deltaTime: 0.02f);
            Assert.InRange(position, 0, 10);
        }

        Assert.Equal(10, position, 0.001f);
    }

    [Fact]
    public void Bit_indexes_wrap_at_the_width_of_the_set()
    {
        var (narrow, wide) = (0, 0L);

        // An int has 32 bits, so index 35 wraps to 3 and sets 8. Toggling Monday, which is 1, adds
        // 2, giving 0b1010. The long keeps bit 35.
        Bit.AddBit(ref narrow, 35);
        Bit.AddBit(ref wide, 35);
        Bit.ToggleBit(ref narrow, DayOfWeek.Monday);

        Assert.Equal((0b1010, 1L << 35), (narrow, wide));
        // The two lowest bytes, 12 and 34, trade places, and the bits above them stay.
        Assert.Equal(0x53412, Bit.SwapBit(0x51234));
        Assert.False(BitHelper.HasValue(65535L, -1));
        Assert.Throws<InvalidCastException>(() => Bit.HasBit(1, ListExtensions.ListResizeStrategy.FromFirstItems));
    }
}
