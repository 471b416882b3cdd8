using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Short forms for adding components, nesting objects and moving them along one axis of the world.</summary>
public static class ComponentExtensions
{
    public static T AddComponent<T>(this Component component)
        where T : Component, new() => component.SceneObject.Add<T>();

    public static T GetOrAddComponent<T>(this SceneNode node)
        where T : Component, new() => node.GetOrAdd<T>();

    public static bool HasComponent<T>(this SceneNode node)
        where T : class => node.Get<T>() is not null;

    /// <summary>Adopts the objects in order; each keeps its place in the world.</summary>
    public static void AddChildren(this Transform transform, params IEnumerable<SceneNode> children)
    {
        foreach (var child in children)
        {
            child.Transform.SetParent(transform, keepWorldPlacement: true);
        }
    }

    /// <summary>Moves the children to the origin of the world.</summary>
    public static void ResetChildPositions(this Transform transform, bool recursive = false)
    {
        foreach (var child in transform.Children)
        {
            child.Position = Vector3.Zero;
            if (recursive)
            {
                child.ResetChildPositions(recursive);
            }
        }
    }

    public static void SetX(this Transform transform, float x) => transform.Position = transform.Position with { X = x };

    public static void SetY(this Transform transform, float y) => transform.Position = transform.Position with { Y = y };

    public static void SetZ(this Transform transform, float z) => transform.Position = transform.Position with { Z = z };
}
