using QuorVale.Runtime;

namespace QuorVale.Game.Hud;

/// <summary>Lets the handle be dragged freely along the styles, and chooses the nearest one when it is let go.</summary>
public sealed class SliderDetectPointer : Behaviour, IDragListener
{
    private const float SnapSeconds = 0.25f;

    private UIChooseStyle_1_2? _chooser;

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

    public void OnDrag(PointerEvent pointer) => Tween.KillAll(this);

    public void OnDragEnd(PointerEvent pointer) => _chooser?.SnapSlideValue(FindClosestIndex(Slider.Value));
}
