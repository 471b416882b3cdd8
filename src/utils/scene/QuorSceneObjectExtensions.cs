using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Questions about a scene object's components, ancestors and descendants.</summary>
public static class QuorSceneObjectExtensions
{
    public static T TryAddComponent<T>(this SceneObject sceneObject)
        where T : Component, new() => sceneObject.GetOrAdd<T>();

    public static Component TryAddComponent(this SceneObject sceneObject, Type componentType) =>
        sceneObject.Components.ToArray().FirstOrDefault(componentType.IsInstanceOfType) ?? sceneObject.Add(componentType);

    public static void SetLayerRecursively(this SceneObject sceneObject, int layer) => sceneObject.SetLayer(layer, includeChildren: true);

    /// <summary>The ancestors, nearest first.</summary>
    public static SceneObject[] GetParents(this SceneObject sceneObject) =>
        sceneObject.Transform.Parent?.SceneObject is { } parent ? [parent, .. parent.GetParents()] : [];

    /// <summary>All descendants: the direct children, then what is below the last of them, and so on back to the first.</summary>
    public static SceneObject[] GetChildren(this SceneObject sceneObject)
    {
        var children = Array.ConvertAll(sceneObject.Transform.Children.ToArray(), child => child.SceneObject);
        return [.. children, .. Enumerable.Reverse(children).SelectMany(GetChildren)];
    }

    /// <summary>Whether a component's class, or any class it derives from, carries the marker, inherited or not.</summary>
    public static bool HasComponentWithAttribute<T>(this SceneObject sceneObject)
        where T : Attribute => sceneObject.Components.ToArray().Any(component => CarriesMarker<T>(component.GetType()));

    public static bool HasParentWithAttribute<T>(this SceneObject sceneObject)
        where T : Attribute => sceneObject.GetParents().Any(HasComponentWithAttribute<T>);

    public static bool HasChildWithAttribute<T>(this SceneObject sceneObject)
        where T : Attribute => sceneObject.GetChildren().Any(HasComponentWithAttribute<T>);

    /// <summary>Whether it is an instance in a loaded scene, and neither a template nor gone.</summary>
    public static bool IsSceneObject(this SceneObject? sceneObject) => sceneObject.IsAlive() && !sceneObject.IsTemplate;

    private static bool CarriesMarker<T>(Type? type)
        where T : Attribute => type is not null && (type.IsDefined(typeof(T), inherit: false) || CarriesMarker<T>(type.BaseType));
}
