namespace QuorVale.Core;

/// <summary>A typed signal seen without its payload types.</summary>
public interface ISignal
{
    /// <summary>The chain of standing typed listeners.</summary>
    Delegate listener { get; set; }

    void RemoveAllListeners();
}
