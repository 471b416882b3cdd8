namespace QuorVale.Runtime;

/// <summary>The clock that moves a playing director.</summary>
public enum DirectorUpdateMode
{
    GameTime,
    UnscaledTime,

    /// <summary>None: code sets the time and evaluates.</summary>
    Manual,
}
