using QuorVale.Core;
using QuorVale.Game.Match;
using QuorVale.InGameShareData;
using QuorVale.Runtime;
using QuorVale.Screens;
using QuorVale.Services;
using QuorVale.UI;

namespace QuorVale.Game.Hud;

/// <summary>The pause button.</summary>
public sealed class UIHUDTopView : QuorBehaviour
{
    private readonly LazyDataInlet<GamePlayStatus> _gamePlayInlet = new();

    public required Button BtnPause { get; init; }
    public GameEvent MatchCompletedEvent { get; init; } = MatchVariables.MatchCompleted;

    [QuorDependency] private CampaignData CampaignData { get => Injected(field); set; }

    public void OnClickPause() => Pause().Forget();

    protected override void OnDependenciesReady()
    {
        BtnPause.SetActive(!HudLocks.IsGuidedMatch(CampaignData));
        MatchCompletedEvent.Subscribe(OnMatchCompleted);
    }

    protected override void QuorOnDestroy() => MatchCompletedEvent.Unsubscribe(OnMatchCompleted);

    /// <summary>
    /// A match whose result is on its way to the server cannot be given up any more. A pause button that stayed live to the end would
    /// let a player give up a match already won while its result was being sent: the server keeps the win and its rewards, and the
    /// screen shows a forfeit with nothing gained, a screen that says something false about the player's own career.
    /// </summary>
    private void OnMatchCompleted() => BtnPause.Interactable = false;

    private async Task Pause()
    {
        _gamePlayInlet.UpdateValue(new(IsPause: true));
        await CommonSceneAndTemplateRef.PausePopup.OpenAsync<UIPopupPause>(Transform.Parent);
    }
}
