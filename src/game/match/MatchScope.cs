using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Game.Match;

/// <summary>
/// Keeps one match's payloads out of the next: the bus would hand their last values to every new subscriber, and the next match's
/// turn-start listeners, such as the opponent's ability loading, would act on the last turn of the match before, ahead of any set-up,
/// and fail.
/// </summary>
public sealed class MatchScope : Behaviour
{
    // Components may publish while their scene is torn down, so the next scene's first root forgets once more.
    protected override void OnCreate() => DataBindingRegistry.Instance.ForgetLastValues<InGameShareData.IMatchScoped>();

    protected override void OnDestroy() => DataBindingRegistry.Instance.ForgetLastValues<InGameShareData.IMatchScoped>();
}
