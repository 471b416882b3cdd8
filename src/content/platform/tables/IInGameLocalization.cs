namespace QuorVale.Content;

/// <summary>The texts of the current language. A host registers it with the service locator.</summary>
public interface IInGameLocalization
{
    string? GetText(string textId);

    LocalizationData? GetTextByKey(string textID);
}
