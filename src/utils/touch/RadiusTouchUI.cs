using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Gives an element its own touch margins, in its local units, under a <see cref="RadiusRaycaster"/>.</summary>
public sealed class RadiusTouchUI : Behaviour
{
    /// <summary>Whether <see cref="TouchRadius"/> replaces the raycaster's margin.</summary>
    public bool OverloadGlobalTouchRadius { get; set; } = true;

    public Insets TouchRadius { get; set; } = 25f;

    public bool UseInnerBorderOffset { get; set; }

    /// <summary>Added to the margins, and counted as part of the element itself when margins overlap.</summary>
    public Insets InnerBorderOffset { get; set; }

    public static Canvas? FindCanvas(Transform? transform) => SceneObjectUtils.GetComponentInParentOrAbove<Canvas>(transform);

    public static RadiusRaycaster? FindRaycaster(Transform? transform) =>
        SceneObjectUtils.GetComponentInParentOrAbove<RadiusRaycaster>(transform);
}
