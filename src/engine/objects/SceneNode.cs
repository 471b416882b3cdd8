using System.Diagnostics.CodeAnalysis;

namespace QuorVale.Runtime;

/// <summary>A scene object or one of its components: either can stand for the object when searching, switching or nesting.</summary>
public abstract class SceneNode : EngineObject
{
    public SceneObject SceneObject => Owner;

    public Transform Transform => SceneObject.OwnTransform;

    /// <summary>The transform of an object that was made as part of the UI.</summary>
    public UiRect UiRect =>
        Transform as UiRect ?? throw new InvalidOperationException($"{SceneObject.Path} has no rectangle.");

    private protected abstract SceneObject Owner { get; }

    /// <summary>Switches the whole scene object on or off.</summary>
    public void SetActive(bool active) => SceneObject.ActiveSelf = active;

    public T? Get<T>()
        where T : class
    {
        foreach (var component in SceneObject.Components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = Get<T>()) is not null;

    /// <summary>A component that the object's template is known to carry.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{SceneObject.Path} has no {typeof(T).Name}.");

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? SceneObject.Add(new T());

    /// <summary>The nearest component on this object or above it.</summary>
    public T? GetInParents<T>()
        where T : class
    {
        for (var node = Transform; node is not null; node = node.Parent)
        {
            if (node.Get<T>() is { } match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The first component on this object or below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
        {
            return own;
        }

        foreach (var child in Transform.Children)
        {
            if ((includeInactive || child.SceneObject.ActiveSelf) && child.GetInChildren<T>(includeInactive) is { } match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Every such component on this object and below it, depth first.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    public void CollectInChildren<T>(List<T> found, bool includeInactive)
        where T : class
    {
        foreach (var component in SceneObject.Components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        foreach (var child in Transform.Children)
        {
            if (includeInactive || child.SceneObject.ActiveSelf)
            {
                child.CollectInChildren(found, includeInactive);
            }
        }
    }
}
