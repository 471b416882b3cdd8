using System.Globalization;

namespace QuorVale.Content.Engine;

/// <summary>Looks texts up in the registered <see cref="IInGameLocalization"/>. Without one, no id has a text.</summary>
public static class Localize
{
    public static string? GetText(string? textID, bool keyAsDefault = true) => string.IsNullOrEmpty(textID)
        ? textID
        : OptionalService.Get<IInGameLocalization>()?.GetTextByKey(textID)?.VALUE ?? (keyAsDefault ? textID : null);

    public static string? Format(string? textID, params object?[] args) =>
        GetText(textID) is { } format ? string.Format(CultureInfo.CurrentCulture, format, args) : null;
}
