using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>Something that is drawn in a rectangle under a canvas, and that the pointer can hit.</summary>
public abstract class Graphic : LayoutBehaviour
{
    private const int FramesToSettle = 6;
    private const float SmallestRasterScale = 0.25f;

    private float _rasterScale = 1f;
    private float _lastScale;
    private int _framesAtScale;

    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies the colour when drawn, so that a control can show its state and the colour stays as authored.</summary>
    [Transient]
    public Color Tint { get; set; } = Color.White;

    [Transient]
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether the pointer stops here. A transparent graphic stops it too.</summary>
    public bool RaycastTarget { get; set; } = true;

    public bool Greyscale { get; set; }

    /// <summary>Adds light to what is behind instead of covering it.</summary>
    public bool Additive { get; set; }

    /// <summary>
    /// Whether nothing shows through any point of the rectangle. What a screen-filling opaque graphic hides is not drawn.
    /// </summary>
    protected internal virtual bool IsOpaque => false;

    public virtual bool Contains(Vector2 screenPoint) =>
        !UiRect.WorldRect.IsEmpty && UiRect.Rect.Contains(UiRect.ScreenToLocal(screenPoint));

    internal void PaintWith(Painter painter) => Paint(painter);

    /// <summary>
    /// The scale to rasterise for: the object's own once it has stopped changing, so that an animation rasterises nothing.
    /// </summary>
    internal float SettledScale(float worldScale)
    {
        _framesAtScale = MathF.Abs(worldScale - _lastScale) < 1e-5f ? _framesAtScale + 1 : 0;
        _lastScale = worldScale;
        if (_framesAtScale == FramesToSettle && worldScale >= SmallestRasterScale)
        {
            _rasterScale = MathF.Round(worldScale * 20f) / 20f;
        }

        return _rasterScale;
    }

    /// <summary>Whether painting can be skipped. A graphic that paints only inside its rectangle can say so.</summary>
    protected internal virtual bool IsOutside(Rect clip) => false;

    /// <summary>Called every frame that the graphic is visible; it must not allocate.</summary>
    protected abstract void Paint(Painter painter);

    protected override void OnEnable() => InvalidateOwnSize();

    protected override void OnDisable() => InvalidateOwnSize();

    private void InvalidateOwnSize()
    {
        if (this is ILayoutSource)
        {
            InvalidateLayout();
        }
    }
}
