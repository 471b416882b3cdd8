using System.Numerics;
using System.Reflection;
using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Everyday operations on scene objects and their components: switching, searching, copying, layers and projection.</summary>
public static class ComponentUtils
{
    private const BindingFlags OwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Plane FixedPlane = new(Vector3.UnitZ, 0);

    public static void SetActive(SceneNode node, bool value) => node.SetActive(value);

    public static bool IsActiveSelf(this SceneNode node) => node.SceneObject.ActiveSelf;

    public static void SetLayer(this SceneNode node, int layer, bool includeChildren)
    {
        node.SceneObject.Layer = layer;
        foreach (var child in includeChildren ? node.Transform.Children : [])
        {
            child.SetLayer(layer, includeChildren);
        }
    }

    public static void SetScale(this SceneNode? node, float value)
    {
        if (node.IsAlive())
        {
            node.Transform.LocalScale = new Vector3(value);
        }
    }

    /// <summary>Chooses the local scale that gives this scale in the world.</summary>
    public static void SetLossyScale(this Transform transform, Vector3 globalScale)
    {
        transform.LocalScale = Vector3.One;
        transform.LocalScale = globalScale / transform.WorldScale;
    }

    /// <summary>Follows names joined by "/" from child to direct child, inactive ones included.</summary>
    public static Transform? FindByPath(Transform parent, string? path) => string.IsNullOrEmpty(path) ? null : parent.Find(path);

    /// <summary>The same, beginning at the first root of any loaded scene that has the first name.</summary>
    public static Transform? FindByPath(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        var parts = path.Split('/', 2);
        var root = Scenes.Roots.FirstOrDefault(candidate => candidate.Name == parts[0])?.Transform;
        return parts is [_, var rest] ? root?.Find(rest) : root;
    }

    public static T? FindChildRecursive<T>(this SceneNode node, string name, bool recursive = true)
        where T : class
    {
        foreach (var child in node.Transform.Children)
        {
            var found = (child.Name == name ? child.Get<T>() : null) ?? (recursive ? child.FindChildRecursive<T>(name) : null);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public static T? FindFirstRecursive<T>(this SceneNode node)
        where T : class => node.GetInChildren<T>(includeInactive: true);

    /// <summary>Appends the first <typeparamref name="T"/> of the object and of each object below it.</summary>
    public static void FindRecursive<T>(this SceneNode node, List<T> found)
        where T : class =>
        found.AddRange(node.GetAllInChildren<Transform>(includeInactive: true).Select(each => each.Get<T>()).OfType<T>());

    /// <summary>Every such component below the object, without the object's own.</summary>
    public static T[] GetChildComponents<T>(this SceneNode node, bool includeInactive = false)
        where T : Component => [.. node.GetAllInChildren<T>(includeInactive).Where(found => found.SceneObject != node.SceneObject)];

    public static T? GetChildComponent<T>(this SceneNode node, bool includeInactive = false)
        where T : Component => node.GetChildComponents<T>(includeInactive).FirstOrDefault();

    /// <summary>The component of each direct child that has one.</summary>
    public static T[] GetFirstChildComponents<T>(this SceneNode node)
        where T : class => [.. node.Transform.Children.ToArray().Select(child => child.Get<T>()).OfType<T>()];

    /// <summary>Destroys the children from the last to the first.</summary>
    public static void RemoveAllChilds(this SceneNode? node, bool immediate = false)
    {
        var children = node.IsAlive() ? node.Transform.Children.ToArray() : [];
        foreach (var child in Enumerable.Reverse(children).Where(child => child.IsAlive()))
        {
            if (immediate)
            {
                child.SceneObject.DestroyNow();
            }
            else
            {
                QuorBehaviour.QuorDestroy(child.SceneObject);
            }
        }
    }

    public static T? AddComponent<T>(this SceneObject sceneObject, T toAdd)
        where T : Component, new() => sceneObject.Add<T>().GetCopyOf(toAdd);

    /// <summary>Copies the members that the class itself declares from another component; null when their classes differ.</summary>
    public static T? GetCopyOf<T>(this Component comp, T other)
        where T : Component
    {
        if (comp.GetType() != other.GetType())
        {
            return null;
        }

        foreach (var property in comp.GetType().GetProperties(OwnMembers).Where(property => property.CanWrite))
        {
            Log.Info($"Copy Property = {property}");
            TryCopy(property, other, comp);
        }

        foreach (var field in comp.GetType().GetFields(OwnMembers))
        {
            Log.Info($"Copy Field = {field} - value = {field.GetValue(other)}");
            field.SetValue(comp, field.GetValue(other));
        }

        return comp as T;
    }

    public static void RemoveValues<T>(this List<T>? values, Predicate<T> match) => values?.RemoveAll(match);

    /// <summary>Marks a value as deliberately unused.</summary>
    public static void Unused<T>(T value)
    {
    }

    /// <summary>The highest layer of a positive mask, else -1.</summary>
    public static int LayerMaskToLayer(int mask) => mask > 0 ? int.Log2(mask) : -1;

    public static int ToggleLayerMask(int current, int other, bool isOn) => isOn ? current | other : current & ~other;

    public static void ToggleLayerMask(ref int current, int other, bool isOn) => current = ToggleLayerMask(current, other, isOn);

    public static void AddLayerMask(ref int current, int mask) => ToggleLayerMask(ref current, mask, isOn: true);

    public static void RemoveLayerMask(ref int current, int mask) => ToggleLayerMask(ref current, mask, isOn: false);

    public static void LoadRichText_Text(Label? label, object? value)
    {
        if (label.IsAlive())
        {
            label.Text = $"{value}";
        }
    }

    /// <summary>A hook for translated texts; the game has one language, so the label keeps its text.</summary>
    public static void LocalizeRichText_Text(Label? label, object textId, params object[] arguments)
    {
    }

    public static bool IsPointerOverUIMethodeOne() => IsOverUI(Input.PointerPosition);

    /// <summary>Whether a touch that has just begun is on the UI.</summary>
    public static bool IsPointerOverUIMethodTwo(IEnumerable<Touch> touches) =>
        touches.Any(touch => touch.Began && IsOverUI(touch.Position));

    public static bool IsPointerOverUIMethodThree() => Input.EventsEnabled && UiTree.HitTestAll(Input.PointerPosition).Count > 0;

    public static bool IsPointerOverUI(IEnumerable<Touch> touches) =>
        IsPointerOverUIMethodeOne() || IsPointerOverUIMethodTwo(touches) || IsPointerOverUIMethodThree();

    /// <summary>Where the line through a screen point meets the plane, be that in front of the camera or behind it.</summary>
    public static Vector3 ScreenToPlanePoint(this Camera camera, Vector3 screenPosition, Plane plane)
    {
        var ray = camera.ScreenPointToRay(screenPosition.Xy());
        return ray.GetPoint(ray.DistanceTo(plane));
    }

    public static Vector3 ScreenToPlanePoint(this Camera camera, Vector3 screenPosition, float z) =>
        camera.ScreenToPlanePoint(screenPosition, new Plane(Vector3.UnitZ, -z));

    public static Vector3 ScreenToFixedPlanePoint(this Camera camera, Vector3 screenPosition) =>
        camera.ScreenToPlanePoint(screenPosition, FixedPlane);

    public static Vector3 GetScreenToPlanePoint(Camera camera, Vector3 screenPosition, Plane plane) =>
        camera.ScreenToPlanePoint(screenPosition, plane);

    public static Vector3 GetScreenToPlanePoint(Camera camera, Vector3 screenPosition, float z) =>
        camera.ScreenToPlanePoint(screenPosition, z);

    public static Vector3 GetScreenToFixedPlanePoint(Camera camera, Vector3 screenPosition) =>
        camera.ScreenToFixedPlanePoint(screenPosition);

    /// <summary>
    /// The width and height of the world that the camera's picture covers, measured from the screen's corner over the picture's
    /// size; for a perspective camera, in the plane z = 0.
    /// </summary>
    public static Vector2 GetCameraScreenSize(this Camera camera)
    {
        return (Project(camera.Viewport.Size) - Project(Vector2.Zero)).Xy();

        Vector3 Project(Vector2 corner) => camera.Orthographic
            ? camera.ScreenToWorldPoint(corner.WithZ(camera.NearClip))
            : camera.ScreenToFixedPlanePoint(corner.WithZ());
    }

    private static bool IsOverUI(Vector2 point) => Input.EventsEnabled && UiTree.HitTest(point) is not null;

    private static void TryCopy(PropertyInfo property, Component from, Component to)
    {
        try
        {
            property.SetValue(to, property.GetValue(from));
        }
        catch (Exception)
        {
            // A property that refuses, for whatever reason, is left as it is; the fields behind it are copied anyway.
        }
    }
}
