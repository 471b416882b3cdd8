using QuorVale.Game.Hud;
using static QuorVale.KVD.Blueprint.Proto.StyleConfigBlueprint.Types;

namespace QuorVale.Game.Tests;

public sealed class StyleChoiceTests
{
    [Fact]
    public void Only_the_first_pitch_out_is_held_back_from_the_player()
    {
        StyleConfigRecord[] styles = [new() { StyleId = "fast_ball" }, new() { StyleId = "pitch_out" }, new() { StyleId = "pitch_out_wide" }];

        Assert.Equal(["fast_ball", "pitch_out_wide"], UIChooseStyle_1_2.WithoutFirstPitchOut(styles).Select(style => style.StyleId));
    }
}
