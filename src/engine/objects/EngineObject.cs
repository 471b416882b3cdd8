using System.Diagnostics.CodeAnalysis;

namespace QuorVale.Runtime;

/// <summary>Something the engine can destroy. Its plain fields stay readable afterwards, but it no longer counts as present.</summary>
public abstract class EngineObject
{
    private static long _lastInstanceId;

    public abstract string Name { get; set; }

    /// <summary>A number that no other object of this process has.</summary>
    public long InstanceId { get; } = Interlocked.Increment(ref _lastInstanceId);

    public bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys the object at the end of this frame.</summary>
    public void Destroy() => Lifecycle.DestroyLater(this);

    public abstract void DestroyNow();

    public override string ToString() => $"{Name} ({GetType().Name})";
}

public static class EngineObjectExtensions
{
    /// <summary>Whether the reference is neither null nor destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? candidate) => candidate is { IsDestroyed: false };
}
