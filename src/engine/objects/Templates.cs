using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>Makes instances of object trees, and gives templates the words to build one in a single expression.</summary>
public static class Templates
{
    public const string InstanceSuffix = "(Clone)";

    /// <summary>
    /// Copies the whole scene object into the game, under the parent or at the root of the active scene, and returns the copy of
    /// <paramref name="template"/>. An active copy is created and enabled before this returns.
    /// </summary>
    public static T Instantiate<T>(this T template, Transform? parent = null, bool keepWorldPlacement = false)
        where T : SceneNode
    {
        var instance = template.Clone();
        instance.Name += InstanceSuffix;
        instance.SceneObject.PlaceUnder(parent, keepWorldPlacement);
        return instance;
    }

    /// <summary>An instance that already stands at this place in the world when it is created.</summary>
    public static T Instantiate<T>(this T template, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : SceneNode
    {
        var instance = template.Clone();
        instance.Name += InstanceSuffix;
        (instance.Transform.Position, instance.Transform.Rotation) = (position, rotation);
        var scale = instance.Transform.LocalScale;
        instance.SceneObject.PlaceUnder(parent, keepWorldPlacement: true);
        instance.Transform.LocalScale = scale;
        return instance;
    }

    /// <summary>A copy that is itself a template, to be changed before it enters a scene.</summary>
    public static T Clone<T>(this T original)
        where T : SceneNode => original.IsDestroyed
        ? throw new InvalidOperationException($"{original} has been destroyed and cannot be copied.")
        : Cloner.Clone(original);

    /// <summary>Attaches components to the node's object.</summary>
    public static T With<T>(this T node, params ReadOnlySpan<Component> components)
        where T : SceneNode
    {
        foreach (var component in components)
        {
            node.SceneObject.Add(component);
        }

        return node;
    }

    /// <summary>Appends the objects of the given nodes as children.</summary>
    public static T Containing<T>(this T node, params IEnumerable<SceneNode> children)
        where T : SceneNode
    {
        foreach (var child in children)
        {
            child.Transform.SetParent(node.Transform);
        }

        return node;
    }

    /// <summary>Keeps hold of a piece in the middle of an expression: <c>Label("Title").As(out var title)</c>.</summary>
    public static T As<T>(this T piece, out T variable) => variable = piece;

    /// <summary>Adjusts a piece in the middle of an expression.</summary>
    public static T Also<T>(this T node, Action<T> adjust)
        where T : SceneNode
    {
        adjust(node);
        return node;
    }

    public static T Named<T>(this T node, string name)
        where T : SceneNode => node.Also(piece => piece.Name = name);

    public static T Inactive<T>(this T node)
        where T : SceneNode => node.Also(piece => piece.SetActive(false));

    public static T Scaled<T>(this T node, float scale)
        where T : SceneNode => node.Also(piece => piece.Transform.LocalScale = new Vector3(scale));

    /// <summary>Turns the object anticlockwise in the plane of the screen.</summary>
    public static T Rotated<T>(this T node, float degrees)
        where T : SceneNode => node.Also(piece => piece.Transform.LocalEulerAngles = new Vector3(0, 0, degrees));
}
