using QuorVale.Core;

namespace QuorVale.Content.Engine;

/// <summary>Keeps the player's language.</summary>
public interface ILocalizeManager
{
    string CurrentLanguage { get; }

    void Init(string defaultLan);

    void SetLanguage(string language);
}

/// <summary>Carries the code of the new language.</summary>
public sealed class LanguageChangedSignal : Signal<string>;
