using QuorVale.Runtime;

namespace QuorVale.Game.Hud;

/// <summary>Makes a slider's handle one slice wide, and lets it travel from the middle of the first slice to that of the last.</summary>
public sealed class UISliderAutoSizer : Component
{
    public required UiRect SliderRect { get; init; }
    public required UiRect HandleArea { get; init; }

    public void SetData(int slices)
    {
        var width = SliderRect.Size.X / slices;
        UiRect.SizeDelta = UiRect.SizeDelta with { X = width };
        HandleArea.Stretched(new Insets(width / 2, 0));
    }
}
