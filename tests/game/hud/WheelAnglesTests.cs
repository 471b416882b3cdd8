using QuorVale.Game.Hud.Older;

namespace QuorVale.Game.Tests;

public sealed class WheelAnglesTests
{
    private static readonly (float Multiple, int Chance)[] Wheel = [(1, 35), (2, 25), (3, 40)];

    [Theory]
    [InlineData(150f, 169.2f)]
    [InlineData(10f, 61.2f)]
    [InlineData(300f, 288f)]
    [InlineData(510f, 169.2f)]
    [InlineData(126f, 360f)]
    [InlineData(0f, 360f)]
    [InlineData(216f, 360f)]
    public void The_wheel_settles_in_the_middle_of_the_slice_that_holds_the_angle_strictly_inside_it(float angle, float settles) =>
        Assert.Equal(settles, WheelAngles.GetMiddlePartOfWheel(angle, Wheel), 0.01f);

    /// <summary>A multiplier that the wheel does not carry lands in the first slice.</summary>
    [Theory]
    [InlineData(2f, 126f, 216f)]
    [InlineData(3f, 216f, 360f)]
    [InlineData(1f, 0f, 126f)]
    [InlineData(5f, 0f, 126f)]
    public void The_wheel_lands_anywhere_in_the_slice_of_the_multiplier(float multiple, float from, float to)
    {
        var landings = Enumerable.Range(0, 200).Select(_ => WheelAngles.GetAngleOfWheel(multiple, Wheel)).ToList();

        Assert.All(landings, angle => Assert.InRange(angle, from, to));
        Assert.True(landings.Max() - landings.Min() > (to - from) / 2, "The landings keep to one spot of the slice.");
    }
}
