using System.Numerics;

namespace QuorVale.Runtime.Tests;

public class EasingTests
{
    [Theory]
    [InlineData(Ease.Linear, 1.5f, 1f)]
    [InlineData(Ease.InQuad, 1.5f, 2.25f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.OutSine, 1 / 3f, 0.5f)]
    [InlineData(Ease.InExpo, 0f, 1 / 1024f)]
    [InlineData(Ease.OutCirc, 0.4f, 0.8f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.09968184f)]
    [InlineData(Ease.OutElastic, 0.15f, 1.3535534f)]
    public void Curves_pass_through_their_known_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, ease.Evaluate(t), 1e-5);

    [Fact]
    public void Every_curve_runs_from_start_to_end() => Assert.All(Enum.GetValues<Ease>(), ease =>
    {
        Assert.Equal(0, ease.Evaluate(0f), 1e-3);
        Assert.Equal(1, ease.Evaluate(1f), 1e-3);
    });

    [Theory]
    [InlineData(-1, 2)]
    [InlineData(0.5, 3)]
    [InlineData(1.5, 5)]
    [InlineData(9, 8)]
    public void A_keyed_curve_eases_into_each_key_and_holds_its_ends(double time, float expected) =>
        Assert.Equal(expected, new Curve((2, 8, Ease.InQuad), (0, 2), (1, 4)).Evaluate(time));

    [Fact]
    public void Splines_keep_an_even_pace_through_their_points()
    {
        Assert.Equal(5, Spline.Bezier(Vector3.Zero, new(10, 0, 0), Vector3.Zero, Vector3.Zero).Evaluate(0.5f).X, 0.1);

        var arc = Spline.Through(Vector3.Zero, new(5, 5, 0), new(10, 0, 0));
        Assert.True(Vector3.Distance(new Vector3(5, 5, 0), arc.Evaluate(0.5f)) < 0.01f);
        Assert.Equal(new Vector3(10, 0, 0), arc.Evaluate(1));
    }

    [Fact]
    public void Smooth_damping_arrives_without_passing_the_goal()
    {
        var (value, velocity) = (0f, 500f);
        for (var frame = 0; frame < 120; frame++)
        {
            value = Smooth.Damp(value, 10, ref velocity, 0.3f, 1 / 60f);
            Assert.InRange(value, 0, 10);
        }

        Assert.Equal(10, value, 0.01);
    }
}
