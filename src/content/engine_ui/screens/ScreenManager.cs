using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Content.Engine;

/// <summary>Lists the enabled screens from the bottom to the top.</summary>
public class ScreenManager : Behaviour
{
    public const string SCENE = "scene";

    private readonly List<Screen> _activeScreens = [];

    public Screen? CurrentActiveScreen => _activeScreens.LastOrDefault();

    /// <summary>The top screen before the last change.</summary>
    public Screen? PreviousActiveScreen { get; private set; }

    public void ShowScreen(Screen screen)
    {
        // Activating an inactive screen comes back here, by then with its order known.
        screen.SetActive(true);
        if (!_activeScreens.Contains(screen))
        {
            PreviousActiveScreen = CurrentActiveScreen;
            _activeScreens.Insert(_activeScreens.FindLastIndex(listed => listed.RenderOrder <= screen.RenderOrder) + 1, screen);
        }
    }

    public void HideScreen(Screen? screen, bool disable)
    {
        if (screen is null)
        {
            return;
        }

        _activeScreens.Remove(screen);
        if (disable)
        {
            screen.SetActive(false);
        }
    }

    protected override void OnCreate()
    {
        ServiceLocator.Set(this);
        Scenes.KeepAcrossLoads(this);
    }
}
