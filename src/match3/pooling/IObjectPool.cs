namespace QuorVale.Match3;

/// <summary>Hands out reusable objects and takes them back.</summary>
public interface IObjectPool<T> where T : class
{
    int CountInactive { get; }

    T Get();

    /// <summary>Takes an object for a scope: disposing the result gives it back.</summary>
    PooledObject<T> Get(out T v);

    void Release(T? element);

    void Clear();
}
