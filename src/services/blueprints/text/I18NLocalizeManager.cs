using System.Diagnostics.CodeAnalysis;
using QuorVale.Common;
using QuorVale.Core;

namespace QuorVale.Services.Blueprints;

/// <summary>Gives the user interface its localised texts.</summary>
public sealed class I18NLocalizeManager : QuorBehaviour, ILocalizedTexts
{
    [QuorDependency]
    private BlueprintDataLoader DataLoader { get => Injected(field); set; }

    [return: NotNullIfNotNull(nameof(format))]
    public static string? Format(IFormatProvider? provider, string? format, params object?[] args) =>
        format is null ? null : string.Format(provider, format, args);

    public string? Format(string? textID, params object?[] args) =>
        Format(provider: null, GetLocalizeText(textID, keyAsDefault: true), args);

    public string? GetText(string? textID, bool keyAsDefault = true) => GetLocalizeText(textID, keyAsDefault);

    /// <summary>The text of a key; for a key without one, the key itself or null, as the caller prefers.</summary>
    public string? GetLocalizeText(string? key, bool keyAsDefault = true)
    {
        if (string.IsNullOrEmpty(key))
        {
            return key;
        }

        var text = DataLoader.Get<LocalizationCollection>().GetTextByKey(key);
        return text != key || keyAsDefault ? text : null;
    }

    protected override void OnDependenciesReady() => LocalContext.Register<ILocalizedTexts>(this);
}
