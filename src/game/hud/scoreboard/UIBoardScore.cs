/*
 * Shows score, inning, count, bases and outs, driven by three events. OpponentTeamSelected stores
 * the opponent, InitGameDataDone fills in names and logos, and SimulateStatus refreshes the
 * figures or hides the board. A base status copies the engine's statistics and brings the board in
 * if it is hidden; a final status takes it away once the side at bat has changed. The fields
 * _isPlayerTurn and IsShowUI carry that state from one status to the next.
 */
using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.Game.Match;
using QuorVale.InGameShareData;
using QuorVale.Runtime;
using QuorVale.Screens;
using QuorVale.Services;
using QuorVale.UI;
using static QuorVale.KVD.Blueprint.Proto.CampaignBlueprint.Types.Tour.Types.Mission.Types;

namespace QuorVale.Game.Hud;

/// <summary>The scoreboard. It is refreshed as each board phase begins, so it never gives a play away, and hides between halves.</summary>
public sealed class UIBoardScore : QuorBehaviour
{
    /// <summary>Where the board sits on the squarer screens, the logical one among them.</summary>
    public const float RootYOnSquarerScreens = 75;

    /// <summary>
    /// The side at bat as of the last refresh, not as of now; comparing it with the engine's live
    /// value is how a change of halves is noticed.
    /// </summary>
    private bool _isPlayerTurn;
    /// <summary>
    /// Null until OpponentTeamSelected arrives; LoadLogo throws if it is still null when the
    /// opponent's turn comes.
    /// </summary>
    private Opponent? _opponentTeamSelected;

    /// <summary>The board as it moves with the screen's shape.</summary>
    public required SceneObject Root { get; init; }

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
    /// <summary>
    /// First, second and third base at indexes 0, 1 and 2; SetBase depends on this order.
    /// </summary>
    public required IReadOnlyList<CanvasGroup> SlotRunners { get; init; }
    public required IReadOnlyList<CanvasGroup> BattersOuts { get; init; }
    public required TimelineDirector TimelineAppear { get; init; }
    public required TimelineDirector TimelineDisappear { get; init; }
    public float RedGreyChangingDuration { get; init; } = Pace.Pop;
    public CommonGameVisualConfig CommonGameVisualConfig { get; init; } = CommonGameVisualConfig.Standard;
    public TransformVariable VarRootGameScene { get; init; } = GameVariables.RootCanvasGame;

    /// <summary>
    /// Turns true when the board starts to appear and false when it starts to leave, so it doesn't
    /// wait for either timeline to end.
    /// </summary>
    public bool IsShowUI { get; private set; }

    [QuorDependency] private FieldEngineSimulator Simulator { get => Injected(field); set; }
    [QuorDependency] private TeamLogoLoader TeamLogoLoader { get => Injected(field); set; }
    [QuorDependency] private PlayerDataMaster PlayerDataMaster { get => Injected(field); set; }
    [QuorDependency] private CampaignData CampaignData { get => Injected(field); set; }

    public void OpenUIBoardScoreDetail()
    {
        // In a guided match a tap on the board does nothing.
        if (!HudLocks.IsGuidedMatch(CampaignData))
        {
            CommonSceneAndTemplateRef.BoardScoreDetail.OpenAsync<UIBoardScoreDetail>(VarRootGameScene.Value).Forget();
        }
    }

    protected override void QuorAwake()
    {
        // Both timelines are switched off here, so neither plays before a status calls for it.
        TimelineAppear.SetActive(false);
        TimelineDisappear.SetActive(false);
        if (GameUtils.GetResolution() is GameUtils.ScreenResolution.Res_4_3 or GameUtils.ScreenResolution.Res_16_9)
        {
            // Only Y is replaced; X and Z keep their values. On other screen shapes the board
            // stays where it was built.
            var place = Root.Transform.LocalPosition;
            Root.Transform.LocalPosition = place with { Y = RootYOnSquarerScreens };
        }
    }

    protected override void OnDependenciesReady()
    {
        // The opponent is subscribed to first: should the bus hand over an earlier announcement on
        // subscribing, the opponent is stored before InitGameDataDone starts loading the logos.
        Subscribe<OpponentTeamSelected>(selected => _opponentTeamSelected = selected.Data);
        Subscribe<InitGameDataDone>(SetDataTeam);
        Subscribe<SimulateStatus>(status => OnSimulateStatusUpdated(status).Forget());
    }

    private void SetDataTeam(InitGameDataDone init)
    {
        // An announcement with IsDone false is ignored, and the names and logos wait for one that
        // has it set.
        if (!init.IsDone)
        {
            return;
        }

        // A reading: one account of the board shows the short names as they stand, empty for a club that the table lacks; the
        // other shows "P" and "O" there. The first names this handler, so it is followed; no shipped table lacks a club.
        var data = Simulator.FieldEngine.Data;
        PlayerName.Text = data.PlayerTeam.Name ?? "";
        OpponentName.Text = data.OpponentTeam.Name ?? "";
        LoadLogo().Forget();
    }

    private async Task LoadLogo()
    {
        await TeamLogoLoader.ShowLogo(PlayerDataMaster.PlayerData.TeamId.Value, PlayerAvatar);
        // Checked only after the player's logo has loaded, so an opponent announced during that
        // load is still in time, and the player's crest shows even if this throws.
        var opponent = _opponentTeamSelected ?? throw new InvalidOperationException("No opponent was selected for the match.");
        await TeamLogoLoader.ShowLogo(opponent.Team, OpponentAvatar);
    }

    private async Task OnSimulateStatusUpdated(SimulateStatus status)
    {
        if (status.IsBase)
        {
            // Figures are refreshed on every base status, whether or not the board is already in
            // view, and before it appears, so it never comes in with old numbers.
            SetAllData(Simulator.FieldEngine.GameStatisticsInfo);
            if (!IsShowUI)
            {
                // Set before the wait below, so another base status during the entrance doesn't
                // start it again.
                IsShowUI = true;
                TimelineDisappear.SetActive(false);
                TimelineAppear.SetActive(true);
                await Wait.Seconds(TimelineAppear.Duration);
            }
        }

        // Hides the board only when the half is over: if the last refresh stored true and the
        // engine now says false, the player's turn at bat has ended. While the same side bats on,
        // the board stays up.
        if (status.IsFinal && IsShowUI && Simulator.FieldEngine.GameStatisticsInfo.IsPlayerTurn != _isPlayerTurn)
        {
            IsShowUI = false;
            TimelineAppear.SetActive(false);
            TimelineDisappear.SetActive(true);
        }
    }

    private void SetAllData(GameStatisticsInfo statistics)
    {
        // The shared visual config gets both scores in the same step as the labels, so the two
        // agree after each refresh.
        CommonGameVisualConfig.PlayerScore.Value = statistics.TeamScore.Player;
        CommonGameVisualConfig.OpponentScore.Value = statistics.TeamScore.Opponent;
        // The player's score and the inning roll when they change, while the opponent's score and
        // the count are plain labels that switch at once.
        PlayerScore.Show(statistics.TeamScore.Player);
        OpponentScore.Text = $"{statistics.TeamScore.Opponent}";
        TurnCount.Show(statistics.Turn);
        (TextCountStrike.Text, TextCountBall.Text, TextCountPiches.Text) =
            ($"{statistics.TotalStrike}", $"{statistics.TotalBall}", $"{statistics.Pitches}");

        // Stored on each refresh for the final status to compare against; the two bats are lit
        // from it as opposites, so exactly one team is marked at the plate.
        _isPlayerTurn = statistics.IsPlayerTurn;
        PlayFxGreyToRed(PlayerTurnImage, _isPlayerTurn);
        PlayFxGreyToRed(OpponentTurnImage, !_isPlayerTurn);
        foreach (var (fieldBase, isOccupied) in statistics.OccupiedFieldBase)
        {
            SetBase(fieldBase, isOccupied);
        }

        SetOuts(statistics.NumberOfBatterOut);
    }

    private void SetBase(FieldBase fieldBase, bool isOccupied)
    {
        switch (fieldBase)
        {
            case FieldBase.Base1 or FieldBase.Base2 or FieldBase.Base3:
                // The distance from Base1 is the lamp's index, so Base3 gives 2. This holds while
                // the three bases have consecutive values in the enum.
                PlayFxGreyToRed(SlotRunners[fieldBase - FieldBase.Base1], isOccupied);
                break;
            // A value above Total clears all the base lamps, whatever isOccupied says. Total
            // itself and any other unmatched value leave the lamps as they are.
            case > FieldBase.Total:
                foreach (var runner in SlotRunners)
                {
                    PlayFxGreyToRed(runner, false);
                }

                break;
        }
    }

    /// <summary>A new half greys every out; otherwise only outs not yet lit are lit, and the rest are left alone.</summary>
    private void SetOuts(int outs)
    {
        // With outs at 2 and the first lamp already at alpha 1, only the second is faded in. Going
        // from 2 to 1 would darken nothing; only 0 does that.
        for (var i = 0; i < BattersOuts.Count; i++)
        {
            if (outs == 0)
            {
                PlayFxGreyToRed(BattersOuts[i], false);
            }
            else if (i < outs && BattersOuts[i].Alpha != 1)
            {
                PlayFxGreyToRed(BattersOuts[i], true);
            }
        }
    }

    /// <summary>
    /// Fades from the lamp's present alpha, so asking for the state it already has makes no visible
    /// change.
    /// </summary>
    private void PlayFxGreyToRed(CanvasGroup lamp, bool isLit) => lamp.FadeTo(isLit ? 1 : 0, RedGreyChangingDuration);
}
