using QuorVale.Core;

namespace QuorVale.Tutorial;

/// <summary>Carries the names of what happens in the game to the tutorial, and knows which of them an action is waiting for.</summary>
public sealed class TutorialWaitForEventSignal : Signal<string>
{
    private readonly Dictionary<string, string> _awaited = [];

    public static TutorialWaitForEventSignal Instance => ServiceLocator.Get<TutorialWaitForEventSignal>();

    public static void Announce(string eventName) => Instance.Dispatch(eventName);

    public void RegisterEvent(string eventName, string eventValue) => _awaited[eventName] = eventValue;

    public void UnregisterEvent(string eventName) => _awaited.Remove(eventName);

    public bool HasRegisterEvent(string eventName) => _awaited.ContainsKey(eventName);
}
