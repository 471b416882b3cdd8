using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Content.Engine;

/// <summary>Lists the enabled screens from the bottom to the top.</summary>
public class ScreenManager : Behaviour
{
    public const string SCENE = "scene";

    private readonly List<Screen> _activeScreens = [];

    /// <summary>The top screen as of the last change.</summary>
    public Screen? CurrentActiveScreen { get; private set; }

    /// <summary>The current screen before the last change.</summary>
    public Screen? PreviousActiveScreen { get; private set; }

    /// <summary>
    /// Lists the screen by its drawing order, after those of equal order, and then activates it. An inactive screen, once active,
    /// is enabled and comes back here, and so is listed twice.
    /// </summary>
    public void ShowScreen(Screen screen)
    {
        _activeScreens.Insert(_activeScreens.FindLastIndex(listed => listed.RenderOrder <= screen.RenderOrder) + 1, screen);
        PreviousActiveScreen = CurrentActiveScreen;
        if (_activeScreens[^1] != CurrentActiveScreen)
        {
            CurrentActiveScreen = _activeScreens[^1];
        }

        screen.SetActive(true);
    }

    /// <summary>Only the top screen's going changes the current one, to the screen below it.</summary>
    public void HideScreen(Screen? screen, bool disable)
    {
        if (screen is null)
        {
            return;
        }

        if (_activeScreens.Count > 0 && _activeScreens[^1] == screen)
        {
            if (screen != CurrentActiveScreen)
            {
                PreviousActiveScreen = screen;
            }

            CurrentActiveScreen = _activeScreens.Count > 1 ? _activeScreens[^2] : null;
            _activeScreens.RemoveAt(_activeScreens.Count - 1);
        }
        else
        {
            _activeScreens.Remove(screen);
        }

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
