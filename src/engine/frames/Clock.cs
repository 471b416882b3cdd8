namespace QuorVale.Runtime;

/// <summary>Game time as the frame loop counts it, and the calendar as the host tells it.</summary>
public static class Clock
{
    public const float FixedDeltaTime = 0.02f;

    static Clock() => ProcessState.OnReset(() =>
    {
        (Time, UnscaledTime, DeltaTime, UnscaledDeltaTime, FrameCount) = (0, 0, 0, 0, 0);
        TimeScale = 1f;
    });

    /// <summary>Slows, speeds or (at 0) stops scaled time.</summary>
    public static float TimeScale { get; set; } = 1f;

    public static float DeltaTime { get; private set; }

    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the start.</summary>
    public static double Time { get; private set; }

    public static double UnscaledTime { get; private set; }

    public static int FrameCount { get; private set; }

    public static DateTime UtcNow => GameHost.Calendar.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => GameHost.Calendar.GetLocalNow().DateTime;

    internal static void Advance(float seconds)
    {
        FrameCount++;
        UnscaledDeltaTime = seconds;
        DeltaTime = seconds * TimeScale;
        UnscaledTime += UnscaledDeltaTime;
        Time += DeltaTime;
    }
}
