namespace QuorVale.Runtime;

/// <summary>Rebuilds the layouts that something has disturbed: all widths first, then all heights. A still screen costs nothing.</summary>
public static class Layout
{
    /// <summary>Nested layouts settle in a few passes; two that fight each other must not hang the frame.</summary>
    private const int MaxRebuildsPerFlush = 10_000;

    private static readonly Queue<UiRect> Queued = [];

    static Layout() => ProcessState.OnReset(Queued.Clear);

    /// <summary>How many layout trees have been rebuilt since the process began.</summary>
    public static long RebuildCount { get; private set; }

    /// <summary>Asks for a rebuild, before the next drawing, of the layout tree that the rectangle belongs to.</summary>
    public static void Invalidate(UiRect rect)
    {
        if (!rect.IsAttached || rect.SceneObject.IsTemplate)
        {
            return;
        }

        var root = rect;
        while (root.Parent is UiRect parent && HasController(parent, ofChildren: true))
        {
            root = parent;
        }

        if (!root.IsLayoutQueued && root.SceneObject.ActiveInHierarchy && (HasController(root, true) || HasController(root, false)))
        {
            root.IsLayoutQueued = true;
            Queued.Enqueue(root);
        }
    }

    /// <summary>Lays out the rectangle and everything below it now.</summary>
    public static void Rebuild(UiRect rect)
    {
        Arrange(rect, Axis.Horizontal, throughPlainObjects: true);
        Arrange(rect, Axis.Vertical, throughPlainObjects: true);
    }

    /// <summary>Carries out every rebuild that is waiting.</summary>
    public static void Flush()
    {
        for (var rebuilt = 0; rebuilt < MaxRebuildsPerFlush && Queued.TryDequeue(out var root); rebuilt++)
        {
            RebuildCount++;
            Arrange(root, Axis.Horizontal, throughPlainObjects: false);
            Arrange(root, Axis.Vertical, throughPlainObjects: false);

            // Cleared last, so that the tree's own changes do not queue it again.
            root.IsLayoutQueued = false;
        }
    }

    /// <summary>The wishes of the object's sources, merged by priority. What none of them sets stays unset.</summary>
    public static SizeWish Measure(UiRect rect, Axis axis)
    {
        var (min, preferred, flexible) = (Vote.None, Vote.None, Vote.None);
        foreach (var component in rect.SceneObject.Components)
        {
            if (component is ILayoutSource source and Behaviour { Enabled: true })
            {
                var wish = source.Measure(axis);
                min = min.Against(wish.Min, source.LayoutPriority);
                preferred = preferred.Against(wish.Preferred, source.LayoutPriority);
                flexible = flexible.Against(wish.Flexible, source.LayoutPriority);
            }
        }

        return new SizeWish(min.Value, MathF.Max(min.Value, preferred.Value), flexible.Value);
    }

    private static void Arrange(UiRect rect, Axis axis, bool throughPlainObjects)
    {
        if (!rect.SceneObject.ActiveSelf || rect.IsDestroyed)
        {
            return;
        }

        RunControllers(rect, axis, ofChildren: false);
        if (!RunControllers(rect, axis, ofChildren: true) && !throughPlainObjects)
        {
            return;
        }

        for (var i = 0; i < rect.ChildCount; i++)
        {
            if (rect.GetChild(i) is UiRect child)
            {
                Arrange(child, axis, throughPlainObjects);
            }
        }
    }

    private static bool RunControllers(UiRect rect, Axis axis, bool ofChildren)
    {
        var ran = false;
        foreach (var component in rect.SceneObject.Components)
        {
            if (AsController(component, ofChildren) is { } controller)
            {
                controller.Arrange(axis);
                ran = true;
            }
        }

        return ran;
    }

    private static bool HasController(UiRect rect, bool ofChildren)
    {
        foreach (var component in rect.SceneObject.Components)
        {
            if (AsController(component, ofChildren) is not null)
            {
                return true;
            }
        }

        return false;
    }

    private static ILayoutController? AsController(Component component, bool ofChildren) =>
        component is ILayoutController controller and Behaviour { Enabled: true } && controller.ArrangesChildren == ofChildren
            ? controller
            : null;

    private readonly record struct Vote(float Value, int Priority)
    {
        public static Vote None => new(SizeWish.Unset, int.MinValue);

        public Vote Against(float value, int priority) =>
            value >= 0 && (priority > Priority || (priority == Priority && value > Value)) ? new Vote(value, priority) : this;
    }
}
