using System.Globalization;

namespace QuorVale.Playtest;

/// <summary>
/// The options of the soak: how many restless matches, whether a new profile plays the campaign through on its earnings first, how
/// many random clicks and drags follow, and over how many worker processes the matches are spread.
/// </summary>
internal sealed record SoakOptions(
    int Matches, int Seed = 1, int Workers = 1, bool Campaign = false, int Clicks = 0, int CampaignMatches = 200)
{
    public const string Usage = "[--matches N] [--seed S] [--workers N] [--campaign] [--campaign-matches N] [--clicks N]";

    /// <summary>These options with the arguments applied; null when one of them makes no sense.</summary>
    public SoakOptions? With(ReadOnlySpan<string> arguments) => arguments switch
    {
        [] => this,
        ["--matches", var text, .. var rest] when Number(text) is >= 0 and var matches => (this with { Matches = matches }).With(rest),
        ["--seed", var text, .. var rest] when Number(text) is { } seed => (this with { Seed = seed }).With(rest),
        ["--workers", var text, .. var rest] when Number(text) is > 0 and var workers => (this with { Workers = workers }).With(rest),
        ["--clicks", var text, .. var rest] when Number(text) is >= 0 and var clicks => (this with { Clicks = clicks }).With(rest),
        ["--campaign-matches", var text, .. var rest] when Number(text) is > 0 and var most =>
            (this with { CampaignMatches = most }).With(rest),
        ["--campaign", .. var rest] => (this with { Campaign = true }).With(rest),
        _ => null,
    };

    private static int? Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;
}
