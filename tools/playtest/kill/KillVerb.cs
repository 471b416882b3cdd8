using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace QuorVale.Playtest;

/// <summary>
/// Kills the game, with its server inside, at random moments while the bot plays, starts it again on the same profile each time, and
/// checks that it boots and shows every change that the server had answered before the kill.
/// </summary>
internal sealed class KillVerb : IVerb
{
    private const string LifeOption = "--life";
    private const int DefaultTimes = 50;

    /// <summary>Some kills are meant for the boot: they come at most this long after the start.</summary>
    private const double BootKillChance = 0.25;
    private const double LongestBootKillSeconds = 4;

    /// <summary>The others let the game come up first, and come at most this long after.</summary>
    private const double LongestPlaySeconds = 20;

    /// <summary>Besides, each call that leaves may be the moment, so that many kills land while a call is on its way.</summary>
    private const double KillOnSendChance = 0.08;

    /// <summary>For a boot, a kill or a line; a game that takes longer is stuck.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>Each life starts a day after the one before, so that the game's clock never runs back between them.</summary>
    private static readonly TimeSpan DayBetweenLives = TimeSpan.FromDays(1);

    private static readonly DateTimeOffset FirstDay = new(2027, 3, 10, 12, 0, 0, TimeSpan.Zero);

    public string Name => "kill";

    public string Usage => "kill [--times N] [--seed S]";

    public void Run(string[] arguments, Report report)
    {
        if (arguments is [LifeOption, var folder, var seed, var start])
        {
            DoomedLife.Live(folder, Number(seed), DateTimeOffset.FromUnixTimeSeconds(Number(start)));
            return;
        }

        // The options of a series, where each life counts as a match.
        var asSeries = arguments.Select(argument => argument == "--times" ? "--matches" : argument).ToArray();
        if (new SeriesOptions(DefaultTimes).With(asSeries) is not { } options)
        {
            report.Fail($"usage: {Usage}");
            return;
        }

        var profile = Directory.CreateTempSubdirectory("vantor-kill-").FullName;
        try
        {
            KillRepeatedly(profile, options.Matches, options.Seed, report);
        }
        finally
        {
            Directory.Delete(profile, recursive: true);
        }
    }

    private static void KillRepeatedly(string profile, int times, int seed, Report report)
    {
        var random = new Random(seed);
        var moments = new SortedDictionary<string, int>(StringComparer.Ordinal);
        var (longestBoot, boots) = (TimeSpan.Zero, 0);
        Expectation? expected = null;
        for (var life = 0; life <= times; life++)
        {
            // The last life is not killed: it only shows that the game still comes up, with everything.
            var plan = life == times ? null
                : random.NextDouble() < BootKillChance ? new KillPlan(InBoot: true, TimeSpan.FromSeconds(random.NextDouble() * LongestBootKillSeconds))
                : new KillPlan(InBoot: false, TimeSpan.FromSeconds(random.NextDouble() * LongestPlaySeconds));
            using var game = new Life(profile, (seed * 1000) + life, FirstDay + (DayBetweenLives * life));
            if (game.Run(plan, expected, () => random.NextDouble() < KillOnSendChance) is { } problem)
            {
                report.Fail($"life {life + 1} of seed {seed} ({plan}): {problem}");
                break;
            }

            if (game.BootTime is { } boot)
            {
                (longestBoot, boots) = (TimeSpan.FromTicks(Math.Max(longestBoot.Ticks, boot.Ticks)), boots + 1);
            }

            if (plan is not null)
            {
                moments[game.Moment] = moments.GetValueOrDefault(game.Moment) + 1;
                expected = game.Expectation ?? expected;
            }
        }

        report.Line("kills", moments.Values.Sum());
        foreach (var (moment, count) in moments)
        {
            report.Line($"killed_{moment}", count);
        }

        report.Line("boots_seen", boots);
        report.Line("longest_boot_s", longestBoot.TotalSeconds);
    }

    /// <summary>When a life is killed: so long after its start, in its boot, or so long after its first screen.</summary>
    private sealed record KillPlan(bool InBoot, TimeSpan After);

    /// <summary>What a killed life leaves the next one to find, and whether a call was on its way when it died.</summary>
    private sealed record Expectation(string Record, bool HadCallsOnTheirWay, string Doing);

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>One run of the game in a child process, and what it said before it was killed.</summary>
    private sealed class Life : IDisposable
    {
        private readonly Process _process;
        private readonly BlockingCollection<string> _lines = [];
        private readonly Stopwatch _age = Stopwatch.StartNew();
        private string _durable = "";
        private string _lastAnswer = "";
        private readonly SortedDictionary<string, int> _callsOnTheirWay = new(StringComparer.Ordinal);
        private bool _hasReadStore;
        private string _doing = "boot";

        public Life(string profile, int seed, DateTimeOffset start)
        {
            var information = ToolProcess.Again("kill", LifeOption, profile, $"{seed}", $"{start.ToUnixTimeSeconds()}");
            (information.RedirectStandardOutput, information.RedirectStandardError) = (true, true);
            _process = Process.Start(information) ?? throw new InvalidOperationException("The game did not start.");
            _process.OutputDataReceived += (_, line) => TakeWhole(line.Data);
            _process.ErrorDataReceived += (_, line) => Take(line.Data is null ? null : $"{DoomedLife.Failure} {line.Data}");
            _process.BeginOutputReadLine();
            _process.BeginErrorReadLine();
        }

        /// <summary>How long the game took to show its first screen; null when it was killed before.</summary>
        public TimeSpan? BootTime { get; private set; }

        /// <summary>What the game was doing when it was killed.</summary>
        public string Moment => string.Join("_mid_", [_doing, .. _callsOnTheirWay.Keys]);

        /// <summary>What the next life must find stored: the last answer, or else what this one found; null when it found nothing yet.</summary>
        public Expectation? Expectation => _hasReadStore ? new(_lastAnswer, _callsOnTheirWay.Count > 0, Moment) : null;

        /// <summary>Tells what of the expected record this life did not find stored, or null.</summary>
        private string? Lost(Expectation expected)
        {
            var (answered, stored) = (RecordDigest.Parse(expected.Record), RecordDigest.Parse(_durable));

            // A call on its way may or may not have been stored; either is right, so long as nothing won is lost.
            var differences = expected.HadCallsOnTheirWay ? stored.LossesFrom(answered) : stored.DifferencesFrom(answered);
            return differences.ToList() is [_, ..] lost
                ? $"killed while {expected.Doing}, it lost what had been answered: {string.Join("; ", lost)}"
                : null;
        }

        /// <summary>
        /// Lets the game run as planned, or until a call leaves at the chosen moment, and kills it; without a plan, it runs until its
        /// first screen. Tells what went wrong, or null.
        /// </summary>
        public string? Run(KillPlan? plan, Expectation? expected, Func<bool> killsOnSending)
        {
            var killsInBoot = plan is { InBoot: true };
            var deadline = _age.Elapsed + (plan is { InBoot: true, After: var early } ? early : Patience);
            var isPlaying = false;
            while (_age.Elapsed < deadline)
            {
                if (Next(deadline - _age.Elapsed) is not { } line)
                {
                    continue;
                }

                if (Note(line, expected) is { } problem)
                {
                    return problem;
                }

                if (BootTime is not null && !isPlaying && !killsInBoot)
                {
                    if (plan is null)
                    {
                        break;
                    }

                    (isPlaying, deadline) = (true, _age.Elapsed + plan.After);
                }

                if (line.StartsWith(DoomedLife.Sent, StringComparison.Ordinal) && plan is not null && (killsInBoot || isPlaying)
                    && killsOnSending())
                {
                    break;
                }
            }

            var cameUp = BootTime is not null;
            _process.Kill();
            if (!_process.WaitForExit(Patience))
            {
                return "the game outlived its kill";
            }

            // Whatever it managed to write before it died counts.
            _process.WaitForExit();
            while (_lines.TryTake(out var late))
            {
                if (Note(late, expected) is { } problem)
                {
                    return problem;
                }
            }

            return !killsInBoot && !cameUp ? $"it did not come up within {Patience.TotalSeconds} s" : null;
        }

        public void Dispose()
        {
            if (!_process.HasExited)
            {
                _process.Kill();
                _process.WaitForExit();
            }

            _process.Dispose();
            _lines.Dispose();
        }

        private void Take(string? line)
        {
            if (line is { Length: > 0 } && !_lines.IsAddingCompleted)
            {
                _lines.Add(line);
            }
        }

        /// <summary>A line that a kill has cut short says nothing that can be relied on.</summary>
        private void TakeWhole(string? line)
        {
            if (line?.EndsWith(DoomedLife.LineEnd, StringComparison.Ordinal) == true)
            {
                Take(line[..^DoomedLife.LineEnd.Length]);
            }
        }

        private string? Next(TimeSpan wait) => _lines.TryTake(out var line, wait > TimeSpan.Zero ? wait : TimeSpan.Zero) ? line : null;

        private string? Note(string line, Expectation? expected)
        {
            var (what, details) = line.IndexOf(' ') is var space and > 0 ? (line[..space], line[(space + 1)..]) : (line, "");
            switch (what)
            {
                case DoomedLife.Failure:
                    return details;
                case DoomedLife.Durable:
                    (_durable, _lastAnswer, _hasReadStore) = (details, details, true);
                    return expected is null ? null : Lost(expected);
                case DoomedLife.Shown:
                    (BootTime, _doing) = (_age.Elapsed, "home");
                    var differences = RecordDigest.Parse(details).DifferencesFrom(RecordDigest.Parse(_durable)).ToList();
                    return differences.Count == 0 ? null : $"the game shows a record other than the server's: {string.Join("; ", differences)}";
                case DoomedLife.Sent:
                    _callsOnTheirWay[details] = _callsOnTheirWay.GetValueOrDefault(details) + 1;
                    return null;
                case DoomedLife.Answered:
                    var code = details.Split(' ')[0];
                    if (--_callsOnTheirWay[code] == 0)
                    {
                        _callsOnTheirWay.Remove(code);
                    }

                    _lastAnswer = details.Split(' ', 3) is [_, _, var record] ? record : _lastAnswer;
                    return null;
                case DoomedLife.Doing:
                    _doing = details;
                    return null;
                default:
                    return null;
            }
        }
    }
}
