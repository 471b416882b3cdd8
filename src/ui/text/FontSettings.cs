using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>The sizes and spacings of a text style, in a label's own units.</summary>
public sealed class FontSettings()
{
    public FontSettings(FontSettings other)
        : this()
    {
        (MinSize, MaxSize, CharacterSpacing, LineSpacing) = (other.MinSize, other.MaxSize, other.CharacterSpacing, other.LineSpacing);
        (FontAsset, UsePlatformDependentFormat, RolloutOpen) = (other.FontAsset, other.UsePlatformDependentFormat, other.RolloutOpen);
        (DesktopFormat, PhoneFormat) = (new RichTextFormatData(other.DesktopFormat), new RichTextFormatData(other.PhoneFormat));
    }

    public FontSettings(Label label)
        : this() =>
        (MinSize, MaxSize, CharacterSpacing, LineSpacing, FontAsset) =
        (label.MinFontSize, label.FontSize, label.CharacterSpacing, label.LineSpacing, label.Font);

    public float MinSize { get; init; }

    public float MaxSize { get; init; }

    public float CharacterSpacing { get; init; }

    public float LineSpacing { get; init; } = 1;

    public Font? FontAsset { get; init; }

    public RichTextFormatData DesktopFormat { get; init; } = new();

    public RichTextFormatData PhoneFormat { get; init; } = new();

    /// <summary>The two formats decide the size, in place of <see cref="MinSize"/> and <see cref="MaxSize"/>.</summary>
    public bool UsePlatformDependentFormat { get; init; }

    /// <summary>Whether a tool shows these settings unfolded.</summary>
    public bool RolloutOpen { get; set; } = true;
}
