namespace QuorVale.Runtime;

/// <summary>
/// A value between two limits, shown by a fill and a handle that move within their parents. Not interactable, it is a bar.
/// </summary>
public class Slider : Control, IDragListener
{
    [Authored]
    private float _value;

    public float MinValue
    {
        get;
        set
        {
            field = value;
            Value = _value;
        }
    }

    public float MaxValue
    {
        get;
        set
        {
            field = value;
            Value = _value;
        }
    } = 1f;

    public bool WholeNumbers { get; set; }

    public Axis Direction { get; set; }

    /// <summary>Runs right to left, or top to bottom.</summary>
    public bool Reversed { get; set; }

    /// <summary>Stretched over the filled part of its parent; an image with a fill mode is filled instead.</summary>
    public UiRect? Fill { get; set; }

    public UiRect? Handle { get; set; }

    /// <summary>Raised for every change, also one made by code.</summary>
    public Callbacks<float> ValueChanged { get; } = new();

    public float Value
    {
        get => _value;
        set
        {
            var previous = _value;
            SetWithoutNotice(value);
            if (_value != previous)
            {
                ValueChanged.Invoke(_value);
            }
        }
    }

    public float NormalizedValue
    {
        get => Scalar.InverseLerp(MinValue, MaxValue, _value);
        set => Value = float.Lerp(MinValue, MaxValue, value);
    }

    public void SetWithoutNotice(float value)
    {
        var clamped = MathF.Max(MinValue, MathF.Min(float.IsNaN(value) ? MinValue : value, MaxValue));
        _value = WholeNumbers ? MathF.Round(clamped) : clamped;
        Show();
    }

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        OnDrag(pointer);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (IsUsable)
        {
            var track = (Handle ?? Fill)?.Parent as UiRect ?? UiRect;
            var along = ((track.ScreenToLocal(pointer.Position) - track.Rect.Min) / track.Size).Along(Direction);
            NormalizedValue = Scalar.Clamp01(Reversed ? 1f - along : along);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    private void Show()
    {
        var at = Reversed ? 1f - NormalizedValue : NormalizedValue;
        Span(Handle, at, at);
        if (Fill?.Get<Image>() is { FillMode: not FillMode.None } image)
        {
            image.FillAmount = NormalizedValue;
        }
        else
        {
            Span(Fill, Reversed ? at : 0f, Reversed ? 1f : at);
        }
    }

    private void Span(UiRect? part, float from, float to)
    {
        part?.AnchorMin = part.AnchorMin.WithAxis(Direction, from);
        part?.AnchorMax = part.AnchorMax.WithAxis(Direction, to);
    }
}
