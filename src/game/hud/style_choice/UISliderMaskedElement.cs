using QuorVale.Runtime;

namespace QuorVale.Game.Hud;

/// <summary>Stays in line with the slider although its parent is the moving handle, so the handle is a window onto it.</summary>
public sealed class UISliderMaskedElement : Behaviour
{
    public required UiRect SliderRect { get; init; }

    protected override void OnLateUpdate() => Transform.Position = SliderRect.WorldRect.Center.WithZ();
}
