using QuorVale.Common;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>The size of a label's text for one layout platform.</summary>
[Authored]
public sealed class RichTextFormatData() : IDataWithDirtyFlag
{
    /// <summary>A copy that is not dirty.</summary>
    public RichTextFormatData(RichTextFormatData other)
        : this() =>
        (FontSize, EnableAutoSizing, FontSizeMin, FontSizeMax) =
        (other.FontSize, other.EnableAutoSizing, other.FontSizeMin, other.FontSizeMax);

    public float FontSize { get; set; }

    public bool EnableAutoSizing { get; set; }

    public float FontSizeMin { get; set; }

    public float FontSizeMax { get; set; }

    public bool IsDirty { get; set; }

    /// <summary>Whether both make a label look the same; the fixed size is of no account while it sizes itself.</summary>
    public bool Equals(RichTextFormatData? other) =>
        other is not null
        && EnableAutoSizing == other.EnableAutoSizing
        && MathUtils.Approximately(FontSizeMin, other.FontSizeMin)
        && MathUtils.Approximately(FontSizeMax, other.FontSizeMax)
        && (EnableAutoSizing || MathUtils.Approximately(FontSize, other.FontSize));
}
