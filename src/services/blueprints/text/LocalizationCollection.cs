using QuorVale.Platform.Blueprint.Proto;
using QuorVale.Rules;

namespace QuorVale.Services.Blueprints;

/// <summary>The texts of the user interface, by key.</summary>
[BlueprintLoader(BlueprintKeys.Localization)]
public sealed class LocalizationCollection : BlueprintElementElement<LocalizationBlueprint>
{
    /// <summary>The text, or the key itself when the table lacks it.</summary>
    public string GetTextByKey(string locKey) => Data.Records.GetValueOrDefault(locKey, locKey);
}
