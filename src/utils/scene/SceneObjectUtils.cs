/*
 * Helpers over the scene hierarchy: they turn objects into paths and back, set layers and flags,
 * keep rectangles on the screen, mirror or turn objects, and empty transforms. Paths are written
 * and split with one separator, and the lookup goes down one name at a time through
 * FindMaybeCloneChild, so a path also matches when only the instance suffix differs. Both screen
 * checks rest on Overflow. The size estimate uses one shared estimator whose set of counted
 * objects carries over between calls unless it is cleared; a process reset clears it too.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Ways to mirror or turn an object.</summary>
public enum VisualOperationType
{
    Default,
    Flip,
    InverseScaleY,
    InverseScaleXY,
    InverseScaleX,
    /// <summary>
    /// QuorVisualOperation has no case for this value or the two after it, so they leave the object
    /// as it is.
    /// </summary>
    ServerDefinedFlip,
    ServerDefinedInverseScaleY,
    TargetDefinedFlip,
}

/// <summary>Paths, searches, layers, clearing and fitting over the scene hierarchy.</summary>
public static class SceneObjectUtils
{
    /// <summary>
    /// Paths are both joined and split here, so names that go into a path must be free of it.
    /// </summary>
    public const char ObjectPathSeparator = '>';

    private static readonly SizeEstimator Estimator = new();

    static SceneObjectUtils() => ProcessState.OnReset(Estimator.Clear);

    /// <summary>
    /// Layers without a name are dropped, so an index in this list is not a layer number: with
    /// names "A", "" and "B" for layers 0 to 2, "B" stands at index 1.
    /// </summary>
    public static IReadOnlyList<string> ObjectLayers { get; } =
        [.. Enumerable.Range(0, Layers.Count).Select(Layers.NameOf).Where(name => name.Length > 0)];

    public static int GetFiltererdLayer(SceneObject sceneObject, int layer) => layer;

    public static void SetLayerByName(SceneObject sceneObject, string? layerName)
    {
        if (!string.IsNullOrEmpty(layerName))
        {
            // Only the object itself changes layer; its children keep theirs.
            sceneObject.Layer = Layers.Named(layerName);
        }
    }

    public static void SetObjectAndChildrenToLayer(SceneObject sceneObject, int layer) =>
        sceneObject.SetLayer(layer, includeChildren: true);

    public static void SetObjectAndChildrenToHideFlags(SceneObject sceneObject, HideFlags flags) =>
        sceneObject.GetAllInChildren<Transform>(includeInactive: true).ForEach(each => each.SceneObject.HideFlags = flags);

    /// <summary>Each level tries its direct children before going deeper.</summary>
    public static Transform? FindChildByNameRecursive(Transform searchIn, string name, bool includeSelf = false) =>
        includeSelf && searchIn.Name == name
            ? searchIn
            : searchIn.Find(name) ?? searchIn.Children.ToArray()
                .Select(child => FindChildByNameRecursive(child, name))
                .FirstOrDefault(found => found is not null);

    /// <summary>
    /// GetParents gives the nearest ancestor first, so the object goes in front and the whole is
    /// reversed: C below B below A becomes "A&gt;B&gt;C". With markInactive the mark becomes part
    /// of the step's text, so such a path is for reading, not for GetObjectAtPath.
    /// </summary>
    public static string GetPathFromRoot(SceneObject sceneObject, bool markInactive = false) => string.Join(
        ObjectPathSeparator,
        sceneObject.GetParents().Prepend(sceneObject).Reverse()
            .Select(step => markInactive && !step.ActiveSelf ? $"{step.Name} *INACTIVE*" : step.Name));

    /// <summary>
    /// Null stays null, while an empty path gives an array with one empty name.
    /// </summary>
    public static string[]? GetParsedPathFromRoot(string? unparsedPath) => unparsedPath?.Split(ObjectPathSeparator);

    /// <summary>Searches the active scene only, and tries each root of the path's first name.</summary>
    public static SceneObject? GetObjectAtPath(string? path) => GetParsedPathFromRoot(path) is [var first, .. var rest]
        ? Scenes.Active.Roots.ToArray()
            .Where(root => root.Name == first)
            .Select(root => rest.Aggregate((Transform?)root.Transform, (at, name) => at is null ? null : FindMaybeCloneChild(at, name)))
            .FirstOrDefault(found => found is not null)?.SceneObject
        : null;

    /// <summary>
    /// Tries the exact name, then the name with the suffix added, then the name with every
    /// occurrence of the suffix taken out; the first hit wins.
    /// </summary>
    public static Transform? FindMaybeCloneChild(Transform parent, string name) =>
        parent.Find(name) ?? parent.Find(name + Templates.InstanceSuffix) ?? parent.Find(name.Replace(Templates.InstanceSuffix, ""));

    public static SceneObject InstantiateAtTransform(SceneObject template, Transform? transform, bool applyScale = false)
    {
        if (transform is null)
        {
            return template.Instantiate();
        }

        var instance = template.Instantiate(transform.Position, transform.Rotation);
        if (applyScale)
        {
            // This copies the local scale only, so whatever scale the ancestors of the given
            // transform add is not carried over.
            instance.Transform.LocalScale = transform.LocalScale;
        }

        return instance;
    }

    public static void SetRectTransformToFill(UiRect rect, UiRect toFill)
    {
        (rect.AnchorMin, rect.AnchorMax, rect.Position) = (Vector2.Zero, Vector2.One, toFill.Position);
        // The tuple above assigns from left to right, so the anchors come first, then the
        // position, and the offsets are zeroed last.
        rect.SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    /// <summary>Moves a rectangle back onto the screen. When it is too large, the right and top edges win.</summary>
    public static void FitRectOnScreen(UiRect rect, Transform? toAdjust = null, Vector2 margins = default)
    {
        // The margins are negated to widen the tested area, so the rectangle ends up at least that
        // far from the edge.
        var beyond = Overflow(rect.WorldRect.Inset(new Insets(-margins.X, -margins.Y)));
        // X and Y hold the overflow at the left and right, Z and W at the bottom and top. On a
        // screen 1920 wide, a right edge at 2000 gives Y = 80 and a shift of -80; a left edge at
        // -30 gives X = 30 and a shift of +30.
        var shift = new Vector3(beyond.Y > 0 ? -beyond.Y : beyond.X, beyond.W > 0 ? -beyond.W : beyond.Z, 0);
        // Without a living toAdjust the rectangle itself is moved; a given one should carry the
        // rectangle along, as an ancestor does.
        var moved = toAdjust.IsAlive() ? toAdjust : rect;
        moved.Position += Vector3.Transform(shift, moved.Rotation);
    }

    /// <summary>How far the rectangle reaches past the left, right, bottom and top of the screen.</summary>
    public static Vector4 GetRectExtentsBeyondScreen(UiRect rect) => Overflow(rect.WorldRect);

    /// <summary>Leaves the transform without children at once, even when their destruction waits for the end of the frame.</summary>
    public static void DestroyChildren(this Transform transform, bool immediate = false)
    {
        transform.RemoveAllChilds(immediate);
        // Children that still await destruction are detached here. The loop walks a copy because
        // SetParent changes the list of children.
        foreach (var child in transform.Children.ToArray())
        {
            child.SetParent(null, keepWorldPlacement: true);
        }
    }

    public static void DestroyAndDetachFromParent(this Transform transform)
    {
        // Detaching comes first, so the former parent no longer lists the object even if its
        // destruction is delayed.
        transform.SetParent(null, keepWorldPlacement: true);
        QuorBehaviour.QuorDestroy(transform.SceneObject);
    }

    public static void FlickerAllCollidersForObject(SceneObject sceneObject)
    {
        foreach (var collider in sceneObject.GetAllInChildren<Collider>())
        {
            var wasEnabled = collider.Enabled;
            collider.Enabled = false;
            // Restoring the earlier value, not true, keeps a disabled collider disabled.
            collider.Enabled = wasEnabled;
        }
    }

    /// <summary>A hook for authoring tools; the running game has no hierarchy view.</summary>
    public static void ExpandSelectedInHierarchy(bool expand)
    {
    }

    public static void QuorVisualOperation(SceneObject sceneObject, VisualOperationType operation)
    {
        var transform = sceneObject.Transform;
        switch (operation)
        {
            case VisualOperationType.Default:
                // Only the local rotation is reset; a scale mirrored by an earlier operation stays
                // mirrored.
                transform.LocalEulerAngles = Vector3.Zero;
                break;
            case VisualOperationType.Flip:
                // The angles are replaced, not added to, so a second Flip does not turn the object
                // back.
                transform.EulerAngles = new Vector3(0, 0, 180);
                break;
            case VisualOperationType.InverseScaleY:
                // The scale is set to -1, not negated: a Y of 2 becomes -1, and repeating the
                // operation changes nothing.
                transform.LocalScale = transform.LocalScale with { Y = -1 };
                break;
            case VisualOperationType.InverseScaleXY:
                transform.LocalScale = transform.LocalScale with { X = -1, Y = -1 };
                break;
            case VisualOperationType.InverseScaleX:
                transform.LocalScale = transform.LocalScale with { X = -1 };
                break;
        }
    }

    /// <summary>Appends every descendant, depth first.</summary>
    public static void GetAllChildren(Transform parent, List<SceneObject> children) =>
        children.AddRange(parent.GetChildComponents<Transform>(includeInactive: true).Select(child => child.SceneObject));

    public static void GetAllParent(Transform transform, List<SceneObject> parents) => parents.AddRange(transform.SceneObject.GetParents());

    /// <summary>
    /// Roughly how many bytes an object and what it refers to take; what was counted since the last clearing counts as 0.
    /// </summary>
    public static long EstimateComponentSizeOfObject(object? obj, bool clearBefore = true, bool clearAfter = true)
    {
        // To total several objects that share parts, clear only before the first and after the
        // last.
        if (clearBefore)
        {
            Estimator.Clear();
        }

        // Null is counted like an object: 8 the first time, 0 when it is met again before a
        // clearing.
        var size = Estimator.Measure(obj);
        if (clearAfter)
        {
            // Clearing also lets go of the measured objects, which the estimator would otherwise
            // keep alive.
            Estimator.Clear();
        }

        return size;
    }

    public static void SetGlobalScale(Transform transform, Vector3 globalScale) => transform.SetLossyScale(globalScale);

    /// <summary>
    /// Takes at most one component from each tagged object; OfType drops the nulls of objects
    /// without a T.
    /// </summary>
    public static List<T> GetAllTaggedComponents<T>(string tag)
        where T : class =>
        [.. Scenes.FindAll<Transform>().Where(each => each.SceneObject.Tag == tag).Select(each => each.Get<T>()).OfType<T>()];

    /// <summary>Begins at the parent; the object itself is not examined.</summary>
    public static T? GetComponentInParentOrAbove<T>(SceneNode? node)
        where T : class => node.IsAlive() ? node.Transform.Parent?.GetInParents<T>() : null;

    public static List<T> GetComponentsInChildrenExclusive<T>(SceneObject? sceneObject)
        where T : Component => sceneObject.IsAlive() ? [.. sceneObject.GetChildComponents<T>()] : [];

    public static bool TryGetComponent<T>(SceneObject sceneObject, [NotNullWhen(true)] out T? component)
        where T : class => sceneObject.TryGet(out component);

    /// <summary>
    /// The results are left, right, bottom and top in X, Y, Z and W, with sides inside the screen
    /// clamped to 0.
    /// </summary>
    private static Vector4 Overflow(Rect area) =>
        Vector4.Max(Vector4.Zero, new Vector4(-area.Left, area.Right - Screen.Width, -area.Bottom, area.Top - Screen.Height));
}
