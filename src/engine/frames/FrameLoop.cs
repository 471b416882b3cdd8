namespace QuorVale.Runtime;

/// <summary>The stages of a frame in which a system can run, in their order.</summary>
public enum FramePhase
{
    Input,

    /// <summary>After the behaviours' updates, the routines and the waits.</summary>
    Update,
    Tweens,
    Timelines,

    /// <summary>After the behaviours' late updates.</summary>
    Late,
}

/// <summary>Runs one frame of the game at a time, on the thread that the host calls it from.</summary>
public static class FrameLoop
{
    private static readonly List<Action>[] Systems = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];

    private static FrameContext _context = new();
    private static float _unspentFixedTime;
    private static QuietCollector _collector = new();

    static FrameLoop()
    {
        TaskScheduler.UnobservedTaskException += (_, report) => Log.Error(report.Exception);
        ProcessState.OnReset(() => (_context, _unspentFixedTime, _collector) = (new FrameContext(), 0f, new QuietCollector()));
    }

    /// <summary>Adds a system for the life of the process. Call it from a static constructor.</summary>
    public static void Add(FramePhase phase, Action system) => Systems[(int)phase].Add(system);

    /// <summary>Makes the calling thread the main thread: awaited flows started on it resume on it, inside a frame.</summary>
    public static void AdoptThread() => SynchronizationContext.SetSynchronizationContext(_context);

    public static void Step(float seconds)
    {
        AdoptThread();
        Clock.Advance(seconds);
        Settle();
        Run(FramePhase.Input);
        Background.DeliverFinished();
        Settle();
        RunFixedUpdates();
        Lifecycle.Update(UpdateKind.Normal);
        Routines.Advance();
        Wait.Poll();
        Run(FramePhase.Update);
        Run(FramePhase.Tweens);
        Run(FramePhase.Timelines);
        Lifecycle.Update(UpdateKind.Late);
        Run(FramePhase.Late);
        EndFrame();
    }

    /// <summary>Tells every behaviour that the application is closing, then destroys everything.</summary>
    public static void Quit()
    {
        Scenes.FindAll<Behaviour>().ForEach(behaviour => behaviour.NotifyQuit());
        GameHost.AnnounceQuit();
        ProcessState.Reset();
    }

    private static void RunFixedUpdates()
    {
        for (_unspentFixedTime += Clock.DeltaTime; _unspentFixedTime >= Clock.FixedDeltaTime; _unspentFixedTime -= Clock.FixedDeltaTime)
        {
            Lifecycle.Update(UpdateKind.Fixed);
        }
    }

    /// <summary>End-of-frame waits see a finished layout, and whatever they change is laid out again before it is drawn.</summary>
    private static void EndFrame()
    {
        Layout.Flush();
        Routines.AdvanceAtEndOfFrame();
        Wait.PollAtEndOfFrame();
        Settle();
        Lifecycle.DestroyDoomed();
        Layout.Flush();
        _collector.AfterFrame();
    }

    private static void Run(FramePhase phase)
    {
        Settle();
        var systems = Systems[(int)phase];
        for (var i = 0; i < systems.Count; i++)
        {
            try
            {
                systems[i]();
            }
            catch (Exception failure)
            {
                Log.Error(failure);
            }
        }

        Settle();
    }

    private static void Settle()
    {
        _context.RunPosted();
        Lifecycle.StartNewcomers();
    }
}
