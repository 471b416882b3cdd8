/*
 * Keeps the scheduled tweens in one roster that the frame loop walks through AdvanceAll. Schedule
 * enters a tween once, guarded by its IsScheduled flag, and AdvanceAll clears the flag when it
 * drops a tween that is inactive or nested. KillWhere only kills, leaving removal to that pass.
 */
namespace QuorVale.Runtime;

/// <summary>Advances the running tweens once a frame, oldest first, so that the newest has the last word on a property.</summary>
internal static class TweenRunner
{
    private static readonly Roster<Tween> Running = new();

    static TweenRunner()
    {
        FrameLoop.Add(FramePhase.Tweens, AdvanceAll);
        ProcessState.OnReset(Running.Clear);
    }

    public static void Schedule(Tween tween)
    {
        if (!tween.IsScheduled)
        {
            tween.IsScheduled = true;
            Running.Add(tween);
        }
    }

    public static void KillWhere(Func<Tween, bool> matches)
    {
        for (int slot = 0, count = Running.SlotCount; slot < count; slot++)
        {
            if (Running[slot] is { IsNested: false } tween && matches(tween))
            {
                tween.Kill();
            }
        }
    }

    private static void AdvanceAll()
    {
        Running.Compact();
        // The count is read once, so slots added while tweens advance wait for the next frame.
        for (int slot = 0, count = Running.SlotCount; slot < count; slot++)
        {
            if (Running[slot] is not { } tween)
            {
                continue;
            }

            if (tween is { IsActive: true, IsNested: false })
            {
                Advance(tween);
            }

            // Tested afresh, not as an else, because advancing may have just ended the tween.
            if (!tween.IsActive || tween.IsNested)
            {
                tween.IsScheduled = false;
                Running.RemoveAt(slot);
            }
        }
    }

    private static void Advance(Tween tween)
    {
        try
        {
            tween.Advance(tween.IgnoresTimeScale ? Clock.UnscaledDeltaTime : Clock.DeltaTime);
        }
        catch (Exception failure)
        {
            // Caught per tween, so one failure does not keep later slots from advancing.
            Log.Error(failure);
            tween.Kill();
        }
    }
}
