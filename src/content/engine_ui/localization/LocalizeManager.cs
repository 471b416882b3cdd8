/*
 * Holds the current language in memory and in the preferences: Init reads the stored one or takes
 * the given default, and SetLanguage stores a new one.
 */
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Content.Engine;

/// <summary>Remembers the language in the preferences, and announces its changes.</summary>
public class LocalizeManager : ILocalizeManager
{
    public string CurrentLanguage { get; private set; } = "";

    protected virtual string KeyLocalize => "quor_lan";

    public virtual void Init(string defaultLan) => CurrentLanguage = GameHost.Preferences.GetString(KeyLocalize, defaultLan);

    public virtual void SetLanguage(string language)
    {
        var hasChanged = language != CurrentLanguage;
        CurrentLanguage = language;
        GameHost.Preferences.SetString(KeyLocalize, language);
        // Memory and preferences are updated first, so listeners reading either get the new
        // language.
        if (hasChanged)
        {
            ServiceLocator.Get<LanguageChangedSignal>().Dispatch(language);
        }
    }
}
