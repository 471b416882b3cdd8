namespace QuorVale.Match3;

/// <summary>Gives a borrowed object back to its pool when disposed.</summary>
public readonly struct PooledObject<T>(T toReturn, IObjectPool<T> pool) : IDisposable where T : class
{
    private readonly T m_ToReturn = toReturn;
    private readonly IObjectPool<T> m_Pool = pool;

    public void Dispose() => m_Pool.Release(m_ToReturn);
}
