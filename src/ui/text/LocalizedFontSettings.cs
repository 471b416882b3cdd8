namespace QuorVale.UI;

/// <summary>The settings that a text style has in one locale.</summary>
public sealed class LocalizedFontSettings(string locale, FontSettings settings)
{
    public string Locale => locale;

    public FontSettings FontSettings { get; } = new(settings);
}
