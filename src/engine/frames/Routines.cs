/*
 * Keeps started routines in a roster and resumes the due ones in two passes a frame, one after the
 * normal updates and one at its end. Starting a routine runs it at once to its first yield.
 * Stopping only marks it, and the next pass of either kind empties its slot.
 */
using System.Collections;

namespace QuorVale.Runtime;

/// <summary>Steps the running routines in the order they were started.</summary>
internal static class Routines
{
    private static readonly Roster<Routine> Running = new();

    static Routines() => ProcessState.OnReset(Running.Clear);

    public static Routine Start(Behaviour owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"{owner.SceneObject.Path} is inactive and cannot start a routine.");
            // The caller gets a routine that has already ended, not null, so another routine that
            // yields it is not held up.
            routine.Stop();
            return routine;
        }

        Running.Add(routine);
        routine.Resume();
        return routine;
    }

    public static void Stop(Behaviour owner, Predicate<IEnumerator> match)
    {
        for (var slot = 0; slot < Running.SlotCount; slot++)
        {
            if (Running[slot] is { } routine && routine.Owner == owner && match(routine.Steps))
            {
                routine.Stop();
            }
        }
    }

    public static void StopAllOn(SceneObject sceneObject)
    {
        for (var slot = 0; slot < Running.SlotCount; slot++)
        {
            if (Running[slot] is { } routine && routine.Owner.SceneObject == sceneObject)
            {
                routine.Stop();
            }
        }
    }

    public static void Advance() => Advance(atEndOfFrame: false);

    public static void AdvanceAtEndOfFrame() => Advance(atEndOfFrame: true);

    private static void Advance(bool atEndOfFrame)
    {
        Running.Compact();
        // The count is taken once, so a routine started during the pass, which has already run to
        // its first yield, waits for a later pass.
        for (int slot = 0, count = Running.SlotCount; slot < count; slot++)
        {
            if (Running[slot] is not { IsRunning: true, Owner.IsDestroyed: false } routine)
            {
                // The owner may be destroyed while the routine still counts as running; stopping
                // it makes any routine that waits on it due.
                Running[slot]?.Stop();
                Running.RemoveAt(slot);
            }
            else if (routine.IsDue(atEndOfFrame))
            {
                routine.Resume();
            }
        }
    }
}
