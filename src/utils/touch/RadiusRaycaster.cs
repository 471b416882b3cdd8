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
    private const float FarGap = 1e6f;

    /// <summary>Whether every element gets the margin <see cref="GlobalRadius"/>.</summary>
    public bool GlobalRadiusOverload { get; set; }

    public Vector2 GlobalRadius { get; set; } = new(10f);

    /// <summary>A designer's wish to see the margins drawn; nothing draws them.</summary>
    public bool DebugDrawTouchRadius { get; set; }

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
    /// Orders two elements that are both hit; negative puts <paramref name="upper"/>, which is drawn over the other, first. Where
    /// both have margins, the one that the point is on, margins aside, comes first; where it is on neither, the nearer one does.
    /// </summary>
    public static int CompareGraphics(Graphic upper, Graphic lower, Vector2 point, RadiusRaycaster raycaster)
    {
        if (upper == lower)
        {
            return 0;
        }

        // Where only one has a margin, the one without is hit on itself and the other within its margins: the one drawn over wins.
        if (!raycaster.HasMargin(upper) || !raycaster.HasMargin(lower))
        {
            return -1;
        }

        var (isOnUpper, isOnLower) = (raycaster.IsOnItself(upper, point), raycaster.IsOnItself(lower, point));
        if (isOnUpper || isOnLower)
        {
            return isOnUpper ? -1 : 1;
        }

        return raycaster.SquaredGap(lower, point) > raycaster.SquaredGap(upper, point) ? -1 : 1;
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

    private bool IsOnItself(Graphic graphic, Vector2 point) =>
        Grown(graphic, ignoreOuter: true).Contains(graphic.UiRect.ScreenToLocal(point));

    /// <summary>How far a point off the element lies from it, margins aside, as a squared length in the element's own units.</summary>
    private float SquaredGap(Graphic graphic, Vector2 point)
    {
        var (area, local) = (Grown(graphic, ignoreOuter: true), graphic.UiRect.ScreenToLocal(point));
        return new Vector2(AxisGap(local.X, area.Min.X, area.Max.X), AxisGap(local.Y, area.Min.Y, area.Max.Y)).LengthSquared();
    }

    // The gap along one axis: from the near edge when the point is beyond it, and none when the point lies within the half of the
    // element next to that edge. A point level with the element's very middle falls in neither half and keeps the far gap.
    private static float AxisGap(float point, float min, float max)
    {
        var (gap, half) = (FarGap, (max - min) / 2);
        if (min - point >= 0)
        {
            gap = min - point;
        }
        else if (min - point > -half)
        {
            gap = 0;
        }

        if (point - max >= 0 && point - max < gap)
        {
            gap = point - max;
        }
        else if (point - max > -half)
        {
            gap = 0;
        }

        return gap;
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
