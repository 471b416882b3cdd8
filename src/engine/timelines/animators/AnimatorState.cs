namespace QuorVale.Runtime;

/// <summary>One little timeline of an animator, entered by the trigger of its name. All its tracks drive the animator's object.</summary>
public sealed record AnimatorState(string Name, Timeline Timeline)
{
    public bool Loops { get; init; }

    /// <summary>The state that follows this one; without one the last frame stays.</summary>
    public string? Next { get; init; }
}
