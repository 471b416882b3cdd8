using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.Game.Match;
using QuorVale.InGameShareData;
using QuorVale.Runtime;
using QuorVale.Screens;
using QuorVale.Services;
using QuorVale.UI;

namespace QuorVale.Game.Hud;

/// <summary>The scoreboard. It is refreshed as each board phase begins, so it never gives a play away, and hides between halves.</summary>
public sealed class UIBoardScore : QuorBehaviour
{
    private static readonly FieldBase[] Bases = [FieldBase.Base1, FieldBase.Base2, FieldBase.Base3];

    private bool _isPlayerTurn;

    public required Image PlayerAvatar { get; init; }
    public required Image OpponentAvatar { get; init; }
    public required Label PlayerName { get; init; }
    public required Label OpponentName { get; init; }
    public required RollingNumber PlayerScore { get; init; }
    public required Label OpponentScore { get; init; }
    public required RollingNumber TurnCount { get; init; }
    public required Label TextCountStrike { get; init; }
    public required Label TextCountBall { get; init; }
    public required Label TextCountPiches { get; init; }
    public required CanvasGroup PlayerTurnImage { get; init; }
    public required CanvasGroup OpponentTurnImage { get; init; }
    public required IReadOnlyList<CanvasGroup> SlotRunners { get; init; }
    public required IReadOnlyList<CanvasGroup> BattersOuts { get; init; }
    public required TimelineDirector TimelineAppear { get; init; }
    public required TimelineDirector TimelineDisappear { get; init; }
    public float RedGreyChangingDuration { get; init; } = Pace.Pop;
    public CommonGameVisualConfig CommonGameVisualConfig { get; init; } = CommonGameVisualConfig.Standard;
    public TransformVariable VarRootGameScene { get; init; } = GameVariables.RootCanvasGame;

    public bool IsShowUI { get; private set; }

    [QuorDependency] private FieldEngineSimulator Simulator { get => Injected(field); set; }
    [QuorDependency] private TeamLogoLoader TeamLogoLoader { get => Injected(field); set; }
    [QuorDependency] private PlayerDataMaster PlayerDataMaster { get => Injected(field); set; }
    [QuorDependency] private CampaignData CampaignData { get => Injected(field); set; }

    public void OpenUIBoardScoreDetail()
    {
        if (!HudLocks.IsGuidedMatch(CampaignData))
        {
            CommonSceneAndTemplateRef.BoardScoreDetail.OpenAsync<UIBoardScoreDetail>(VarRootGameScene.Value).Forget();
        }
    }

    protected override void OnDependenciesReady()
    {
        Subscribe<InitGameDataDone>(SetDataTeam);
        Subscribe<SimulateStatus>(OnSimulateStatusUpdated);
    }

    private void SetDataTeam(InitGameDataDone init)
    {
        if (!init.IsDone)
        {
            return;
        }

        var data = Simulator.FieldEngine.Data;
        PlayerName.Text = data.PlayerTeam.Name ?? "";
        OpponentName.Text = data.OpponentTeam.Name ?? "";
        TeamLogoLoader.ShowLogo(PlayerDataMaster.PlayerData.TeamId.Value, PlayerAvatar).Forget();
        TeamLogoLoader.ShowLogo(Simulator.OpponentData.Team, OpponentAvatar).Forget();
    }

    private void OnSimulateStatusUpdated(SimulateStatus status)
    {
        if (status.IsBase)
        {
            SetAllData(Simulator.FieldEngine.GameStatisticsInfo);
            IsShowUI = true;
            TimelineAppear.PlayInstead(TimelineDisappear);
        }

        if (status.IsFinal && IsShowUI && Simulator.FieldEngine.GameStatisticsInfo.IsPlayerTurn != _isPlayerTurn)
        {
            IsShowUI = false;
            TimelineDisappear.PlayInstead(TimelineAppear);
        }
    }

    private void SetAllData(GameStatisticsInfo statistics)
    {
        CommonGameVisualConfig.PlayerScore.Value = statistics.TeamScore.Player;
        CommonGameVisualConfig.OpponentScore.Value = statistics.TeamScore.Opponent;
        PlayerScore.Show(statistics.TeamScore.Player);
        OpponentScore.Text = $"{statistics.TeamScore.Opponent}";
        TurnCount.Show(statistics.Turn);
        (TextCountStrike.Text, TextCountBall.Text, TextCountPiches.Text) =
            ($"{statistics.TotalStrike}", $"{statistics.TotalBall}", $"{statistics.Pitches}");

        _isPlayerTurn = statistics.IsPlayerTurn;
        PlayFxGreyToRed(PlayerTurnImage, _isPlayerTurn);
        PlayFxGreyToRed(OpponentTurnImage, !_isPlayerTurn);
        for (var i = 0; i < Bases.Length; i++)
        {
            PlayFxGreyToRed(SlotRunners[i], statistics.OccupiedFieldBase.GetValueOrDefault(Bases[i]));
            PlayFxGreyToRed(BattersOuts[i], i < statistics.NumberOfBatterOut);
        }
    }

    private void PlayFxGreyToRed(CanvasGroup lamp, bool isLit) => lamp.FadeTo(isLit ? 1 : 0, RedGreyChangingDuration);
}
