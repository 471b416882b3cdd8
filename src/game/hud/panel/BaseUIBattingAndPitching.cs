/*
 * Passes the pitch's progress to a stat panel through virtual hooks that do nothing until a
 * subclass overrides them. OnStart runs StartPanel, which subscribes to SimulateStatus after a
 * short wait, and each status then calls the hooks that apply to it.
 */
using QuorVale.Core;
using QuorVale.Game.Match;
using QuorVale.InGameShareData;
using QuorVale.Runtime;
using QuorVale.Screens;
using QuorVale.UI;

namespace QuorVale.Game.Hud;

/// <summary>What the stat panels of all concepts share: they follow the pitch, and may open the two baseballers' stats.</summary>
public abstract class BaseUIBattingAndPitching : QuorBehaviour
{
    private const int SubscriptionDelayFrames = 2;

    private readonly TaskTokenHelper _startToken = new();

    /// <summary>
    /// Either button may be null, for a panel that doesn't open the stats; each use skips a missing
    /// one.
    /// </summary>
    public Button? BtnBatter { get; init; }
    public Button? BtnPitcher { get; init; }

    public virtual void ShowItemBaseStats()
    {
    }

    public virtual void ShowFinalStats()
    {
    }

    public virtual void HideItemStats()
    {
    }

    public virtual void SetupDefaultItemInfo()
    {
    }

    public virtual void SetUpInfoAfterPitcherThrownBall(bool isPitcherThrownBall, FirstPhaseResult dataFirstPhaseResult)
    {
    }

    /// <summary>
    /// OnStart is sealed, so subclasses extend the start here and have to call the base, or the
    /// status hooks are never subscribed.
    /// </summary>
    protected virtual void StartPanel() => SubscribeLater().Forget();

    protected void Set2ButtonsInteractable(bool interactable)
    {
        BtnBatter?.Interactable = interactable;
        BtnPitcher?.Interactable = interactable;
    }

    protected override void QuorAwake()
    {
        BtnBatter?.Clicked.AddListener(OpenCheckStatsUI);
        BtnPitcher?.Clicked.AddListener(OpenCheckStatsUI);
        AddCleanup(_startToken.ClearRunningTasks);
    }

    protected sealed override void OnStart() => StartPanel();

    private static void OpenCheckStatsUI() =>
        CommonSceneAndTemplateRef.CheckStatsOf2PlayersUI.OpenAsync<CheckStatsOf2PlayersUI>(GameVariables.RootCanvasGame.Value).Forget();

    private async Task SubscribeLater()
    {
        // Cleanup clears this token, so that a panel removed during the wait does not go on to
        // subscribe.
        await Wait.Frames(SubscriptionDelayFrames, _startToken.Token);
        Subscribe<SimulateStatus>(OnSimulateStatus);
    }

    /// <summary>
    /// One status can call both hooks, base stats first, so that the throw's result is drawn over
    /// them.
    /// </summary>
    private void OnSimulateStatus(SimulateStatus status)
    {
        if (status.IsBase)
        {
            ShowItemBaseStats();
        }

        if (status.FirstPhaseResult is { } turn)
        {
            SetUpInfoAfterPitcherThrownBall(status.IsPitcherThrownBall, turn);
        }
    }
}
