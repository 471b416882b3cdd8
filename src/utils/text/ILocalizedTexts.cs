namespace QuorVale.Common;

/// <summary>The localised texts, as labels ask for them.</summary>
public interface ILocalizedTexts
{
    string? GetText(string? textID, bool keyAsDefault = true);

    string? Format(string? textID, params object?[] args);
}
