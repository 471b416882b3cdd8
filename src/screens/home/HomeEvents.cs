using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Screens.Home;

/// <summary>The events that home shares with the scenes that open over it.</summary>
public static class HomeEvents
{
    public static GameEvent OnCloseGachaScene => Assets.Shared("Home/CloseGachaScene", () => new GameEvent());
}
