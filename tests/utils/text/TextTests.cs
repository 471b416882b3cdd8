/*
 * Checks small text helpers: grouped amounts, shortened labels, loose enum parsing, named
 * placeholders and byte encodings. They are plain calls without a scene, and the placeholder tests
 * share the Words table.
 */
namespace QuorVale.Common.Tests;

public sealed class TextTests
{
    /// <summary>
    /// The odd keys show where a name ends: in &lt;a&gt;&gt; the first &gt; belongs to the name,
    /// and a&gt;&gt;b can never be reached.
    /// </summary>
    private static readonly Dictionary<string, string> Words = new() { ["name"] = "Ann", ["a>"] = "odd", ["a>>b"] = "never" };

    [Theory]
    [InlineData(0, "0")]
    [InlineData(5, "5")]
    [InlineData(1234, "1 234")]
    [InlineData(12345678, "12 345 678")]
    [InlineData(-1234, "-1 234")]
    [InlineData(-1234567, "-1234 567")]
    [InlineData(-5, "- 5")]
    public void Amounts_are_grouped_by_spaces(int amount, string expected) => Assert.Equal(expected, StringHelper.FormatCurrency(amount));

    /// <summary>
    /// Matching is case-sensitive, so the lower-case label comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("Foul Fly Out", "FO")]
    [InlineData("Strike Out", "F/S")]
    [InlineData("fly out", "fly out")]
    public void Outcome_labels_are_shortened(string label, string expected) =>
        Assert.Equal(expected, StringHelper.ReplaceSegmentStyle(label));

    /// <summary>
    /// Names joined by a comma are combined as bits, 1 | 2 = 3, which is Wednesday. A number needs
    /// no defined name, but one too large for the enum falls back.
    /// </summary>
    [Theory]
    [InlineData(" monDAY ", DayOfWeek.Monday)]
    [InlineData("Monday , Tuesday", DayOfWeek.Wednesday)]
    [InlineData("70", (DayOfWeek)70)]
    [InlineData("99999999999", DayOfWeek.Friday)]
    [InlineData("Someday", DayOfWeek.Friday)]
    [InlineData(null, DayOfWeek.Friday)]
    public void Enum_names_parse_loosely_or_fall_back(string? text, DayOfWeek expected) =>
        Assert.Equal(expected, EnumHelper.TryParse(text, DayOfWeek.Friday));

    [Theory]
    [InlineData("Hi <name>!", "Hi Ann!")]
    [InlineData("<<<name> >>", "<Ann >")]
    [InlineData("<a>>", "odd")]
    [InlineData("<a>>b", "oddb")]
    public void Named_placeholders_are_filled(string format, string expected) =>
        Assert.Equal(expected, NamedFormatString.Format(format, Words));

    /// <summary>
    /// In &lt;a&gt;&gt;b&gt; the placeholder already ends at the second &gt;, so the last &gt;
    /// stands alone, which is an error just as in a &gt; b.
    /// </summary>
    [Theory]
    [InlineData("<other>")]
    [InlineData("<name")]
    [InlineData("<name>>")]
    [InlineData("<a>>b>")]
    [InlineData("a > b")]
    public void Broken_placeholders_are_format_errors(string format) =>
        Assert.Throws<FormatException>(() => NamedFormatString.Format(format, Words));

    [Fact]
    public void Bytes_round_trip_through_their_text_forms()
    {
        // The fifth digit has no partner and is dropped, and letters come back in upper case.
        Assert.Equal("0AFF", HEX.ToHex(HEX.FromHEX("0aFf1")));
        Assert.Equal("-_8", Base64Url.Encode([0xFB, 0xFF]));
        Assert.Equal([0xFB, 0xFF], Base64Url.Decode("-_8"));
        // The empty middle part survives the round trip.
        Assert.Equal("YQ..Yg", Compact.Serialize(Compact.Parse("YQ..Yg")));
    }
}
