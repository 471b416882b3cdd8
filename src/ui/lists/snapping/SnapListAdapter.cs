using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>A recycling list of equal items made from one template, which comes to rest with an item in the middle of its view.</summary>
public abstract class SnapListAdapter<THolder> : Behaviour, IQuorScrollerDelegate, IDragListener, IWheelListener
    where THolder : ItemViewsHolder
{
    private const float Middle = 0.5f;
    private const float SnapSeconds = 0.35f;

    /// <summary>A fling is caught once it passes fewer items a second than this.</summary>
    private const float CatchSpeed = 2.5f;

    /// <summary>A caught fling goes on to the item that it would have reached in this time.</summary>
    private const float CarrySeconds = 0.3f;

    private readonly Dictionary<QuorScrollerCellView, THolder> _holders = [];

    private bool _isInitRequested;
    private bool _needsSnap;
    private Tween? _glide;
    private float _glideTarget;

    public event Action? Initialized;

    /// <summary>The list beside this component.</summary>
    public QuorScroller Scroller => field ??= Require<QuorScroller>();

    /// <summary>Its length along the list is that of every item; across the list, items are stretched.</summary>
    public UiRect? ItemTemplate { get; set; }

    /// <summary>Pads both ends so that the first and the last item can reach the middle too, as a carousel needs.</summary>
    public bool CentersEnds { get; set; }

    public bool IsInitialized { get; private set; }

    public abstract int ItemCount { get; }

    private float ItemLength => ItemTemplate?.Size.Along(Scroller.Axis) ?? 0f;

    private float Stride => ItemLength + Scroller.spacing;

    /// <summary>The list is ready late in the first frame in which it is active: only then can its items receive their services.</summary>
    public void Init() => _isInitRequested = true;

    /// <summary>Jumps so that the point <paramref name="itemPivot"/> of the item lies at that point of the view.</summary>
    public void ScrollTo(int itemIndex, float viewportOffset = Middle, float itemPivot = Middle)
    {
        StopGliding();
        Scroller.SetScrollPositionImmediately(PositionOf(itemIndex, viewportOffset, itemPivot));
    }

    /// <summary>Completes on arrival, or when the player takes over.</summary>
    public Task SmoothScrollTo(int itemIndex, float seconds, float viewportOffset = Middle, float itemPivot = Middle) =>
        GlideTo(PositionOf(itemIndex, viewportOffset, itemPivot), seconds, Ease.InOutQuad).Ended;

    /// <summary>Items in view have a holder, and so has their neighbour on each side.</summary>
    public THolder? GetItemViewsHolderIfVisible(int itemIndex) =>
        Scroller.GetCellViewAtDataIndex(itemIndex) is { } cell ? _holders[cell] : null;

    public void OnDragPossible(PointerEvent pointer)
    {
        StopGliding();
        _needsSnap = true;
    }

    public void OnDrag(PointerEvent pointer) => _needsSnap = true;

    /// <summary>A notch moves on by one item; a fixed distance might only be snapped back.</summary>
    public void OnWheel(PointerEvent pointer)
    {
        var from = _glide is { IsActive: true } ? _glideTarget : Scroller.ScrollPosition;
        SnapNear(from - (MathF.Sign(pointer.Wheel.X + pointer.Wheel.Y) * Stride));
    }

    int IQuorScrollerDelegate.GetNumberOfCells(QuorScroller scroller) => ItemCount;

    float IQuorScrollerDelegate.GetCellViewSize(QuorScroller scroller, int dataIndex) => ItemLength;

    QuorScrollerCellView IQuorScrollerDelegate.GetCellView(QuorScroller scroller, int dataIndex, int cellIndex)
    {
        var cell = scroller.Shelf.TakeRecycled(string.Empty) ?? NewCell(dataIndex);
        var holder = _holders[cell];
        holder.ItemIndex = dataIndex;
        UpdateViewsHolder(holder);
        return cell;
    }

    protected abstract THolder CreateViewsHolder(int itemIndex);

    protected abstract void UpdateViewsHolder(THolder newOrRecycled);

    /// <summary>An active copy of the template, in the list.</summary>
    protected UiRect InstantiateItem() => (ItemTemplate ?? throw new InvalidOperationException($"{SceneObject.Path} has no item template."))
        .Instantiate(Scroller.Container).Also(item => item.SetActive(true));

    /// <summary>Shows the items anew, at the same position and speed.</summary>
    protected void OnItemsChanged()
    {
        if (!IsInitialized)
        {
            return;
        }

        var (position, velocity) = (Scroller.ScrollPosition, Scroller.Velocity);
        Scroller.ReloadData();
        Scroller.SetScrollPositionImmediately(position);
        Scroller.Velocity = velocity;
    }

    protected override void OnLateUpdate()
    {
        if (_isInitRequested)
        {
            FinishInit();
        }

        if (_needsSnap && !Input.IsPressed && MathF.Abs(Scroller.LinearVelocity) < CatchSpeed * Stride)
        {
            CatchFling();
        }
    }

    private void FinishInit()
    {
        if (CentersEnds)
        {
            var room = MathF.Max(0f, (Scroller.ScrollRectSize - ItemLength) / 2f);
            Scroller.padding = Scroller.Axis == Axis.Vertical
                ? Scroller.padding with { Top = room, Bottom = room }
                : Scroller.padding with { Left = room, Right = room };
        }

        Scroller.ClearAll();
        _holders.Clear();
        (Scroller.lookAheadBefore, Scroller.lookAheadAfter, Scroller.ScrollRect.WheelStep) = (Stride, Stride, 0f);
        (_isInitRequested, IsInitialized, Scroller.Delegate) = (false, true, this);
        Scroller.ReloadData();
        Initialized?.Invoke();
    }

    private QuorScrollerCellView NewCell(int itemIndex)
    {
        var holder = CreateViewsHolder(itemIndex);
        var cell = holder.Root.SceneObject.Add<QuorScrollerCellView>();
        _holders[cell] = holder;
        return cell;
    }

    private float PositionOf(int itemIndex, float viewportOffset = Middle, float itemPivot = Middle) =>
        (Scroller.Axis == Axis.Vertical ? Scroller.padding.Top : Scroller.padding.Left)
        + (itemIndex * Stride) + (ItemLength * itemPivot) - (Scroller.ScrollRectSize * viewportOffset);

    private void CatchFling()
    {
        _needsSnap = false;

        // At either end the scroll view's own spring brings the list to rest.
        if (Scroller.NormalizedScrollPosition is > 0f and < 1f)
        {
            var forwards = Scroller.Axis == Axis.Vertical ? Scroller.LinearVelocity : -Scroller.LinearVelocity;
            SnapNear(Scroller.ScrollPosition + (forwards * CarrySeconds));
        }
    }

    /// <summary>The two ends count as resting places too, or a list without padding could never show its first item whole.</summary>
    private void SnapNear(float position)
    {
        if (Stride <= 0f)
        {
            return;
        }

        var item = PositionOf((int)MathF.Round((position - PositionOf(0)) / Stride));
        var end = position < Scroller.ScrollSize / 2f ? 0f : Scroller.ScrollSize;
        GlideTo(MathF.Abs(end - position) < MathF.Abs(item - position) ? end : item, SnapSeconds, Ease.OutCubic);
    }

    private Tween GlideTo(float position, float seconds, Ease ease)
    {
        StopGliding();
        _glideTarget = Math.Clamp(position, 0f, Scroller.ScrollSize);
        return _glide = Tween.Value(Scroller.ScrollPosition, _glideTarget, seconds, Scroller.SetScrollPositionImmediately)
            .Eased(ease).Unscaled().TiedTo(this);
    }

    private void StopGliding()
    {
        _needsSnap = false;
        _glide?.Kill();
        Scroller.ScrollRect.StopMovement();
    }
}
