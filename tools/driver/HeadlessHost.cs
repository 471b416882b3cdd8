using System.Diagnostics;
using System.Runtime.CompilerServices;
using QuorVale.Runtime;

namespace QuorVale.Driver;

/// <summary>
/// Runs the engine without a window, as fast as it can, on the calling thread. Everything it offers is synchronous: the caller steps
/// the frames. Disposing it resets the process and fails if an error was logged that nobody expected.
/// </summary>
public class HeadlessHost : IDisposable
{
    public const float DefaultPatience = 30f;

    private const int MaxKeptEntries = 2000;

    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private readonly HostOptions _options;
    private readonly List<LogEntry> _log = [];
    private readonly List<string> _errors = [];

    public HeadlessHost(HostOptions? options = null)
    {
        _options = options ?? new HostOptions();
        ProfileFolder = _options.ProfileFolder ?? Directory.CreateTempSubdirectory("vantor-").FullName;
        Calendar = new SteppedCalendar(_options.StartTime);
        FrameSeconds = _options.FrameSeconds;
        ProcessState.Reset();
        Log.Written += Record;
        StartEngine();
    }

    /// <summary>Raised before every frame, once the I/O that holds the clock has ended.</summary>
    public event Action? Stepping;

    /// <summary>Raised after every frame, for whoever draws or checks each one.</summary>
    public event Action? Stepped;

    public string ProfileFolder { get; }

    public SteppedCalendar Calendar { get; }

    public float FrameSeconds { get; set; }

    /// <summary>How the finger's presses and drags reach the game.</summary>
    public IPointerDevice Pointer { get; set; } = InjectedPointer.Instance;

    /// <summary>How long, in real time, the game's clock is held for each piece of I/O before a frame goes ahead without it.</summary>
    public TimeSpan IoPatience { get; set; } = TimeSpan.FromSeconds(30);

    public List<Uri> OpenedLinks { get; } = [];

    /// <summary>Whether the system has a browser that takes the pages that the game opens.</summary>
    public bool OpensLinks { get; set; } = true;

    public bool QuitRequested { get; private set; }

    /// <summary>The line with which the game gave up, if it did.</summary>
    public string? AbandonedWith { get; private set; }

    public IReadOnlyList<LogEntry> Logged => _log;

    /// <summary>The logged errors that <see cref="ExpectError"/> has not accounted for.</summary>
    public IReadOnlyList<string> Errors => _errors;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            WaitForIo();
            Calendar.Advance(TimeSpan.FromSeconds(FrameSeconds));
            Stepping?.Invoke();
            FrameLoop.Step(FrameSeconds);
            Stepped?.Invoke();
        }
    }

    /// <summary>Holds the clock until running I/O has ended, except for a call that the wiretap is known never to answer.</summary>
    public void WaitForIo()
    {
        var start = Stopwatch.GetTimestamp();
        var hasEnded = Background.WaitForAll(TimeSpan.Zero);
        while (!hasEnded && _options.Http is not Wiretap { IsHanging: true } && Stopwatch.GetElapsedTime(start) < IoPatience)
        {
            hasEnded = Background.WaitForAll(TimeSpan.FromMilliseconds(1));
        }
    }

    public void Advance(float seconds) => Step((int)MathF.Ceiling((seconds / FrameSeconds) - 0.001f));

    /// <summary>Steps until the condition holds, and says whether it did within the given seconds of game time.</summary>
    public bool TryStepUntil(Func<bool> condition, float seconds = DefaultPatience)
    {
        for (var deadline = Clock.UnscaledTime + seconds; !condition(); Step())
        {
            if (Clock.UnscaledTime >= deadline)
            {
                return false;
            }
        }

        return true;
    }

    public void StepUntil(
        Func<bool> condition,
        float seconds = DefaultPatience,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryStepUntil(condition, seconds))
        {
            throw Stalled($"Waited {seconds} s in vain for {what}.");
        }
    }

    /// <summary>Steps until the flow has ended, and passes on its failure.</summary>
    public void Await(Task flow, float seconds = DefaultPatience)
    {
        StepUntil(() => flow.IsCompleted, seconds, "a flow to end");
        flow.GetAwaiter().GetResult();
    }

    public T Await<T>(Task<T> flow, float seconds = DefaultPatience)
    {
        Await((Task)flow, seconds);
        return flow.Result;
    }

    /// <summary>Accounts for the logged errors that contain the text, of which there must be one at least.</summary>
    public void ExpectError(string fragment)
    {
        if (_errors.RemoveAll(error => error.Contains(fragment, StringComparison.Ordinal)) == 0)
        {
            throw Stalled($"No error containing \"{fragment}\" was logged.");
        }
    }

    /// <summary>A failure that also tells what the game is waiting for and which errors it has logged.</summary>
    public DriverException Stalled(string reason)
    {
        var failure = new DriverException(string.Join(Environment.NewLine, [reason, .. Diagnostics.Findings(), .. _errors]));

        // They are reported now; reporting them again on disposal would hide this failure.
        _errors.Clear();
        return failure;
    }

    /// <summary>Forgets everything but the profile folder and the calendar, as if the process had been killed and started again.</summary>
    public void RestartEngine()
    {
        WaitForIo();
        ProcessState.Reset();
        StartEngine();
    }

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        WaitForIo();
        ProcessState.Reset();
        Log.Written -= Record;
        SynchronizationContext.SetSynchronizationContext(_outerContext);
        if (_options.ProfileFolder is null)
        {
            Directory.Delete(ProfileFolder, recursive: true);
        }

        if (_errors.Count > 0)
        {
            throw new DriverException($"Errors were logged:{Environment.NewLine}{string.Join(Environment.NewLine, _errors)}");
        }
    }

    private void StartEngine()
    {
        GameRandom.Source = new Random(_options.Seed);
        GameHost.Start(new HostServices
        {
            ProfileFolder = ProfileFolder,
            Calendar = Calendar,
            Http = _options.Http,
            Settings = name => _options.Settings.GetValueOrDefault(name),
            OpenLink = link =>
            {
                OpenedLinks.Add(link);
                return Task.FromResult(OpensLinks);
            },
            RequestQuit = () => QuitRequested = true,
            Abandon = reason => (AbandonedWith, QuitRequested) = (reason, true),
        });
    }

    private void Record(LogEntry entry)
    {
        if (_log.Count == MaxKeptEntries)
        {
            _log.RemoveRange(0, MaxKeptEntries / 2);
        }

        _log.Add(entry);
        if (entry.Severity == LogSeverity.Error)
        {
            _errors.Add(entry.Message);
        }
    }
}
