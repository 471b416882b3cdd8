using System.Globalization;

namespace QuorVale.Playtest;

/// <summary>
/// The goals of the bench's figures. They are kept in one table, the Markdown file beside the benchmarks that the docs link to, so
/// that what the bench calls met and what the docs promise cannot drift apart.
/// </summary>
internal static class BenchGoals
{
    public static readonly string TablePath = Path.Combine(AppContext.BaseDirectory, "bench", "goals.md");

    private const NumberStyles LimitStyle = NumberStyles.Float | NumberStyles.AllowThousands;

    public static IReadOnlyList<BenchGoal> Load() => Parse(File.ReadLines(TablePath));

    /// <summary>The goals in the rows of the table, <c>| `figure` | benchmark | &lt; 1,000 | what it is |</c>.</summary>
    public static IReadOnlyList<BenchGoal> Parse(IEnumerable<string> lines) => [.. lines.Select(Row).OfType<BenchGoal>()];

    /// <summary>The goal in one row; null for a line that is no row of goals, such as the table's heading.</summary>
    private static BenchGoal? Row(string line)
    {
        if (line.Split('|', StringSplitOptions.TrimEntries) is not ["", ['`', .. var quoted], var benchmark, var goal, ..])
        {
            return null;
        }

        var figure = quoted.TrimEnd('`');
        if (goal is not [('<' or '>') and var sign, .. var limit]
            || !double.TryParse(limit, LimitStyle, CultureInfo.InvariantCulture, out var value))
        {
            throw new FormatException($"The goal of {figure} is not of the form '< N' or '> N': '{goal}'.");
        }

        return new BenchGoal(figure, benchmark, sign == '<', value);
    }
}
