using System.Numerics;
using QuorVale.Runtime;
using Shared.Util;

namespace QuorVale.UI;

/// <summary>
/// A scroll view that flings at the average of its last few drag speeds, and that the wheel and the scrollbars move smoothly,
/// by setting a point which attracts the content.
/// </summary>
public class QuorScrollRect : ScrollView, ILayoutController
{
    private const int VelocitySamples = 5;
    private const float StiffRubberBand = 0.25f;
    private const float AttractorStrength = 150f;
    private const float ArrivalDistance = 1f;
    private const float SlowestSpeed = 1f;
    private const float StillSquared = 0.003f;
    private const float OutOfBoundsSquared = 0.1f;
    private const float SizeTolerance = 0.01f;
    private const float ScrollbarLingerSeconds = 1f;
    private const float RepeatedValueTolerance = 0.001f;

    /// <summary>Content units per notch of the wheel, unless a screen sets its own.</summary>
    private const float WheelSensitivity = 1f;

    private readonly CircularArray<Vector2> _velocityHistory = new(VelocitySamples);

    private Vector2? _attractor;
    private Vector2 _attractorVelocity;
    private bool _isScrolling;
    private bool _isDraggingScrollbar;
    private double _lastScrollTime = double.NegativeInfinity;
    private (bool Horizontal, bool Vertical) _laidOutForNeeds;
    private Vector2 _lastSmoothedNormalizedPosition = Vector2.One;

    public QuorScrollRect() => (Horizontal, WheelStep) = (true, WheelSensitivity);

    public enum ScrollbarVisibility
    {
        Permanent,
        AutoHide,
        AutoHideAndExpandViewport,

        /// <summary>As <see cref="AutoHide"/>, and on the phone layout it also fades out while nothing moves.</summary>
        AutoHideMobileDefault,
    }

    /// <summary>How far beyond the ends an attractor point may lie.</summary>
    public float maxAttractorOOBDist { get; set; } = 100f;

    /// <summary>A fling faster than this is not held back by the attractor.</summary>
    public float SkipAttractorSpeed { get; set; } = 500f;

    public ScrollbarStyle HorizontalScrollbarStyle { get; init; }

    public ScrollbarStyle VerticalScrollbarStyle { get; init; }

    public Callbacks OnScrollBegin { get; } = new();

    public Callbacks OnScrollEnd { get; } = new();

    /// <summary>The recent speeds without the slowest, usually the frame in which the finger left. Setting it replaces them.</summary>
    public override Vector2 Velocity
    {
        get => AvgVelocity(_velocityHistory, discardMin: true, discardMax: false);
        set
        {
            _velocityHistory.Reset();
            _velocityHistory.Add(value);
        }
    }

    /// <summary>The speed of the last drag; zero when that had pulled the content beyond an end.</summary>
    [Transient]
    public Vector2 flickVelocity { get; set; }

    public Vector2 attractorVelocity => _attractor is null ? Vector2.Zero : _attractorVelocity;

    public bool hScrollingNeeded => Hidden(Axis.Horizontal) > SizeTolerance;

    public bool vScrollingNeeded => Hidden(Axis.Vertical) > SizeTolerance;

    bool ILayoutController.ArrangesChildren => true;

    protected override float RubberBand => StiffRubberBand;

    public static float RubberDelta(float overStretching, float viewSize) => Give(overStretching, viewSize, StiffRubberBand);

    public virtual Vector2 AvgVelocity(CircularArray<Vector2> velocityHistory, bool discardMin, bool discardMax)
    {
        var count = velocityHistory.Count;
        var keepsAll = count == 1 || (count == 2 && discardMin && discardMax);
        var (slowest, fastest) = (0, 0);
        for (var i = 1; i < count; i++)
        {
            slowest = velocityHistory[i].LengthSquared() < velocityHistory[slowest].LengthSquared() ? i : slowest;
            fastest = velocityHistory[i].LengthSquared() > velocityHistory[fastest].LengthSquared() ? i : fastest;
        }

        var (sum, summed) = (Vector2.Zero, 0);
        for (var i = 0; i < count; i++)
        {
            if (keepsAll || !((discardMin && i == slowest) || (discardMax && i == fastest)))
            {
                (sum, summed) = (sum + velocityHistory[i], summed + 1);
            }
        }

        return summed == 0 ? Vector2.Zero : sum / summed;
    }

    /// <summary>The move that would bring the content back within its ends after it moved by <paramref name="delta"/>.</summary>
    public Vector2 CalculateOffset(Vector2 delta) => WayBack(delta);

    /// <summary>Lets the content glide to an anchored position, whose y is here counted downwards.</summary>
    public void SetAttractorPoint(Vector2 point) => AttractTo(new Vector2(point.X, -point.Y));

    public void ClearAttractorPoint() => _attractor = null;

    public override void StopMovement() => _velocityHistory.Reset();

    public void SetNormalizedPosition(float value, Axis axis) => SetPosition(axis, value);

    public void SetHorizontalNormalizedPosition(float value) => OnScrollbarMoved(Axis.Horizontal, value);

    public void SetVerticalNormalizedPosition(float value) => OnScrollbarMoved(Axis.Vertical, value);

    /// <summary>
    /// Glides there when the content is at least twice as long as the view; on the desktop layout only if forced. Only the direct
    /// path records the value, and the gliding path passes over a value within a hair of that record.
    /// </summary>
    public void SetSmoothedNormalizedPosition(float value, Axis axis, bool forceSmoothingOnDesktop)
    {
        if (!forceSmoothingOnDesktop && LayoutPlatformConfig.IsDesktop)
        {
            SetPosition(axis, value);
        }
        else if (View.Size.Along(axis) > Hidden(axis))
        {
            _lastSmoothedNormalizedPosition = _lastSmoothedNormalizedPosition.WithAxis(axis, value);
            SetPosition(axis, value);
        }
        else if (MathF.Abs(value - _lastSmoothedNormalizedPosition.Along(axis)) >= RepeatedValueTolerance)
        {
            AttractTo(Content.AnchoredPosition + WayTo(axis, value));
        }
    }

    /// <summary>Holds back <see cref="OnScrollEnd"/> until <see cref="OnScrollbarEndDrag"/>.</summary>
    public void OnScrollbarBeginDrag() => _isDraggingScrollbar = true;

    public void OnScrollbarEndDrag() => _isDraggingScrollbar = false;

    public override void OnDragBegin(PointerEvent pointer)
    {
        (_attractor, flickVelocity) = (null, Vector2.Zero);
        base.OnDragBegin(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        RecordFlick();
        base.OnDrag(pointer);
    }

    public override void OnDragEnd(PointerEvent pointer)
    {
        base.OnDragEnd(pointer);
        RecordFlick();
    }

    public override void OnWheel(PointerEvent pointer)
    {
        Layout.Flush();
        AttractTo(WithinLimit((_attractor ?? Content.AnchoredPosition) + (WheelMove(pointer.Wheel) * WheelStep)));
    }

    void ILayoutController.Arrange(Axis axis)
    {
        if (!ScrollRectLayout.AppliesTo(this))
        {
            return;
        }

        if (axis == Axis.Horizontal)
        {
            ScrollRectLayout.FitViewport(this);
        }
        else
        {
            ScrollRectLayout.FitScrollbars(this);
        }
    }

    protected override void OnEnable() => Layout.Invalidate(UiRect);

    protected override void OnDisable()
    {
        base.OnDisable();
        StopMovement();
        ClearAttractorPoint();
    }

    protected override void OnLateUpdate()
    {
        if (!IsDragging && Input.WasPressedThisFrame && UiRect.WorldRect.Contains(Input.PointerPosition))
        {
            ClearAttractorPoint();
            StopMovement();
        }

        base.OnLateUpdate();
        ShowScrollbars();
    }

    protected override void SetContentAnchoredPosition(Vector2 position)
    {
        var move = (position - Content.AnchoredPosition) * Freedom;
        if (move.LengthSquared() > 1f)
        {
            MarkScrolling();
        }

        Content.AnchoredPosition += move;
    }

    protected override void OnScrollbarMoved(Axis axis, float value) => SetSmoothedNormalizedPosition(value, axis, false);

    protected override float HandleSize(Axis axis) => MathF.Max(
        (axis == Axis.Horizontal ? HorizontalScrollbarStyle : VerticalScrollbarStyle).MinSize,
        ((View.Size - Vector2.Abs(WayBack())) / Vector2.Max(ContentBounds.Size, Vector2.One)).Along(axis));

    protected override void SetPosition(Axis axis, float position)
    {
        ClearAttractorPoint();
        if (WayTo(axis, position).Length() > SizeTolerance)
        {
            base.SetPosition(axis, position);
            MarkScrolling();
        }
    }

    protected override void TrackVelocity(Vector2 thisFrame, float seconds)
    {
        if (Inertia)
        {
            _velocityHistory.Add(thisFrame);
        }
    }

    protected override void Coast(float seconds)
    {
        var back = WayBack();
        if (_attractor is null && back.LengthSquared() <= StillSquared && Velocity.LengthSquared() <= StillSquared)
        {
            EndScrolling();
            return;
        }

        var (x, y) = (Step(Axis.Horizontal, back.X, seconds), Step(Axis.Vertical, back.Y, seconds));
        SetContentAnchoredPosition(WithinLimit(Content.AnchoredPosition + new Vector2(x, y)));
        if (_attractor is { } point && Vector2.Distance(point, Content.AnchoredPosition) <= ArrivalDistance)
        {
            ClearAttractorPoint();
        }
    }

    private static float UnlessCrawling(float speed) => MathF.Abs(speed) < SlowestSpeed ? 0f : speed;

    private float Hidden(Axis axis) => (ContentBounds.Size - View.Size).Along(axis);

    private Vector2 WithinLimit(Vector2 position) =>
        Limit == ScrollLimit.Clamped ? position + WayBack(position - Content.AnchoredPosition) : position;

    /// <summary>With one free axis, the wheel's stronger direction drives it.</summary>
    private Vector2 WheelMove(Vector2 wheel) => (Horizontal, Vertical) switch
    {
        (false, true) => new Vector2(0f, MathF.Abs(wheel.X) > MathF.Abs(wheel.Y) ? wheel.X : -wheel.Y),
        (true, false) => new Vector2(MathF.Abs(wheel.Y) > MathF.Abs(wheel.X) ? -wheel.Y : wheel.X, 0f),
        _ => new Vector2(wheel.X, -wheel.Y),
    };

    /// <summary>A point a little beyond an end is pulled onto it; one far beyond stays beyond it, for a bounce.</summary>
    private void AttractTo(Vector2 target)
    {
        var way = (target - Content.AnchoredPosition) * Freedom;
        var back = WayBack(way);
        _attractor = Content.AnchoredPosition + way + back - new Vector2(Overshoot(back.X), Overshoot(back.Y));

        float Overshoot(float excess) => MathF.Abs(excess) > maxAttractorOOBDist ? MathF.CopySign(maxAttractorOOBDist, excess) : 0f;
    }

    /// <summary>How far the content moves along one axis in this frame.</summary>
    private float Step(Axis axis, float back, float seconds)
    {
        var (move, speed) = (0f, Velocity.Along(axis) * Freedom.Along(axis));
        var springs = _attractor is null && Limit == ScrollLimit.Elastic && back != 0f;
        if (springs)
        {
            move = Smooth.Damp(0f, back, ref speed, Elasticity, seconds);
        }

        var isSpringing = springs && MathF.Abs(speed) >= SlowestSpeed;
        if (!isSpringing && Inertia)
        {
            speed = back == 0f ? speed * MathF.Pow(DecelerationRate, seconds) : 0f;
            move += Glide(axis, ref speed, seconds);
        }
        else if (!isSpringing)
        {
            speed = 0f;
        }

        Velocity = Velocity.WithAxis(axis, speed);
        return move;
    }

    private float Glide(Axis axis, ref float speed, float seconds)
    {
        var pull = _attractor is { } point ? Pull((point - Content.AnchoredPosition).Along(axis), ref speed, seconds) : 0f;
        (speed, pull) = (UnlessCrawling(speed), UnlessCrawling(pull));
        _attractorVelocity = _attractorVelocity.WithAxis(axis, pull);
        flickVelocity = speed == 0f ? flickVelocity.WithAxis(axis, 0f) : flickVelocity;
        return (speed + pull) * seconds;
    }

    /// <summary>The attractor's speed. Of it and a fling the same way only the faster counts, and the content lands exactly.</summary>
    private float Pull(float distance, ref float speed, float seconds)
    {
        var pull = MathF.CopySign(MathF.Sqrt(MathF.Abs(distance)) * AttractorStrength, distance);
        if (pull >= 0f != speed >= 0f)
        {
            pull = MathF.Abs(speed) > SkipAttractorSpeed ? 0f : pull;
        }
        else
        {
            (pull, speed) = MathF.Abs(pull) > MathF.Abs(speed) ? (pull, 0f) : (0f, speed);
        }

        if (MathF.Abs((pull + speed) * seconds) > MathF.Abs(distance) && MathF.Abs(speed) < SkipAttractorSpeed)
        {
            (pull, speed) = (distance / seconds, 0f);
        }

        return pull;
    }

    private void RecordFlick() => flickVelocity = WayBack().LengthSquared() > OutOfBoundsSquared ? Vector2.Zero : Velocity;

    private void MarkScrolling()
    {
        _lastScrollTime = Clock.Time;
        if (!_isScrolling)
        {
            _isScrolling = true;
            OnScrollBegin.Invoke();
        }
    }

    private void EndScrolling()
    {
        if (_isScrolling && !_isDraggingScrollbar)
        {
            _isScrolling = false;
            OnScrollEnd.Invoke();
        }
    }

    private void ShowScrollbars()
    {
        var needs = (Horizontal: hScrollingNeeded, Vertical: vScrollingNeeded);
        if (needs != _laidOutForNeeds)
        {
            _laidOutForNeeds = needs;
            Layout.Invalidate(UiRect);
        }

        var isInUse = IsDragging || Clock.Time - _lastScrollTime < ScrollbarLingerSeconds;
        VerticalScrollbarStyle.Apply(VerticalScrollbar, Vertical, needs.Vertical, isInUse);
        HorizontalScrollbarStyle.Apply(HorizontalScrollbar, Horizontal, needs.Horizontal, isInUse);
    }
}
