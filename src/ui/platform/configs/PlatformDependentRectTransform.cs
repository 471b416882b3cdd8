/*
 * Copies a rectangle's layout between a UiRect and the data of one platform. Apply writes the data
 * to the component and Store reads it back, field for field.
 */
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Anchors and sizes its rectangle differently on each layout platform.</summary>
public sealed class PlatformDependentRectTransform : PlatformDependentComponentConfig<UiRect, RectTransformData>
{
    protected override void Apply(UiRect component, RectTransformData data)
    {
        // WriteTo covers only the inherited position, turn and scale, so the rectangle's own five
        // values are assigned separately, after it.
        data.WriteTo(component);
        (component.AnchorMin, component.AnchorMax, component.AnchoredPosition) = (data.AnchorMin, data.AnchorMax, data.AnchoredPosition);
        (component.SizeDelta, component.Pivot) = (data.SizeDelta, data.Pivot);
    }

    protected override void Store(UiRect component, RectTransformData data)
    {
        data.ReadFrom(component);
        (data.AnchorMin, data.AnchorMax, data.AnchoredPosition) = (component.AnchorMin, component.AnchorMax, component.AnchoredPosition);
        (data.SizeDelta, data.Pivot) = (component.SizeDelta, component.Pivot);
    }
}
