using QuorVale.Runtime;

namespace QuorVale.Common;

/// <summary>The engine's frame time, and a frame counter for simulations that step themselves.</summary>
public static class TimeUtils
{
    public const float SIMULATE_DELTA_TIME = 1f / 60f;

    static TimeUtils() => ProcessState.OnReset(ResetFrameCount);

    public static int FRAME_COUNT { get; private set; }

    public static int frameCount => Clock.FrameCount;

    public static float deltaTime => Clock.DeltaTime;

    public static void IncreaseFrameCount() => FRAME_COUNT++;

    public static void ResetFrameCount() => FRAME_COUNT = 0;
}
