using QuorVale.Common;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>A typeface with its settings, which a locale may override.</summary>
public sealed class QuorTextStyle : DataAsset
{
    /// <summary>How a label departs from a style.</summary>
    public enum ChangeReason
    {
        None,
        LocalizerNeedsFontChange,
        NeedToAddPlatformDependentRichTextFormat,
        DesktopFormatDiffers,
        PhoneFormatDiffers,
        FontSizeMinChanged,
        FontSizeMaxChanged,
        EnableAutoSizingChanged,
        CharacterSpacingChanged,
        LineSpacingChanged,
        FontColorChanged,
    }

    /// <summary>The entries of a tool's menu: the command that adds an override, then the locales that one may name.</summary>
    public static IReadOnlyList<string> OverridableLocales { get; } =
        ["Add New", "de_de", "en_us", "es_es", "fr_fr", "it_it", "ko_kr", "zh_cn", "ja_jp", "ru_ru", "th_th"];

    public required Font FontAsset { get; init; }

    public required FontSettings FontSettings { get; init; }

    public List<LocalizedFontSettings> LocOverrides { get; } = [];

    /// <summary>Always a fresh copy.</summary>
    public FontSettings GetFontSettingsForLocale(string locale) =>
        new(LocOverrides.Find(entry => entry.Locale == locale)?.FontSettings ?? FontSettings);

    /// <summary>
    /// Without <paramref name="autoSizing"/> only the typeface changes. The settings always come from the style itself, so
    /// <paramref name="defaultSettings"/> is not read.
    /// </summary>
    public void ApplyStyleToText(Label targetText, FontSettings? defaultSettings, string locale, bool autoSizing)
    {
        targetText.Font = FontAsset;
        if (!autoSizing)
        {
            return;
        }

        var settings = GetFontSettingsForLocale(locale);
        if (settings.UsePlatformDependentFormat)
        {
            var format = targetText.GetOrAdd<PlatformDependentRichTextFormat>();
            format.SetRawData(LayoutPlatformType.Desktop, settings.DesktopFormat);
            format.SetRawData(LayoutPlatformType.Phone, settings.PhoneFormat);
        }
        else
        {
            targetText.Get<PlatformDependentRichTextFormat>()?.DestroyNow();
            targetText.AutoSize(settings.MinSize, settings.MaxSize);
        }

        (targetText.CharacterSpacing, targetText.LineSpacing) = (settings.CharacterSpacing, settings.LineSpacing);
    }

    /// <summary>Compares with the default settings, never with a locale's.</summary>
    public ChangeReason NeedsToApplyChanges(Label targetText, bool autoSizing) => targetText switch
    {
        _ when !autoSizing => ChangeReason.None,
        _ when !MathUtils.Approximately(targetText.LineSpacing, FontSettings.LineSpacing) => ChangeReason.LineSpacingChanged,
        _ when !MathUtils.Approximately(targetText.CharacterSpacing, FontSettings.CharacterSpacing) => ChangeReason.CharacterSpacingChanged,
        _ when FontSettings.UsePlatformDependentFormat => CompareFormats(targetText.Get<PlatformDependentRichTextFormat>()),
        { IsAutoSized: false } => ChangeReason.EnableAutoSizingChanged,
        _ when !MathUtils.Approximately(targetText.FontSize, FontSettings.MaxSize) => ChangeReason.FontSizeMaxChanged,
        _ when !MathUtils.Approximately(targetText.MinFontSize, FontSettings.MinSize) => ChangeReason.FontSizeMinChanged,
        _ => ChangeReason.None,
    };

    private ChangeReason CompareFormats(PlatformDependentRichTextFormat? format) => format switch
    {
        null => ChangeReason.NeedToAddPlatformDependentRichTextFormat,
        _ when !format.DesktopData.Equals(FontSettings.DesktopFormat) => ChangeReason.DesktopFormatDiffers,
        _ when !format.PhoneData.Equals(FontSettings.PhoneFormat) => ChangeReason.PhoneFormatDiffers,
        _ => ChangeReason.None,
    };
}
