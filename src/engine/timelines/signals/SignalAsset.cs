namespace QuorVale.Runtime;

/// <summary>A named thing that a timeline can announce. Two signals are the same only if they are one object.</summary>
public sealed class SignalAsset(string name)
{
    public string Name { get; } = name;
}
