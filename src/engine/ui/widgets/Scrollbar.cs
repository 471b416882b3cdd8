/*
 * Maps a value from 0 to 1 onto the handle's anchors and back. Presses and drags become a share of
 * the track and go through Value, which raises ValueChanged; OnEnable and SetWithoutNotice place
 * the handle silently. A press has to come before a drag, because it sets the grip that the drag
 * subtracts.
 */
namespace QuorVale.Runtime;

/// <summary>Shows which part of a scroll view is in sight, by a handle within its parent, and moves it when dragged.</summary>
public class Scrollbar : Control, IDragListener
{
    [Authored]
    private float _value;
    private float _grip;

    public Axis Direction { get; set; } = Axis.Vertical;

    public required UiRect Handle { get; init; }

    /// <summary>The handle's share of the track.</summary>
    public float Size { get; set => field = Scalar.Clamp01(value); } = 0.2f;

    public Callbacks<float> ValueChanged { get; } = new();

    /// <summary>0 is the left or the bottom.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var changed = value != _value;
            SetWithoutNotice(value);
            if (changed)
            {
                ValueChanged.Invoke(value);
            }
        }
    }

    private float HandleStart => Scalar.Clamp01(_value) * (1f - Size);

    public void SetWithoutNotice(float value)
    {
        _value = value;
        Handle.AnchorMin = Handle.AnchorMin.WithAxis(Direction, HandleStart);
        Handle.AnchorMax = Handle.AnchorMax.WithAxis(Direction, HandleStart + Size);
    }

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        var intoHandle = AlongTrack(pointer) - HandleStart;
        // A press on the handle keeps the grabbed point under the pointer; a press elsewhere takes
        // half of Size, so the handle centres there as far as the track's ends allow.
        _grip = intoHandle >= 0f && intoHandle <= Size ? intoHandle : Size / 2f;
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsUsable && Size < 1f)
        {
            // The handle's start travels over 1 - Size: with Size 0.2, a grip of 0.1 and the
            // pointer at 0.5, Value is 0.4 / 0.8 = 0.5.
            Value = Scalar.Clamp01((AlongTrack(pointer) - _grip) / (1f - Size));
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetWithoutNotice(_value);
    }

    private float AlongTrack(PointerEvent pointer)
    {
        var track = Handle.Parent as UiRect ?? UiRect;
        return ((track.ScreenToLocal(pointer.Position) - track.Rect.Min) / track.Size).Along(Direction);
    }
}
