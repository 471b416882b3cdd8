using QuorVale.Core;

namespace QuorVale.Tutorial;

/// <summary>Asks the tutorial to pass over every wait for an event, up to the wait for the named one.</summary>
public sealed class TutorialSkipUntilEventSignal : Signal<string>
{
    public static TutorialSkipUntilEventSignal Instance => ServiceLocator.Get<TutorialSkipUntilEventSignal>();
}
