/*
 * Pins down the easing functions by value, in three sets. The plain ones take start, end and a
 * fraction; the double set takes time, start, change and duration; the adjustable ones take extra
 * settings and are checked against the plain ones.
 */
using QuorVale.Game.Cinematics;
using static QuorVale.Game.Cinematics.EaseFunctionsBase;

namespace QuorVale.Game.Tests;

public class EaseFunctionsTests
{
    [Fact]
    public void Each_type_looks_up_the_function_of_its_name_and_an_unknown_one_is_linear()
    {
        foreach (var type in Enum.GetValues<TweenType>())
        {
            // The name comparison ignores case, and Single fails the test if a type has no method
            // of its name or more than one.
            var named = typeof(EaseFunctionsBase).GetMethods()
                .Single(method => method.Name.Equals($"{type}", StringComparison.OrdinalIgnoreCase));
            Assert.Equal(named.Invoke(null, [2f, 7f, 0.3f]), GetEaseFunc(type)(2, 7, 0.3f));
        }

        // At 1.5 an unclamped line from 2 to 7 would give 9.5, so 7 also shows that the fallback
        // stops at the end.
        Assert.Equal(7, GetEaseFunc((TweenType)32)(2, 7, 1.5f));
    }

    /// <summary>
    /// From 350 to 10 is 20 degrees upwards, so halfway is 360, not wrapped to 0.
    /// </summary>
    [Theory]
    [InlineData(350, 10, 360)]
    [InlineData(10, 350, 0)]
    [InlineData(10, 90, 50)]
    public void Angles_go_the_short_way_round(float start, float end, float halfway) => Assert.Equal(halfway, Clerp(start, end, 0.5f));

    [Fact]
    public void The_double_set_has_its_own_ends_and_its_own_sine()
    {
        Assert.Equal(-1 / 2048.0, EaseFunctions_Double.ElasticEaseIn(0, 0, 1, 2), 1e-12);
        Assert.Equal(5, EaseFunctions_Double.ExpoEaseOut(2, 1, 4, 2));
        Assert.Equal(Math.Sqrt(0.5) / 2, EaseFunctions_Double.SineEaseInOut(0.5, 0, 1, 2), 1e-12);
        // Three quarters through, the second half gives 0.5 + 0.5 * 0.5² = 0.625.
        Assert.Equal(0.625, EaseFunctions_Double.QuadEaseOutIn(1.5, 0, 1, 2), 1e-12);
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.85f)]
    public void The_adjustable_curves_match_the_plain_ones_at_their_usual_settings(float t)
    {
        Assert.Equal(EaseInElastic(2, 7, t), EaseFunctions_Ext.EaseInElastic(2, 7, t, 1, 0.3f), 1e-4);
        Assert.Equal(EaseOutElastic(2, 7, t), EaseFunctions_Ext.EaseOutElastic(2, 7, t, 1, 0.3f), 1e-4);
        Assert.Equal(EaseInOutElastic(2, 7, t), EaseFunctions_Ext.EaseInOutElastic(2, 7, t, 1, 0.3f), 1e-4);
        Assert.Equal(EaseInOutBack(2, 7, t), EaseFunctions_Ext.EaseInOutBack(2, 7, t, 1), 1e-4);
    }
}
