using System.Globalization;

namespace QuorVale.Playtest;

/// <summary>The options of a verb that plays many matches.</summary>
internal sealed record SeriesOptions(int Matches, int Seed = 1)
{
    public const string Usage = "[--matches N] [--seed S]";

    /// <summary>These options with the arguments applied; null when one of them makes no sense.</summary>
    public SeriesOptions? With(ReadOnlySpan<string> arguments) => arguments switch
    {
        [] => this,
        ["--matches", var text, .. var rest] when Number(text) is > 0 and var matches => (this with { Matches = matches }).With(rest),
        ["--seed", var text, .. var rest] when Number(text) is { } seed => (this with { Seed = seed }).With(rest),
        _ => null,
    };

    private static int? Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;
}
