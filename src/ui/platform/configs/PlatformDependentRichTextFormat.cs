/*
 * Moves text sizing between a Label and the data of one platform, where a label's least size above
 * 0 stands for automatic sizing.
 */
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Sizes its label's text differently on each layout platform.</summary>
public sealed class PlatformDependentRichTextFormat : PlatformDependentComponentConfig<Label, RichTextFormatData>
{
    protected override void Apply(Label component, RichTextFormatData data)
    {
        // The fixed branch sets the least size to 0, which is what makes IsAutoSized false.
        if (data.EnableAutoSizing)
        {
            component.AutoSize(data.FontSizeMin, data.FontSizeMax);
        }
        else
        {
            (component.MinFontSize, component.FontSize) = (0, data.FontSize);
        }
    }

    /// <summary>
    /// A label has one upper size, so it fills both FontSize and FontSizeMax: a range of 20 to 40
    /// is stored as 40, true, 20, 40.
    /// </summary>
    protected override void Store(Label component, RichTextFormatData data) =>
        (data.FontSize, data.EnableAutoSizing, data.FontSizeMin, data.FontSizeMax) =
        (component.FontSize, component.IsAutoSized, component.MinFontSize, component.FontSize);
}
