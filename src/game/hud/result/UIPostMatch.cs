using QuorVale.Core;
using QuorVale.Game.Match;
using QuorVale.KVD.App.Proto;
using QuorVale.Runtime;
using QuorVale.Screens.Rewards;
using QuorVale.Services;
using QuorVale.Services.Blueprints;
using QuorVale.UI;
using static QuorVale.KVD.Blueprint.Proto.CampaignBlueprint.Types.Tour.Types.Mission.Types;

namespace QuorVale.Game.Hud;

/// <summary>The result screen: the score, the level's objectives and stars, and the one button that leads on.</summary>
public sealed class UIPostMatch : UIModal
{
    private readonly TaskTokenHelper _cancelTask = new();
    private ListRewardDatas? _rewards;

    public required SceneObject PopUp { get; init; }
    public required SceneObject WinMatchSummary { get; init; }
    public required SceneObject LoseMatchSummary { get; init; }

    /// <summary>The runs of both teams, under the headline of either summary.</summary>
    public required MacthStats FinalScore { get; init; }
    public required MacthStats HitsMacthStats { get; init; }
    public required MacthStats HomerunsMacthStats { get; init; }
    public required UIEndgameEachTeam PlayerTeam { get; init; }
    public required UIEndgameEachTeam OpponentTeam { get; init; }
    public required IReadOnlyList<UIStartObjectiveElement> StartObjectiveElements { get; init; }
    public required TimelineDirector TimelinePostMatch { get; init; }
    public required IReadOnlyList<TimelineDirector> TimelineStars { get; init; }

    public int DelayFrameShowFirstStar { get; init; } = 50;
    public int DelayFrameToNextStar { get; init; } = 28;
    public string FormatAchievement { get; init; } = "{0}: {1}";
    public TransformVariable VarRootCanvasGame { get; init; } = GameVariables.RootCanvasGame;

    public bool IsWin { get; private set; }
    public bool IsGoHome { get; private set; }

    [QuorDependency] private BlueprintDataLoader DataLoader { get => Injected(field); set; }
    [QuorDependency] private PlayerDataMaster PlayerData { get => Injected(field); set; }
    [QuorDependency] private CampaignData CampaignData { get => Injected(field); set; }
    [QuorDependency] private TeamLogoLoader LogoLoader { get => Injected(field); set; }
    [QuorDependency] private FieldEngineSimulator Simulator { get => Injected(field); set; }

    private string Tour => CampaignData.SelectedTourID.Value;
    private int Level => CampaignData.SelectedLevel.Value;

    public void SetUpRewards(ListRewardDatas? rewards) => _rewards = rewards;

    public void SetUpCommonUI(MatchResult result, Opponent opponent)
    {
        IsWin = result == MatchResult.Win;
        WinMatchSummary.SetActive(IsWin);
        LoseMatchSummary.SetActive(!IsWin);
        ShowTeam(PlayerTeam, PlayerData.PlayerData.TeamId.Value);
        ShowTeam(OpponentTeam, opponent.Team);
        UpdateMatchStatsUI();
        UpdateStarObjectiveUI();
    }

    public async Task PlayTimeline()
    {
        PopUp.SetActive(true);
        TimelinePostMatch.SetActive(true);
        await Wait.Frames(DelayFrameShowFirstStar, _cancelTask.Token);
        foreach (var star in TimelineStars.Take(CampaignData.GetStarForLV(Tour, Level)))
        {
            star.SetActive(true);
            await Wait.Frames(DelayFrameToNextStar, _cancelTask.Token);
        }
    }

    /// <summary>Leads on: after a win to the rewards or the campaign, else home, and home only once.</summary>
    public void UIOnClickGoToHome()
    {
        if (!IsWin)
        {
            if (IsGoHome)
            {
                return;
            }

            IsGoHome = true;
        }

        MatchExit.Leave(IsWin, _rewards, VarRootCanvasGame.Value, CampaignData).Forget();
    }

    protected override void QuorOnDisable() => _cancelTask.ClearRunningTasks();

    private void ShowTeam(UIEndgameEachTeam team, string teamId)
    {
        var club = DataLoader.Get<BaseballTeamCollection>().GetTeamById(teamId);
        (team.TextFullName.Text, team.TextShortName.Text) = (club?.Name ?? "", club?.ShortName ?? "");
        LogoLoader.ShowLogo(teamId, team.ImgAvatar, team.ImgAvatarBlur).Forget();
    }

    private void UpdateMatchStatsUI()
    {
        var (player, opponent) = (Simulator.FieldEngine.Data.PlayerTeam, Simulator.FieldEngine.Data.OpponentTeam);
        FinalScore.Show(player.Score, opponent.Score);
        HitsMacthStats.Show(player.Hits, opponent.Hits);
        HomerunsMacthStats.Show(player.Homeruns, opponent.Homeruns);
    }

    /// <summary>
    /// Reads the level's progress without making it: a level first tried and given up has no record, and one made here for the
    /// screen would put in the player's record a result for the level (a loss, a record's default) of a match that sent none.
    /// </summary>
    private void UpdateStarObjectiveUI()
    {
        var met = CampaignData.GetTourLevel(Tour, Level)?.Achievements;
        foreach (var (element, (id, target)) in StartObjectiveElements.Zip(CampaignData.GetBlueprint().GetStarAchievement(Tour, Level)))
        {
            var label = id.Replace('_', ' ');
            element.TextQuest.Text = int.TryParse(target, out var count) ? string.Format(FormatAchievement, label, count) : label;
            element.ImgStar.Alpha = met?.Contains(id) == true ? 1 : 0;
        }
    }

    /// <summary>One figure of both teams.</summary>
    public sealed class MacthStats
    {
        public required Label PlayerStat { get; init; }
        public required Label OpponentStat { get; init; }

        public void Show(int player, int opponent) => (PlayerStat.Text, OpponentStat.Text) = ($"{player}", $"{opponent}");
    }

    /// <summary>A club's crest, its faint echo in the background, and its names.</summary>
    public sealed class UIEndgameEachTeam
    {
        public required Image ImgAvatar { get; init; }
        public required Image ImgAvatarBlur { get; init; }
        public required Label TextFullName { get; init; }
        public required Label TextShortName { get; init; }
    }

    /// <summary>An objective, and the star that shows once it has been met.</summary>
    public sealed class UIStartObjectiveElement
    {
        public required CanvasGroup ImgStar { get; init; }
        public required Label TextQuest { get; init; }
    }
}
