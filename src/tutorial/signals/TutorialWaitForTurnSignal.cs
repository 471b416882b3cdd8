using QuorVale.Core;

namespace QuorVale.Tutorial;

/// <summary>Carries the number of turns played to the tutorial, each time the board opens for a move.</summary>
public sealed class TutorialWaitForTurnSignal : Signal<int>
{
    public static TutorialWaitForTurnSignal Instance => ServiceLocator.Get<TutorialWaitForTurnSignal>();
}
