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
}
