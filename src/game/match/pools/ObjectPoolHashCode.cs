using QuorVale.Runtime;

namespace QuorVale.Game.Match;

/// <summary>Marks a pooled copy with the key of the pool that it goes back to.</summary>
public sealed class ObjectPoolHashCode : Component
{
    public int PoolHashCode { get; set; }
}
