using static QuorVale.KVD.Model.Proto.PlayerProto.Types;

namespace QuorVale.Rules.Tests;

public class SuccessionRulesTests
{
    private const string Leaver = "L";

    /// <summary>
    /// A preset as "batting order | fielders by position number | substitutes", ids one letter each; the roster is what remains once
    /// the leaver has gone. The presets being edited (the last four) made the refill throw before.
    /// </summary>
    [Theory]
    [InlineData("abL|0a 1b 2L|s", "abcs", "abs|0a 1b 2s|")]
    [InlineData("abL|0a 1b 2L|", "abcd", "abc|0a 1b 2c|")]
    [InlineData("abc|0a 1b 2c|sL", "abcs", "abc|0a 1b 2c|s")]
    [InlineData("abL|0a 1b|s", "abcs", "abs|0a 1b|")]
    [InlineData("abL|0a 1b 2L|", "ab", "abL|0a 1b 2L|")]
    [InlineData("LbL|0L 1b|LsL", "bcs", "sbs|0s 1b|")]
    [InlineData("ab|0a 1b 2L|", "abc", "ab|0a 1b 2c|")]
    public void A_leaver_s_places_go_to_the_first_substitute_else_a_reserve_and_an_unfillable_preset_is_left_alone(
        string preset, string roster, string expected)
    {
        var presets = new[] { Parse(preset), Parse(preset) };

        SuccessionRules.FillPlacesOf(presets, [.. roster.Select(id => id.ToString())], Leaver);

        Assert.All(presets, refilled => Assert.Equal(expected, Show(refilled)));
    }

    private static Formation Parse(string text)
    {
        var parts = text.Split('|');
        var preset = new Formation();
        preset.BattingOrder.Add(parts[0].Select(id => id.ToString()));
        foreach (var place in parts[1].Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            preset.Position[place[0] - '0'] = place[1..];
        }

        preset.Subs.Add(parts[2].Select(id => id.ToString()));
        return preset;
    }

    private static string Show(Formation preset) =>
        $"{string.Concat(preset.BattingOrder)}|{string.Join(' ', preset.Position.Select(place => $"{place.Key}{place.Value}"))}|"
        + string.Concat(preset.Subs);
}
