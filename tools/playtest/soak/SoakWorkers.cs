using System.Diagnostics;
using System.Globalization;

namespace QuorVale.Playtest;

/// <summary>
/// Spreads the restless matches over worker processes, each a soak of its own with its own seed, and adds up what they report. A
/// failing worker is named with the command that replays it alone.
/// </summary>
internal static class SoakWorkers
{
    private const string FailureLine = "failure";

    /// <summary>The screens that the random clicks reached, as a list of names and as their number.</summary>
    private const string ScreenNames = "monkey_screen_names";
    private const string ScreenCount = "monkey_screens";

    /// <summary>Figures that each worker measures for itself, and that only make sense for the whole run.</summary>
    private static readonly string[] OwnClock = ["real_seconds", "times_real_time"];

    public static void Run(SoakOptions options, Report report)
    {
        var clock = Stopwatch.StartNew();
        var workers = Enumerable.Range(0, options.Workers)
            .Select(index => (Index: index, Options: ShareOf(options, index)))
            .Where(worker => worker.Options.Matches + worker.Options.Clicks > 0 || worker.Index == 0)
            .Select(worker => (worker.Index, worker.Options, Output: Start(worker.Options)))
            .ToList();
        var totals = new SortedDictionary<string, double>(StringComparer.Ordinal);
        var screens = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (index, share, output) in workers)
        {
            var (lines, exitCode) = output.Result;
            foreach (var (name, value) in lines)
            {
                if (name == ScreenNames)
                {
                    screens.UnionWith(value.Split(' ', StringSplitOptions.RemoveEmptyEntries));
                    continue;
                }

                Merge(totals, name, value, report, $"worker {index + 1} (seed {share.Seed}; alone: playtest soak {Arguments(share)})");
            }

            if (exitCode != 0 && !lines.Any(line => line.Name == FailureLine))
            {
                report.Fail($"worker {index + 1} (seed {share.Seed}) exited with {exitCode}; alone: playtest soak {Arguments(share)}");
            }
        }

        report.Line("workers", workers.Count);
        foreach (var (name, value) in totals)
        {
            report.Line(name, value);
        }

        if (screens.Count > 0)
        {
            report.Line(ScreenCount, screens.Count);
            report.Line(ScreenNames, string.Join(' ', screens));
        }

        report.Line("real_seconds", clock.Elapsed.TotalSeconds);
        report.Line("times_real_time", Math.Round(totals.GetValueOrDefault("game_seconds") / clock.Elapsed.TotalSeconds));
    }

    /// <summary>The worker's part of the matches and the clicks, and a seed of its own; the first one also plays the campaign.</summary>
    private static SoakOptions ShareOf(SoakOptions options, int index)
    {
        return options with
        {
            Matches = Share(options.Matches),
            Seed = options.Seed + index,
            Workers = 1,
            Campaign = options.Campaign && index == 0,
            Clicks = Share(options.Clicks),
        };

        int Share(int total) => (total / options.Workers) + (index < total % options.Workers ? 1 : 0);
    }

    private static void Merge(SortedDictionary<string, double> totals, string name, string value, Report report, string worker)
    {
        if (name == FailureLine)
        {
            report.Fail($"{worker}: {value}");
            return;
        }

        if (OwnClock.Contains(name) || name == ScreenCount
            || !double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
        {
            return;
        }

        // A heap is a peak, not a count.
        var sofar = totals.GetValueOrDefault(name);
        totals[name] = name.Contains("heap", StringComparison.Ordinal) ? Math.Max(sofar, number) : sofar + number;
    }

    private static string Arguments(SoakOptions share)
    {
        List<string> arguments = ["--matches", $"{share.Matches}", "--seed", $"{share.Seed}"];
        if (share.Campaign)
        {
            arguments.AddRange(["--campaign", "--campaign-matches", $"{share.CampaignMatches}"]);
        }

        if (share.Clicks > 0)
        {
            arguments.AddRange(["--clicks", $"{share.Clicks}"]);
        }

        return string.Join(' ', arguments);
    }

    /// <summary>Runs this very tool again as a worker, and collects its report lines.</summary>
    private static Task<(List<(string Name, string Value)> Lines, int ExitCode)> Start(SoakOptions share)
    {
        var start = ToolProcess.Again(["soak", .. Arguments(share).Split(' ')]);
        start.RedirectStandardOutput = true;
        var process = Process.Start(start) ?? throw new InvalidOperationException("A worker did not start.");
        return Task.Run(async () =>
        {
            using (process)
            {
                List<(string, string)> lines = [];
                while (await process.StandardOutput.ReadLineAsync() is { } line)
                {
                    if (line.Split(": ", 2) is [var name, var value])
                    {
                        lines.Add((name, value));
                    }
                }

                await process.WaitForExitAsync();
                return (lines, process.ExitCode);
            }
        });
    }
}
