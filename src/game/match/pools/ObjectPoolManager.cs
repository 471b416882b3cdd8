using QuorVale.Match3;
using QuorVale.Runtime;

namespace QuorVale.Game.Match;

/// <summary>Hands out spare copies of a template instead of making new ones, and takes them back.</summary>
public static class ObjectPoolManager
{
    public const int DefaultCapacity = 10;

    private static readonly Dictionary<SceneObject, int> Keys = new(ReferenceEqualityComparer.Instance);
    private static readonly Dictionary<int, ObjectPool<SceneObject>> ObjectPools = [];
    private static SceneObject? _poolRoot;

    static ObjectPoolManager() => ProcessState.OnReset(() =>
    {
        Keys.Clear();
        ObjectPools.Clear();
        _poolRoot = null;
    });

    /// <summary>The parent of new copies: a canvas above the board and the HUD, so an effect shows without being moved elsewhere.</summary>
    public static SceneObject PoolRoot => _poolRoot.IsAlive() ? _poolRoot : _poolRoot = CreateRoot();

    public static ObjectPool<SceneObject> AddToPool(SceneObject template, int capacity = DefaultCapacity)
    {
        _ = PoolRoot;
        if (Keys.TryAdd(template, Keys.Count))
        {
            ObjectPools[Keys[template]] = new ObjectPool<SceneObject>(
                createFunc: () => template.Instantiate(PoolRoot.Transform),
                actionOnGet: IfAlive(copy => copy.SetActive(true)),
                actionOnRelease: IfAlive(copy => copy.SetActive(false)),
                actionOnDestroy: IfAlive(copy => copy.Destroy()),
                defaultCapacity: capacity);
        }

        return ObjectPools[Keys[template]];
    }

    /// <summary>An active copy, or null when the template has no pool and none is to be made.</summary>
    public static SceneObject? GetFromPool(SceneObject template, bool createIfNotExistPool, int capacity = DefaultCapacity) =>
        createIfNotExistPool || Keys.ContainsKey(template) ? GetFromPool(template, capacity) : null;

    /// <summary>An active copy; the template's pool is made on first use.</summary>
    public static SceneObject GetFromPool(SceneObject template, int capacity = DefaultCapacity)
    {
        var copy = AddToPool(template, capacity).Get();
        (copy.Get<ObjectPoolHashCode>() ?? copy.Add<ObjectPoolHashCode>()).PoolHashCode = Keys[template];
        return copy;
    }

    /// <summary>Takes a copy back. An object that came from no pool is left alone.</summary>
    public static void ReturnToPool(SceneObject copy)
    {
        if (copy.Get<ObjectPoolHashCode>() is { } mark && ObjectPools.TryGetValue(mark.PoolHashCode, out var pool))
        {
            pool.Release(copy);
        }
    }

    /// <summary>
    /// Destroys every spare copy; the pools stay registered. The board does this as each match begins, so that the spares which
    /// went with an earlier scene are never handed out.
    /// </summary>
    public static Task CleanPoolAsync()
    {
        foreach (var pool in ObjectPools.Values)
        {
            pool.Dispose();
        }

        return Task.CompletedTask;
    }

    private static SceneObject CreateRoot()
    {
        var root = SceneObject.Ui("[PoolRoot]").With(new Canvas { SortingOrder = MatchSorting.Effects });
        Scenes.Active.Add(root);
        return root;
    }

    private static Action<SceneObject> IfAlive(Action<SceneObject> action) => copy =>
    {
        if (copy.IsAlive())
        {
            action(copy);
        }
    };
}
