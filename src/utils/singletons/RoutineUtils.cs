using System.Collections;
using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Runs routines that report how they ended.</summary>
public static class RoutineUtils
{
    public static Routine StartThrowingRoutine(this Behaviour component, IEnumerator routine, Action<Exception?> done) =>
        component.StartRoutine(RunThrowingIterator(routine, done));

    /// <summary>Steps through the routine, then calls <paramref name="done"/> once: with the error of a step, or with null.</summary>
    public static IEnumerator RunThrowingIterator(IEnumerator routine, Action<Exception?> done)
    {
        Exception? failure;
        while (TryStep(routine, out var current, out failure))
        {
            yield return current;
        }

        done(failure);
    }

    private static bool TryStep(IEnumerator routine, out object? current, out Exception? failure)
    {
        (current, failure) = (null, null);
        try
        {
            var goesOn = routine.MoveNext();
            current = goesOn ? routine.Current : null;
            return goesOn;
        }
        catch (Exception error)
        {
            failure = error;
            return false;
        }
    }
}
