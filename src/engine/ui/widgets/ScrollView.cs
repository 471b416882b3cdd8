using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum ScrollLimit
{
    Elastic,
    Clamped,
    None,
}

/// <summary>
/// Moves a content rectangle inside a viewport by dragging, flinging and the wheel. A <see cref="Mask"/> does the clipping.
/// </summary>
public class ScrollView : Behaviour, IDragListener, IWheelListener
{
    private const float RestSpeed = 4f;
    private const float RestDistance = 0.1f;
    private const float VelocityResponse = 20f;

    private Vector2 _pointerAtStart;
    private Vector2 _contentAtStart;
    private Vector2 _previousPosition;
    private (Vector2 Position, Vector2 Range) _announced = (new(float.NaN), default);

    public required UiRect Content { get; set; }

    /// <summary>Without one, this object's own rectangle.</summary>
    public UiRect? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public ScrollLimit Limit { get; set; }

    public bool Inertia { get; set; } = true;

    /// <summary>The share of a fling's speed that is left after a second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Roughly the seconds that overstretched content takes to come back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Logical pixels per notch.</summary>
    public float WheelStep { get; set; } = 140f;

    public Scrollbar? HorizontalScrollbar { get; set; }

    public Scrollbar? VerticalScrollbar { get; set; }

    /// <summary>Carries the normalised position, late in a frame in which it changed.</summary>
    public Callbacks<Vector2> ValueChanged { get; } = new();

    [Transient]
    public virtual Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>(0, 0) shows the content's bottom left, (1, 1) its top right.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalPosition, VerticalPosition);
        set => (HorizontalPosition, VerticalPosition) = (value.X, value.Y);
    }

    public float HorizontalPosition
    {
        get => GetPosition(Axis.Horizontal);
        set => SetPosition(Axis.Horizontal, value);
    }

    /// <summary>1 is the top.</summary>
    public float VerticalPosition
    {
        get => GetPosition(Axis.Vertical);
        set => SetPosition(Axis.Vertical, value);
    }

    /// <summary>How much of a pull beyond an elastic end the content follows at first.</summary>
    protected virtual float RubberBand => 0.55f;

    protected UiRect View => Viewport ?? UiRect;

    protected Vector2 Freedom => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>The content in the viewport's space, grown about its pivot to the viewport's size where it is smaller.</summary>
    protected Rect ContentBounds
    {
        get
        {
            var bounds = Rect.Between(InView(Content.Rect.Min), InView(Content.Rect.Max));
            var lacking = Vector2.Max(View.Size - bounds.Size, Vector2.Zero);
            return new Rect(bounds.Min - (lacking * Content.Pivot), bounds.Size + lacking);
        }
    }

    public virtual void StopMovement() => Velocity = Vector2.Zero;

    public virtual void OnDragPossible(PointerEvent pointer) => StopMovement();

    public virtual void OnDragBegin(PointerEvent pointer)
    {
        IsDragging = true;
        _pointerAtStart = View.ScreenToLocal(pointer.Position - pointer.Delta);
        _contentAtStart = _previousPosition = Content.AnchoredPosition;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging)
        {
            return;
        }

        var pulledTo = _contentAtStart + ((View.ScreenToLocal(pointer.Position) - _pointerAtStart) * Freedom);
        var back = WayBack(pulledTo - Content.AnchoredPosition);
        var give = new Vector2(Give(back.X, View.Size.X, RubberBand), Give(back.Y, View.Size.Y, RubberBand));
        SetContentAnchoredPosition(pulledTo + back - (Limit == ScrollLimit.Elastic ? give : Vector2.Zero));
    }

    public virtual void OnDragEnd(PointerEvent pointer) => IsDragging = false;

    public virtual void OnWheel(PointerEvent pointer)
    {
        var notches = Vertical ? new Vector2(0, -pointer.Wheel.Y) : new Vector2(pointer.Wheel.Y + pointer.Wheel.X, 0);
        StopMovement();
        Content.AnchoredPosition += notches * WheelStep * Freedom;
        Content.AnchoredPosition += WayBack();
    }

    /// <summary>Moves the content without disturbing a drag or the measuring of its speed, as a looping list must.</summary>
    public void Shift(Vector2 by)
    {
        Content.AnchoredPosition += by;
        _contentAtStart += by;
        _previousPosition += by;
    }

    /// <summary>How far content follows a pull beyond its end: ever less, and never by more than the view's length.</summary>
    protected static float Give(float pull, float viewLength, float rubberBand) =>
        pull == 0f ? 0f : pull / ((MathF.Abs(pull) / viewLength) + (1f / rubberBand));

    protected override void OnCreate()
    {
        HorizontalScrollbar?.ValueChanged.AddListener(value => OnScrollbarMoved(Axis.Horizontal, value));
        VerticalScrollbar?.ValueChanged.AddListener(value => OnScrollbarMoved(Axis.Vertical, value));
    }

    protected override void OnDisable() => (IsDragging, Velocity) = (false, Vector2.Zero);

    protected override void OnLateUpdate()
    {
        var seconds = Clock.UnscaledDeltaTime;
        if (seconds <= 0f)
        {
            return;
        }

        Layout.Flush();
        if (IsDragging)
        {
            TrackVelocity((Content.AnchoredPosition - _previousPosition) / seconds, seconds);
        }
        else
        {
            Coast(seconds);
        }

        _previousPosition = Content.AnchoredPosition;
        Announce();
    }

    protected virtual void SetContentAnchoredPosition(Vector2 position) => Content.AnchoredPosition = position;

    protected virtual void OnScrollbarMoved(Axis axis, float value) => SetPosition(axis, value);

    protected virtual float HandleSize(Axis axis) => (View.Size / ContentBounds.Size).Along(axis);

    /// <summary>Moves the content to a normalised position, which stops its motion along that axis; a list that wraps restores it.</summary>
    protected virtual void SetPosition(Axis axis, float position)
    {
        Shift(WayTo(axis, position));
        Velocity = Velocity.WithAxis(axis, 0f);
    }

    /// <summary>How far the content must move to stand at a normalised position.</summary>
    protected Vector2 WayTo(Axis axis, float position)
    {
        Layout.Flush();
        var bounds = ContentBounds;
        return Vector2.Zero.WithAxis(axis, (View.Rect.Min - ((bounds.Size - View.Size) * position) - bounds.Min).Along(axis));
    }

    /// <summary>Follows the speed of a drag, which becomes the speed of the fling.</summary>
    protected virtual void TrackVelocity(Vector2 thisFrame, float seconds) =>
        Velocity = Inertia ? Vector2.Lerp(Velocity, thisFrame, Scalar.Clamp01(seconds * VelocityResponse)) : Vector2.Zero;

    /// <summary>Lets a fling run out and brings overstretched content back.</summary>
    protected virtual void Coast(float seconds)
    {
        var back = WayBack();
        var (x, speedX) = Coast(back.X, Velocity.X, seconds);
        var (y, speedY) = Coast(back.Y, Velocity.Y, seconds);
        Velocity = new Vector2(speedX, speedY) * Freedom;
        Content.AnchoredPosition += new Vector2(x, y) * Freedom;
        if (Limit == ScrollLimit.Clamped && WayBack() is var excess && excess != Vector2.Zero)
        {
            Content.AnchoredPosition += excess;
            StopMovement();
        }
    }

    /// <summary>How far the content, once it has made the given move, must move again to leave no gap in the viewport.</summary>
    protected Vector2 WayBack(Vector2 afterMove = default)
    {
        if (Limit == ScrollLimit.None)
        {
            return Vector2.Zero;
        }

        var (bounds, view) = (ContentBounds, new Rect(View.Rect.Min - afterMove, View.Size));
        var back = (Vector2.Min(view.Min - bounds.Min, Vector2.Zero) + Vector2.Max(view.Max - bounds.Max, Vector2.Zero)) * Freedom;
        return back.Length() < RestDistance ? Vector2.Zero : back;
    }

    private (float Move, float Speed) Coast(float back, float speed, float seconds)
    {
        if (back != 0f && Limit == ScrollLimit.Elastic)
        {
            // A critically damped spring, solved exactly so that it is stable at any frame rate.
            var rate = 2f / Elasticity;
            var (decay, push) = (MathF.Exp(-rate * seconds), (speed - (rate * back)) * seconds);
            return (back + ((push - back) * decay), (speed - (rate * push)) * decay);
        }

        speed = Inertia && MathF.Abs(speed) > RestSpeed ? speed * MathF.Pow(DecelerationRate, seconds) : 0f;
        return (speed * seconds, speed);
    }

    private void Announce()
    {
        var (position, range) = (Content.AnchoredPosition, ContentBounds.Size - View.Size);
        if (position == _announced.Position && Vector2.Distance(range, _announced.Range) < RestDistance)
        {
            return;
        }

        _announced = (position, range);
        Show(HorizontalScrollbar, Axis.Horizontal);
        Show(VerticalScrollbar, Axis.Vertical);
        ValueChanged.Invoke(NormalizedPosition);
    }

    private void Show(Scrollbar? scrollbar, Axis axis)
    {
        scrollbar?.Size = HandleSize(axis);
        scrollbar?.SetWithoutNotice(GetPosition(axis));
    }

    /// <summary>Goes up the tree by local transforms only, so that it holds whatever scale the view's ancestors have.</summary>
    private Vector2 InView(Vector2 inContent)
    {
        var point = inContent;
        for (Transform? node = Content; node is not null && node != View; node = node.Parent)
        {
            point = (point * node.LocalScale.Xy()) + node.LocalPosition.Xy();
        }

        return point;
    }

    private float GetPosition(Axis axis)
    {
        var range = (ContentBounds.Size - View.Size).Along(axis);
        return range < RestDistance ? (axis == Axis.Vertical ? 1f : 0f) : (View.Rect.Min - ContentBounds.Min).Along(axis) / range;
    }
}
