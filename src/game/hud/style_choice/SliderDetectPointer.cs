using QuorVale.Runtime;

namespace QuorVale.Game.Hud;

/// <summary>Lets the handle be dragged freely along the styles, and chooses the nearest one when it is let go.</summary>
public sealed class SliderDetectPointer : Behaviour, IPressListener, IDragListener
{
    private const float SnapSeconds = 0.25f;

    private UIChooseStyle_1_2? _chooser;
    private bool _isOwnPress;

    public required Slider Slider { get; init; }

    public float SliderValue => Slider.Value;

    /// <summary>Of two equally near styles, the first.</summary>
    public static int FindClosestIndex(float value) => Math.Max(0, (int)MathF.Ceiling(value - 0.5f));

    public void SetData(UIChooseStyle_1_2 chooser, int styleCount) => (_chooser, Slider.MaxValue) = (chooser, styleCount - 1);

    public void SnapToValue(int index)
    {
        Tween.KillAll(this);
        Slider.ValueTo(index, SnapSeconds).WithId(this);
    }

    /// <summary>A tap moves the handle as a drag does, so it too ends on a style, and chooses it again.</summary>
    public void OnRelease(PointerEvent pointer) => SnapToNearest();

    public void OnDragPossible(PointerEvent pointer) => _isOwnPress = pointer.Pressed == SceneObject;

    public void OnDrag(PointerEvent pointer) => Tween.KillAll(this);

    /// <summary>A drag that began on a style's button ends here alone; one that began on the slider has ended with its press.</summary>
    public void OnDragEnd(PointerEvent pointer)
    {
        if (!_isOwnPress)
        {
            SnapToNearest();
        }
    }

    /// <summary>
    /// The handle is let go onto the nearest style at once; only a style chosen by its button slides the handle there. The chooser's
    /// own snap that follows then has no way left to go.
    /// </summary>
    private void SnapToNearest()
    {
        var index = FindClosestIndex(Slider.Value);
        Tween.KillAll(this);
        Slider.Value = index;
        _chooser?.SnapSlideValue(index);
    }
}
