namespace QuorVale.Runtime;

/// <summary>The one reset of everything process-wide, so that a test or a restart begins as a new process would.</summary>
public static class ProcessState
{
    private static readonly List<Action> Resets = [];

    /// <summary>Registers how a class clears its statics. Call it from the class's static constructor.</summary>
    public static void OnReset(Action reset)
    {
        lock (Resets)
        {
            Resets.Add(reset);
        }
    }

    /// <summary>Destroys every scene, with the usual callbacks, and then clears every registered static.</summary>
    public static void Reset()
    {
        Scenes.DestroyEverything();

        // By index: a reset may be the first use of another class, which then registers its own.
        for (var i = 0; i < Resets.Count; i++)
        {
            Resets[i]();
        }
    }
}
