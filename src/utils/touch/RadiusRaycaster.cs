using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Which colliders can stand between the camera and a canvas.</summary>
[Flags]
public enum BlockingObjects
{
    None = 0,
    TwoD = 1,
    ThreeD = 2,
    All = TwoD | ThreeD,
}

/// <summary>A raycaster that forgives near misses: it hits an element within a margin, and the nearest where margins overlap.</summary>
public sealed class RadiusRaycaster : Raycaster
{
    /// <summary>Whether every element gets the margin <see cref="GlobalRadius"/>.</summary>
    public bool GlobalRadiusOverload { get; set; }

    public Vector2 GlobalRadius { get; set; } = new(10f);

    public bool IgnoreReversedGraphics { get; set; } = true;

    public BlockingObjects BlockingObjects { get; set; }

    public int BlockingMask { get; set; } = Layers.Everything;

    /// <summary>
    /// The camera that the canvas is seen through, for the facing test and for blocking colliders. Without one the canvas lies
    /// on the screen and nothing blocks it.
    /// </summary>
    public Camera? EventCamera { get; set; }

    public Canvas? Canvas => field ??= Get<Canvas>();

    /// <summary>An element's margins: its own or the raycaster's, unless those are ignored, plus its inner offsets.</summary>
    public static Insets GetRadius(RadiusTouchUI? element, RadiusRaycaster? raycaster, bool ignoreOuter)
    {
        var global = raycaster is { GlobalRadiusOverload: true } ? new Insets(raycaster.GlobalRadius.X, raycaster.GlobalRadius.Y) : default;
        var outer = (element is { OverloadGlobalTouchRadius: true } ? element.TouchRadius : global) * (ignoreOuter ? 0f : 1f);
        var inner = element is { UseInnerBorderOffset: true } ? element.InnerBorderOffset : default;
        return new Insets(outer.Left + inner.Left, outer.Top + inner.Top, outer.Right + inner.Right, outer.Bottom + inner.Bottom);
    }

    /// <summary>The rectangle on the screen, measured from the top left.</summary>
    public static Rect RectTransformToScreenSpace(UiRect rect) => rect.WorldRect with { Y = Screen.Height - rect.WorldRect.Top };

    /// <summary>
    /// Orders two elements that are both hit; negative puts <paramref name="upper"/>, which is drawn over the other, first.
    /// </summary>
    public static int CompareGraphics(Graphic upper, Graphic lower, Vector2 point, RadiusRaycaster raycaster)
    {
        if (upper == lower)
        {
            return 0;
        }

        var isLowerNearer = raycaster.HasMargin(upper) && raycaster.HasMargin(lower)
            && raycaster.SquaredGap(lower, point) < raycaster.SquaredGap(upper, point);
        return isLowerNearer ? 1 : -1;
    }

    protected override bool Hits(Graphic graphic, Vector2 point) => HasMargin(graphic)
        ? !graphic.UiRect.WorldRect.IsEmpty && Grown(graphic, ignoreOuter: false).Contains(graphic.UiRect.ScreenToLocal(point))
        : graphic.Contains(point);

    protected override bool PrefersLower(Graphic upper, Graphic lower, Vector2 point) => CompareGraphics(upper, lower, point, this) > 0;

    // Only the element that won the ordering is checked: when it faces away or stands behind a collider, the canvas takes no
    // hit at all, and no element below it gets the pointer instead.
    protected override bool Keeps(Graphic chosen, Vector2 point)
    {
        var towards = EventCamera?.Transform.Forward ?? Vector3.UnitZ;
        var facesAway = IgnoreReversedGraphics && Vector3.Dot(chosen.Transform.Forward, towards) <= 0;
        return !facesAway && DistanceToCanvas() < BlockingDistance(point);
    }

    private bool HasMargin(Graphic graphic) => GlobalRadiusOverload || graphic.HasComponent<RadiusTouchUI>();

    private Rect Grown(Graphic graphic, bool ignoreOuter) =>
        graphic.UiRect.Rect.Inset(GetRadius(graphic.Get<RadiusTouchUI>(), this, ignoreOuter) * -1f);

    /// <summary>Zero when the point is on the element itself and not merely in its margin.</summary>
    private float SquaredGap(Graphic graphic, Vector2 point)
    {
        var (area, local) = (Grown(graphic, ignoreOuter: true), graphic.UiRect.ScreenToLocal(point));
        return Vector2.DistanceSquared(local, Vector2.Clamp(local, area.Min, area.Max));
    }

    private float DistanceToCanvas() => EventCamera is { } camera && Canvas is { } canvas
        ? Vector3.Distance(camera.Transform.Position, canvas.Transform.Position)
        : 0f;

    // How far along the camera's ray the nearest blocking collider stands.
    private float BlockingDistance(Vector2 point)
    {
        if (EventCamera is not { } camera || BlockingObjects == BlockingObjects.None)
        {
            return float.MaxValue;
        }

        var (ray, length) = (camera.ScreenPointToRay(point), camera.FarClip - camera.NearClip);
        var distance = float.MaxValue;
        if (BlockingObjects.HasFlag(BlockingObjects.ThreeD))
        {
            distance = Physics.Raycast<BoxCollider>(ray, length, BlockingMask) ?? distance;
        }

        if (BlockingObjects.HasFlag(BlockingObjects.TwoD))
        {
            distance = Math.Min(distance, Physics.Raycast<BoxCollider2D>(ray, length, BlockingMask) ?? distance);
        }

        return distance;
    }
}
