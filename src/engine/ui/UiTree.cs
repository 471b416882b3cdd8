using System.Numerics;
using System.Runtime.InteropServices;

namespace QuorVale.Runtime;

/// <summary>
/// A visible graphic with what its ancestors hand down to it. One under a held canvas is neither drawn nor hit: only its pictures
/// are made.
/// </summary>
internal readonly record struct UiItem(
    Graphic Graphic, float Alpha, Rect Clip, bool Greyscale, bool IsBackdrop, Raycaster? Raycaster, Canvas? HeldBy)
{
    public bool CoversScreen => HeldBy is null && Alpha >= 1f && Graphic.IsOpaque
        && Graphic.UiRect.WorldRect.Inset(-0.01f).Intersect(Clip) == Screen.Bounds && Graphic.Transform.Rotation.IsIdentity;
}

/// <summary>
/// Puts every visible graphic into drawing order. Drawing and hit-testing share it, so what is on top is what is hit, and what a held
/// canvas hides is neither seen nor hit.
/// </summary>
public static class UiTree
{
    private static readonly List<Canvas> Canvases = [];
    private static readonly List<Canvas> Sorted = [];
    private static readonly List<UiItem> Items = [];

    /// <summary>How many of the flattened items lie below the topmost held canvas, and so take no pointer.</summary>
    private static int _heldFloor;

    static UiTree() => ProcessState.OnReset(() =>
    {
        Canvases.Clear();
        Sorted.Clear();
        Items.Clear();
    });

    /// <summary>
    /// The topmost graphic that takes the pointer at a point of the screen. A held canvas takes the pointer from everything below it,
    /// wherever it is: a screen that is on its way is in front of the one that opened it, which must not take a second tap meanwhile.
    /// </summary>
    public static Graphic? HitTest(Vector2 point)
    {
        var items = Flatten();
        Raycaster? refused = null;
        for (var i = items.Length - 1; i >= _heldFloor; i--)
        {
            if (items[i].Raycaster == refused || !IsHit(items[i], point))
            {
                continue;
            }

            var chosen = Preferred(items[i], items[_heldFloor..i], point);
            if (items[i].Raycaster!.Keeps(chosen, point))
            {
                return chosen;
            }

            refused = items[i].Raycaster;
        }

        return null;
    }

    /// <summary>Every graphic that takes the pointer at a point of the screen, topmost first.</summary>
    public static List<Graphic> HitTestAll(Vector2 point)
    {
        var items = Flatten();
        return [.. items[_heldFloor..].ToArray().Reverse()
            .Where(item => IsHit(item, point) && item.Raycaster!.Keeps(item.Graphic, point))
            .Select(item => item.Graphic)];
    }

    /// <summary>The graphics that are drawn with some opacity inside their masks, back to front.</summary>
    public static List<Graphic> Visible() => Drawn(Flatten());

    /// <summary>The visible graphics that are painted: none below the topmost that covers the whole screen.</summary>
    public static List<Graphic> InSight()
    {
        var items = Flatten();
        return Drawn(items[Math.Max(0, TopCover(items))..]);
    }

    /// <summary>The index of the topmost item that covers the whole screen, or -1.</summary>
    internal static int TopCover(ReadOnlySpan<UiItem> items)
    {
        var cover = items.Length - 1;
        while (cover >= 0 && !items[cover].CoversScreen)
        {
            cover--;
        }

        return cover;
    }

    internal static void Add(Canvas canvas) => Canvases.Add(canvas);

    internal static void Remove(Canvas canvas) => Canvases.Remove(canvas);

    /// <summary>Valid until the next call.</summary>
    internal static ReadOnlySpan<UiItem> Flatten()
    {
        Items.Clear();
        _heldFloor = 0;
        SortCanvases();
        foreach (var canvas in Sorted)
        {
            if (InheritedBy(canvas.Transform) is { } inherited)
            {
                var clip = canvas.KeepsMasks ? inherited.Clip : Screen.Bounds;
                Visit(canvas.Transform, inherited with { Clip = clip, IsBackdrop = canvas.SortingLayer.Rank < 0 }, canvas);
            }
        }

        return CollectionsMarshal.AsSpan(Items);
    }

    private static List<Graphic> Drawn(ReadOnlySpan<UiItem> items) =>
    [
        .. items.ToArray()
            .Where(item => item.HeldBy is null && item.Alpha * item.Graphic.Color.A > 0f && item.Graphic.UiRect.WorldRect.Overlaps(item.Clip))
            .Select(item => item.Graphic),
    ];

    /// <summary>Lets the raycaster of the topmost hit choose another of its own graphics instead.</summary>
    private static Graphic Preferred(in UiItem top, ReadOnlySpan<UiItem> below, Vector2 point)
    {
        var best = top.Graphic;
        for (var i = below.Length - 1; i >= 0; i--)
        {
            var item = below[i];
            if (item.Raycaster == top.Raycaster && item.Raycaster?.PrefersLower(best, item.Graphic, point) == true && IsHit(item, point))
            {
                best = item.Graphic;
            }
        }

        return best;
    }

    private static bool IsHit(in UiItem item, Vector2 point) =>
        item is { Graphic.RaycastTarget: true, Raycaster: { Enabled: true } raycaster, HeldBy: null }
        && item.Clip.Contains(point) && raycaster.Hits(item.Graphic, point);

    private static void SortCanvases()
    {
        Sorted.Clear();
        foreach (var canvas in Canvases)
        {
            if (canvas.OverrideSorting || canvas.IsRoot)
            {
                var place = Sorted.Count;
                while (place > 0 && SortKey(Sorted[place - 1]).CompareTo(SortKey(canvas)) > 0)
                {
                    place--;
                }

                Sorted.Insert(place, canvas);
            }
        }
    }

    private static (int, int, long) SortKey(Canvas canvas) => (canvas.SortingLayer.Rank, canvas.SortingOrder, canvas.Seniority);

    /// <summary>What the ancestors hand down to a node, or null when one of them hides it.</summary>
    private static Inheritance? InheritedBy(Transform node) => node.Parent is { } parent
        ? InheritedBy(parent)?.Through(parent)
        : new Inheritance(1f, Screen.Bounds, Greyscale: false, IsBackdrop: false, BlocksRaycasts: true, Raycaster: null, HeldBy: null);

    private static void Visit(Transform node, in Inheritance inherited, Canvas sortedBy)
    {
        if (!node.SceneObject.ActiveInHierarchy || inherited.Through(node) is not { } own)
        {
            return;
        }

        if (node != sortedBy.Transform && node.Get<Canvas>() is { OverrideSorting: true })
        {
            return;
        }

        foreach (var component in node.SceneObject.Components)
        {
            if (component is Graphic { Enabled: true } graphic && node is UiRect)
            {
                Items.Add(new UiItem(
                    graphic, own.Alpha, inherited.Clip, own.Greyscale, own.IsBackdrop, own.BlocksRaycasts ? own.Raycaster : null, own.HeldBy));
            }
        }

        foreach (var child in node.Children)
        {
            Visit(child, own, sortedBy);
        }

        if (own.HeldBy is not null)
        {
            _heldFloor = Items.Count;
        }
    }

    private readonly record struct Inheritance(
        float Alpha, Rect Clip, bool Greyscale, bool IsBackdrop, bool BlocksRaycasts, Raycaster? Raycaster, Canvas? HeldBy)
    {
        public Inheritance? Through(Transform node)
        {
            var result = this;
            foreach (var component in node.SceneObject.Components)
            {
                switch (component)
                {
                    case Canvas { Enabled: false }:
                        return null;
                    case Canvas { IsHeld: true } held:
                        result = result with { HeldBy = held };
                        break;
                    case CanvasGroup { Enabled: true } group:
                        result = result with
                        {
                            Alpha = result.Alpha * group.Alpha,
                            Greyscale = result.Greyscale || group.Greyscale,
                            BlocksRaycasts = result.BlocksRaycasts && group.BlocksRaycasts,
                        };
                        break;
                    case Mask { Enabled: true } mask:
                        result = result with { Clip = result.Clip.Intersect(mask.Area) };
                        break;
                    case Raycaster raycaster:
                        result = result with { Raycaster = raycaster };
                        break;
                }
            }

            return result;
        }
    }
}
