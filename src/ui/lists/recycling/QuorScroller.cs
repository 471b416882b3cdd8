using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>
/// A list of any length, beside a <see cref="ScrollView"/> whose content it replaces. Only the cells in view are active; the others
/// are parked and reused. Positions are measured from the top, or from the left.
/// </summary>
/// <remarks>
/// A list on a hidden canvas makes the cells of its view one a frame, and all that are left at once in the frame that it is
/// shown: nothing sees those cells meanwhile, and a page hidden behind a tab that fills its list as its scene opens then does not
/// make every cell in that one frame.
/// </remarks>
public sealed class QuorScroller : Behaviour, IDragListener
{
    private readonly CellStrip _strip = new();
    private readonly ScrollerMotion _motion;

    [Authored]
    private bool _loop;

    private CellShelf? _shelf;
    private float _scrollPosition;
    private bool _reloadData;
    private bool _ignoreLoopJump;
    private bool _isFilling;
    private int _filledInFrame = -1;
    private (bool Snapping, bool Loop) _beforeDrag;
    private (bool Loop, float ViewLength, float Spacing) _measuredFor;

    public QuorScroller() => _motion = new ScrollerMotion(this);

    public enum ScrollDirectionEnum { Vertical, Horizontal }

    public enum CellViewPositionEnum { Before, After }

    public enum ScrollbarVisibilityEnum { OnlyIfNeeded, Always, Never }

    public enum ListPositionEnum { First, Last }

    public enum LoopJumpDirectionEnum { Closest, Up, Down }

    /// <summary>From <see cref="linear"/> on, in the order of <see cref="Ease"/>.</summary>
    public enum TweenType
    {
        immediate, linear, spring,
        easeInQuad, easeOutQuad, easeInOutQuad,
        easeInCubic, easeOutCubic, easeInOutCubic,
        easeInQuart, easeOutQuart, easeInOutQuart,
        easeInQuint, easeOutQuint, easeInOutQuint,
        easeInSine, easeOutSine, easeInOutSine,
        easeInExpo, easeOutExpo, easeInOutExpo,
        easeInCirc, easeOutCirc, easeInOutCirc,
        easeInBounce, easeOutBounce, easeInOutBounce,
        easeInBack, easeOutBack, easeInOutBack,
        easeInElastic, easeOutElastic, easeInOutElastic,
    }

    public ScrollDirectionEnum scrollDirection { get; init; }

    public float spacing { get; set; }

    /// <summary>A change shows with the next reload.</summary>
    public Insets padding { get; set; }

    public bool loopWhileDragging { get; set; } = true;

    /// <summary>Zero for no limit.</summary>
    public float maxVelocity { get; set; }

    /// <summary>Snaps when the list is moving, but no faster than <see cref="snapVelocityThreshold"/>.</summary>
    public bool snapping { get; set; }

    public float snapVelocityThreshold { get; set; }

    /// <summary>The point of the view, from 0 to 1, whose cell is snapped.</summary>
    public float snapWatchOffset { get; set; }

    /// <summary>The point of the view where that cell lands.</summary>
    public float snapJumpToOffset { get; set; }

    /// <summary>The point of the cell that lands there.</summary>
    public float snapCellCenterOffset { get; set; }

    public bool snapUseCellSpacing { get; set; }

    public TweenType snapTweenType { get; set; }

    public float snapTweenTime { get; set; }

    public bool snapWhileDragging { get; set; }

    /// <summary>How far before the view cells stay active.</summary>
    public float lookAheadBefore { get; set => field = MathF.Abs(value); }

    public float lookAheadAfter { get; set => field = MathF.Abs(value); }

    public Action<QuorScrollerCellView>? cellViewVisibilityChanged { get; set; }

    public Action<QuorScrollerCellView>? cellViewWillRecycle { get; set; }

    public Action<QuorScroller, QuorScrollerCellView>? cellViewInstantiated { get; set; }

    public Action<QuorScroller, QuorScrollerCellView>? cellViewReused { get; set; }

    /// <summary>Carries the scroll view's normalised position and the scroll position.</summary>
    public Action<QuorScroller, Vector2, float>? scrollerScrolled { get; set; }

    /// <summary>Carries the cell index, the data index and, if it is active, the cell.</summary>
    public Action<QuorScroller, int, int, QuorScrollerCellView?>? scrollerSnapped { get; set; }

    public Action<QuorScroller, bool>? scrollerScrollingChanged { get; set; }

    public Action<QuorScroller, bool>? scrollerTweeningChanged { get; set; }

    /// <summary>Setting it reloads the list on the next frame.</summary>
    [Transient]
    public IQuorScrollerDelegate? Delegate { get; set => (field, _reloadData) = (value, true); }

    public bool Loop
    {
        get => _loop;
        set
        {
            (var changed, _loop) = (value != _loop, value);
            if (changed && _shelf is not null)
            {
                Measure();
                ShowFrom(_scrollPosition + (value ? _strip.LoopFirstPosition : -_strip.LoopFirstPosition));
            }
        }
    }

    public ScrollbarVisibilityEnum ScrollbarVisibility
    {
        get;
        set
        {
            field = value;
            ShowScrollbar();
        }
    }

    /// <summary>The cells follow late in the frame; see <see cref="SetScrollPositionImmediately"/>.</summary>
    public float ScrollPosition
    {
        get => _scrollPosition;
        set
        {
            if (WithinReach(value) != _scrollPosition)
            {
                MoveView(value);
            }
        }
    }

    public Vector2 Velocity
    {
        get => ScrollRect.Velocity;
        set => ScrollRect.Velocity = value;
    }

    public float LinearVelocity
    {
        get => Velocity.Along(Axis);
        set => Velocity = Vector2.Zero.WithAxis(Axis, value);
    }

    public Axis Axis => scrollDirection == ScrollDirectionEnum.Vertical ? Axis.Vertical : Axis.Horizontal;

    public ScrollView ScrollRect => field ??= Require<ScrollView>();

    public float ScrollRectSize => (ScrollRect.Viewport ?? UiRect).Size.Along(Axis);

    public float ScrollSize => MathF.Max(0f, Container.Size.Along(Axis) - ScrollRectSize);

    public float NormalizedScrollPosition => _scrollPosition > 0f && ScrollSize > 0f ? _scrollPosition / ScrollSize : 0f;

    public bool IsScrolling { get; private set; }

    public bool IsTweening => _motion.IsTweening;

    public int NumberOfCells => Delegate?.GetNumberOfCells(this) ?? 0;

    public int StartCellViewIndex => Shelf.Range.Start;

    public int EndCellViewIndex => Shelf.Range.End;

    public int StartDataIndex => DataIndexOf(StartCellViewIndex);

    public int EndDataIndex => DataIndexOf(EndCellViewIndex);

    public UiRect Container => Shelf.Container;

    public LayoutHint FirstPadder => Shelf.FirstPadder;

    public LayoutHint LastPadder => Shelf.LastPadder;

    /// <summary>Made on first use, because a screen is created before its list and may already fill it then.</summary>
    internal CellShelf Shelf => _shelf ??= new CellShelf(this, _strip);

    private (int Start, int End) RangeInView =>
        (_strip.IndexAt(_scrollPosition - lookAheadBefore), _strip.IndexAt(_scrollPosition + ScrollRectSize + lookAheadAfter));

    /// <summary>A parked cell with the template's identifier, or else a new one.</summary>
    public T GetCellView<T>(T cellTemplate)
        where T : QuorScrollerCellView => (Shelf.TakeRecycled(cellTemplate.cellIdentifier) ?? Shelf.Instantiate(cellTemplate)).Require<T>();

    /// <summary>Asks the delegate for everything anew, and scrolls to that share of the list.</summary>
    public void ReloadData(float scrollPositionFactor = 0f)
    {
        _reloadData = false;
        Shelf.RecycleAll();
        Measure();
        ShowFrom(ScrollSize * Scalar.Clamp01(scrollPositionFactor));
    }

    public void RefreshActiveCellViews()
    {
        foreach (var cell in Shelf.Active)
        {
            cell.RefreshCellView();
        }
    }

    public void ClearAll()
    {
        ClearActive();
        ClearRecycled();
    }

    public void ClearActive() => Shelf.DestroyActive();

    public void ClearRecycled() => Shelf.DestroyRecycled();

    public void ToggleLoop() => Loop = !Loop;

    /// <summary>While set, a looping list does not return to its middle copy.</summary>
    public void IgnoreLoopJump(bool ignore) => _ignoreLoopJump = ignore;

    public void SetScrollPositionImmediately(float scrollPosition)
    {
        ScrollPosition = scrollPosition;
        RefreshActive();
    }

    /// <summary>Brings an item's point <paramref name="cellOffset"/> to the view's point <paramref name="scrollerOffset"/>.</summary>
    public void JumpToDataIndex(
        int dataIndex,
        float scrollerOffset = 0f,
        float cellOffset = 0f,
        bool useSpacing = true,
        TweenType tweenType = TweenType.immediate,
        float tweenTime = 0f,
        Action? jumpComplete = null,
        LoopJumpDirectionEnum loopJumpDirection = LoopJumpDirectionEnum.Closest)
    {
        var target = new JumpTargets(this, _strip).Find(dataIndex, scrollerOffset, cellOffset, useSpacing, loopJumpDirection);
        _motion.MoveTo(target, tweenType, tweenTime, jumpComplete);
    }

    public void Snap() => _motion.Snap();

    public float GetScrollPositionForCellViewIndex(int cellViewIndex, CellViewPositionEnum insertPosition) =>
        _strip.PositionOf(cellViewIndex, insertPosition);

    public float GetScrollPositionForDataIndex(int dataIndex, CellViewPositionEnum insertPosition) =>
        _strip.PositionOf(_strip.Loops ? dataIndex + NumberOfCells : dataIndex, insertPosition);

    public int GetCellViewIndexAtPosition(float position) => _strip.IndexAt(position);

    public QuorScrollerCellView? GetCellViewAtDataIndex(int dataIndex)
    {
        foreach (var cell in Shelf.Active)
        {
            if (cell.dataIndex == dataIndex)
            {
                return cell;
            }
        }

        return null;
    }

    public void OnDragBegin(PointerEvent pointer)
    {
        _beforeDrag = (snapping, _loop);
        (snapping, _loop) = (snapping && snapWhileDragging, _loop && loopWhileDragging);
    }

    public void OnDrag(PointerEvent pointer)
    {
    }

    public void OnDragEnd(PointerEvent pointer) => (snapping, _loop) = _beforeDrag;

    internal float SizeOfItem(int dataIndex) => Delegate?.GetCellViewSize(this, dataIndex) ?? 0f;

    protected override void OnCreate() => (_, _measuredFor) = (Shelf, (_loop, ScrollRectSize, spacing));

    protected override void OnEnable() => ScrollRect.ValueChanged.AddListener(OnScrolled);

    protected override void OnDisable()
    {
        ScrollRect.ValueChanged.RemoveListener(OnScrolled);
        _motion.Interrupt();
    }

    protected override void OnUpdate()
    {
        if (_reloadData || spacing != _measuredFor.Spacing)
        {
            ReloadData(spacing != _measuredFor.Spacing ? NormalizedScrollPosition : 0f);
        }

        if (_loop != _measuredFor.Loop || (_loop && ScrollRectSize != _measuredFor.ViewLength))
        {
            Measure();
            ShowKeepingSpeed(_scrollPosition);
        }
        else if (_isFilling)
        {
            Fill();
        }

        if (IsScrolling != (LinearVelocity != 0f))
        {
            IsScrolling = !IsScrolling;
            scrollerScrollingChanged?.Invoke(this, IsScrolling);
        }
    }

    protected override void OnLateUpdate()
    {
        if (_isFilling && !IsOnHiddenCanvas())
        {
            Fill();
        }

        if (maxVelocity > 0f)
        {
            Velocity = Velocity.WithAxis(Axis, Math.Clamp(LinearVelocity, -maxVelocity, maxVelocity));
        }
    }

    private int DataIndexOf(int cellIndex) => NumberOfCells is > 0 and var count ? cellIndex % count : cellIndex;

    private float WithinReach(float position) => _strip.Loops ? position : Math.Clamp(position, 0f, ScrollSize);

    private float Wrapped(float position) => _strip.Loops && !_ignoreLoopJump ? _strip.Wrap(position) : position;

    private void Measure()
    {
        var isVertical = Axis == Axis.Vertical;
        _measuredFor = (_loop, ScrollRectSize, spacing);
        _strip.Measure(this, isVertical ? padding.Top : padding.Left);
        Shelf.Resize(_strip.Length + (isVertical ? padding.Vertical : padding.Horizontal));
        ShowScrollbar();
    }

    private void ShowFrom(float position)
    {
        MoveView(Wrapped(position));
        Fill();
    }

    /// <summary>Makes the cells of the view active; on a hidden canvas only one more of them than were, once a frame.</summary>
    private void Fill()
    {
        var range = RangeInView;
        if (!IsOnHiddenCanvas())
        {
            _isFilling = false;
            Shelf.Show(range);
            return;
        }

        var made = _filledInFrame == Clock.FrameCount ? Shelf.Active.Length - 1 : Shelf.Active.Length;
        var end = Math.Min(range.End, range.Start + Math.Max(made, 0));
        (_isFilling, _filledInFrame) = (end < range.End, Clock.FrameCount);
        Shelf.Show((range.Start, end));
    }

    private bool IsOnHiddenCanvas()
    {
        for (var canvas = GetInParents<Canvas>(); canvas is not null; canvas = canvas.Transform.Parent?.GetInParents<Canvas>())
        {
            if (!canvas.Enabled)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Moves the view as the list is laid out anew or wraps, with a fling going on at the speed it had.</summary>
    private void ShowKeepingSpeed(float position)
    {
        var velocity = Velocity;
        ShowFrom(position);
        Velocity = velocity;
    }

    private void MoveView(float position)
    {
        _scrollPosition = WithinReach(position);
        var share = ScrollSize > 0f ? _scrollPosition / ScrollSize : 0f;
        if (Axis == Axis.Vertical)
        {
            ScrollRect.VerticalPosition = 1f - share;
        }
        else
        {
            ScrollRect.HorizontalPosition = share;
        }
    }

    private void OnScrolled(Vector2 normalized)
    {
        var position = (Axis == Axis.Vertical ? 1f - normalized.Y : normalized.X) * ScrollSize;
        _scrollPosition = Math.Clamp(position, 0f, ScrollSize);
        scrollerScrolled?.Invoke(this, normalized, _scrollPosition);
        var isSlow = LinearVelocity != 0f && MathF.Abs(LinearVelocity) <= snapVelocityThreshold;
        if (snapping && !_motion.IsSnapping && isSlow && (_strip.Loops || NormalizedScrollPosition is > 0f and < 1f))
        {
            Snap();
        }

        RefreshActive();
    }

    private void RefreshActive()
    {
        if (Wrapped(_scrollPosition) != _scrollPosition)
        {
            ShowKeepingSpeed(_scrollPosition);
        }
        else if (RangeInView != Shelf.Range)
        {
            Fill();
        }
    }

    private void ShowScrollbar()
    {
        if (_strip.CellCount == 0)
        {
            return;
        }

        var isNeeded = !_strip.Loops && _strip.Length >= ScrollRectSize;
        (Axis == Axis.Vertical ? ScrollRect.VerticalScrollbar : ScrollRect.HorizontalScrollbar)?.SetActive(
            ScrollbarVisibility == ScrollbarVisibilityEnum.Always || (isNeeded && ScrollbarVisibility != ScrollbarVisibilityEnum.Never));
    }
}
