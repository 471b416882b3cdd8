namespace QuorVale.Runtime;

/// <summary>What tools that list or store a scene should leave out. The running game ignores it.</summary>
[Flags]
public enum HideFlags
{
    None = 0,
    Hidden = 1,
    NotSaved = 2,
}
