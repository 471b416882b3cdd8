/*
 * Carries the spacing of a scroll grid to and from the data of one platform. Apply and Store list
 * the same ten properties in opposite directions, each copied as it is, without checks or
 * conversion.
 */
namespace QuorVale.UI;

/// <summary>Spaces its grid differently on each layout platform.</summary>
public sealed class PlatformDependentScrollGridLayout : PlatformDependentComponentConfig<QuorScrollGridLayout, ScrollGridLayoutData>
{
    /// <summary>
    /// A property added to the data reaches the grid only if it is also copied here.
    /// </summary>
    protected override void Apply(QuorScrollGridLayout component, ScrollGridLayoutData data)
    {
        component.MarginTop = data.MarginTop;
        component.MarginBottom = data.MarginBottom;
        component.MarginLeft = data.MarginLeft;
        component.MarginRight = data.MarginRight;
        component.HeaderHeight = data.HeaderHeight;
        component.MarginAboveHeader = data.MarginAboveHeader;
        component.MarginBelowHeader = data.MarginBelowHeader;
        component.MinHorizontalSpacing = data.MinHorizontalSpacing;
        component.VerticalSpacing = data.VerticalSpacing;
        component.EntrySize = data.EntrySize;
    }

    /// <summary>
    /// Mirrors Apply; a property left out here would keep its old value in the data and be written
    /// back to the grid by the next Apply.
    /// </summary>
    protected override void Store(QuorScrollGridLayout component, ScrollGridLayoutData data)
    {
        data.MarginTop = component.MarginTop;
        data.MarginBottom = component.MarginBottom;
        data.MarginLeft = component.MarginLeft;
        data.MarginRight = component.MarginRight;
        data.HeaderHeight = component.HeaderHeight;
        data.MarginAboveHeader = component.MarginAboveHeader;
        data.MarginBelowHeader = component.MarginBelowHeader;
        data.MinHorizontalSpacing = component.MinHorizontalSpacing;
        data.VerticalSpacing = component.VerticalSpacing;
        data.EntrySize = component.EntrySize;
    }
}
