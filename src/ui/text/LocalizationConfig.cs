namespace QuorVale.UI;

/// <summary>Announces the locale whose text styles are to be shown.</summary>
public sealed record LocalizationConfig(string? Locale);
