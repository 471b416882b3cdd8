/*
 * Keeps released objects on a stack and hands out the latest one first, calling the factory only
 * when the stack is empty. Callers pair each Get with one Release, either directly or by disposing
 * the PooledObject that the scoped Get returns. The pool holds no reference to objects in use, so
 * it can only count them.
 */
namespace QuorVale.Match3;

/// <summary>A bounded stack of reusable objects, with callbacks for each step of their life. Not thread-safe.</summary>
public sealed class ObjectPool<T> : IObjectPool<T>, IDisposable where T : class
{
    private readonly Stack<T> m_Stack;
    private readonly Func<T> m_CreateFunc;
    private readonly Action<T>? m_ActionOnGet;
    private readonly Action<T>? m_ActionOnRelease;
    private readonly Action<T>? m_ActionOnDestroy;
    private readonly int m_MaxSize;
    private readonly bool m_CollectionCheck;

    /// <summary>
    /// The capacity only sizes the stack and creates no objects; the maximum limits the idle
    /// objects kept, not those handed out.
    /// </summary>
    public ObjectPool(
        Func<T> createFunc,
        Action<T>? actionOnGet = null,
        Action<T>? actionOnRelease = null,
        Action<T>? actionOnDestroy = null,
        bool collectionCheck = true,
        int defaultCapacity = 10,
        int maxSize = 10000)
    {
        ArgumentNullException.ThrowIfNull(createFunc);
        if (maxSize <= 0)
        {
            throw new ArgumentException("Max Size must be greater than 0", nameof(maxSize));
        }

        m_Stack = new Stack<T>(defaultCapacity);
        m_CreateFunc = createFunc;
        m_ActionOnGet = actionOnGet;
        m_ActionOnRelease = actionOnRelease;
        m_ActionOnDestroy = actionOnDestroy;
        m_MaxSize = maxSize;
        m_CollectionCheck = collectionCheck;
    }

    /// <summary>The objects created since the last <see cref="Clear"/>.</summary>
    public int CountAll { get; private set; }

    public int CountInactive => m_Stack.Count;

    public int CountActive => CountAll - CountInactive;

    public T Get()
    {
        if (!m_Stack.TryPop(out var element))
        {
            element = m_CreateFunc();
            CountAll++;
        }

        // Runs for new and reused objects alike, so setup placed here need not be repeated in the
        // factory.
        m_ActionOnGet?.Invoke(element);
        return element;
    }

    public PooledObject<T> Get(out T v)
    {
        v = Get();
        return new PooledObject<T>(v, this);
    }

    public void Release(T? element)
    {
        if (element is null)
        {
            return;
        }

        // Checked before the callback, so a rejected object is not reset again. The search is
        // linear in the idle objects, and finds a duplicate only while the object lies in the
        // stack.
        if (m_CollectionCheck && m_Stack.Count > 0 && m_Stack.Contains(element))
        {
            throw new InvalidOperationException("Trying to release an object that has already been released to the pool.");
        }

        m_ActionOnRelease?.Invoke(element);
        if (CountInactive < m_MaxSize)
        {
            m_Stack.Push(element);
        }
        else
        {
            // With the stack full, the object has already been through the release callback when
            // it is destroyed instead of kept.
            m_ActionOnDestroy?.Invoke(element);
        }
    }

    public void Clear()
    {
        foreach (var element in m_Stack)
        {
            m_ActionOnDestroy?.Invoke(element);
        }

        m_Stack.Clear();
        CountAll = 0;
    }

    /// <summary>
    /// Only empties the stack, so a later Get still works and creates anew.
    /// </summary>
    public void Dispose() => Clear();
}
