using System.Globalization;

namespace QuorVale.Playtest;

/// <summary>
/// Sets the goal beside each figure of a bench run that has one, and tells at the end how many of the goals of the benchmarks run
/// were met and which were missed. A figure that never came, because its benchmark failed, counts as missed.
/// </summary>
internal sealed class GoalTally(IReadOnlyList<BenchGoal> goals, IReadOnlyCollection<string> benchmarksRun)
{
    private readonly List<BenchGoal> _expected = [.. goals.Where(goal => benchmarksRun.Contains(goal.Benchmark))];
    private readonly Dictionary<string, double> _measured = [];

    /// <summary>The figure's value, followed by its goal and whether it was met when it has one.</summary>
    public string WithGoal(string figure, string value)
    {
        if (_expected.FirstOrDefault(goal => goal.Figure == figure) is not { } goal)
        {
            return value;
        }

        var number = double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) ? parsed : double.NaN;
        _measured[figure] = number;
        return $"{value} (goal {goal}, {(goal.IsMetBy(number) ? "met" : "missed")})";
    }

    /// <summary>"12 of 14; missed worst_frame_ms, heap_growth_mb", or "14 of 14; missed none".</summary>
    public string Summary()
    {
        var missed = _expected.Where(goal => !_measured.TryGetValue(goal.Figure, out var value) || !goal.IsMetBy(value))
            .Select(goal => _measured.ContainsKey(goal.Figure) ? goal.Figure : $"{goal.Figure} (not measured)")
            .ToList();
        var met = _expected.Count - missed.Count;
        return $"{met} of {_expected.Count}; missed {(missed.Count == 0 ? "none" : string.Join(", ", missed))}";
    }
}
