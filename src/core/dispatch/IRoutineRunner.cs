using System.Collections;
using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Runs routines for code that has no component of its own. Every <see cref="Behaviour"/> already has these members.</summary>
public interface IRoutineRunner
{
    Routine StartRoutine(IEnumerator steps);

    void StopRoutine(Routine routine);

    void StopRoutine(IEnumerator steps);

    void StopRoutine(string methodName);
}
