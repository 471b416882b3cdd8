namespace QuorVale.Runtime;

/// <summary>The pointer and the keyboard as the game sees them.</summary>
public static class Input
{
    static Input() => ProcessState.OnReset(() => EventsEnabled = true);

    /// <summary>The global switch: while it is off, no pointer event reaches any object.</summary>
    public static bool EventsEnabled { get; set; } = true;
}
