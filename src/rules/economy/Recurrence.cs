using Ical.Net.DataTypes;
using Ical.Net.Evaluation;

namespace QuorVale.Rules;

/// <summary>A calendar recurrence rule (RRULE syntax) anchored at a start. Times are Unix seconds; safe to share between threads.</summary>
public sealed class Recurrence
{
    private const string RulePrefix = "RRULE:";
    private const long FirstLookBackSeconds = 24 * 60 * 60;
    private const int LookBackGrowth = 8;

    // A rule that names a day which never comes (30 February) must not be searched for ever.
    private static readonly EvaluationOptions Options = new() { MaxUnmatchedIncrementsLimit = 1000 };

    private readonly RecurrenceRule _pattern;
    private readonly long _start;
    private Stretch? _lastStretch;

    /// <exception cref="FormatException">The rule cannot be read.</exception>
    public Recurrence(string rule, long start)
    {
        _start = start;
        try
        {
            _pattern = new RecurrenceRule(rule.Replace(RulePrefix, "", StringComparison.OrdinalIgnoreCase));
        }
        catch (ArgumentException error)
        {
            throw new FormatException($"\"{rule}\" is not a recurrence rule.", error);
        }
    }

    /// <summary>The start of the latest occurrence at or before the moment, or null before the first.</summary>
    public long? CurrentStart(long moment)
    {
        var stretch = _lastStretch;
        if (stretch is null || moment < stretch.Start || moment >= stretch.NextStart)
        {
            _lastStretch = stretch = Find(moment);
        }

        return stretch?.Start;
    }

    // Looking back ever further from the moment spares walking through years of occurrences from the start.
    private Stretch? Find(long moment)
    {
        for (var lookBack = FirstLookBackSeconds; ; lookBack *= LookBackGrowth)
        {
            var from = Math.Max(_start, moment - lookBack);
            var stretch = FindFrom(from, moment);
            if (stretch is not null || from == _start)
            {
                return stretch;
            }
        }
    }

    private Stretch? FindFrom(long from, long moment)
    {
        long? current = null;
        var next = long.MaxValue;
        try
        {
            foreach (var period in new RecurrencePatternEvaluator(_pattern).Evaluate(ToCalendar(_start), ToCalendar(from), Options))
            {
                var occurrence = new DateTimeOffset(period.StartTime.AsUtc).ToUnixTimeSeconds();
                if (occurrence > moment)
                {
                    next = occurrence;
                    break;
                }

                current = occurrence;
            }
        }
        catch (EvaluationException)
        {
            // The search ran out: the rule has no further occurrence.
        }

        return current is { } found ? new Stretch(found, next) : null;
    }

    private static CalDateTime ToCalendar(long seconds) => new(DateTime.UnixEpoch.AddSeconds(seconds), CalDateTime.UtcTzId);

    private sealed record Stretch(long Start, long NextStart);
}
