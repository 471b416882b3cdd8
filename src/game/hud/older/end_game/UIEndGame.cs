/*
 * Shows the outcome of a match: headline, backdrop, both clubs, runs, stars and objectives, with a
 * button that leads home. Once its dependencies are ready, the screen subscribes to the selected
 * opponent and then fills itself in three steps: result, stars and figures. The result step is
 * asynchronous, because the crests have to load, and it sets IsWin, which later decides how the
 * home button behaves. Leaving the match and recording a win are handed to MatchExit, along with
 * the rewards given through SetUpDataReward.
 */
using QuorVale.Core;
using QuorVale.Game.Match;
using QuorVale.InGameShareData;
using QuorVale.Runtime;
using QuorVale.Screens.Rewards;
using QuorVale.Services;
using QuorVale.Services.Blueprints;
using QuorVale.UI;
using static QuorVale.Game.Hud.UIPostMatch;
using static QuorVale.KVD.Blueprint.Proto.CampaignBlueprint.Types.Tour.Types.Mission.Types;

namespace QuorVale.Game.Hud.Older;

/// <summary>
/// The first form of the result screen, on which a draw counts as a loss. The game shows <see cref="UIPostMatch"/> instead.
/// </summary>
public sealed class UIEndGame : UIModal
{
    /// <summary>
    /// The opponent's runs when the player gives up; the player then gets 0, whatever the real
    /// score was.
    /// </summary>
    private const int ForfeitRuns = 3;

    /// <summary>
    /// Stays null unless SetUpDataReward is called, and is passed on as it is, so the rewards must
    /// be set before the player taps Home.
    /// </summary>
    private ListRewardDatas? _rewards;
    private Opponent? _opponentTeamSelected;

    public required UIEndgameEachTeam PlayerTeam { get; init; }
    public required UIEndgameEachTeam OpponentTeam { get; init; }
    public required MacthStats Runs { get; init; }
    public required MacthStats HitsMacthStats { get; init; }
    public required MacthStats HomerunsMacthStats { get; init; }
    public required Image ImgEndgame { get; init; }
    public required Sprite BackgroundWin { get; init; }
    public required Sprite BackgroundLose { get; init; }
    public required Label TextEndgame { get; init; }
    public required Label RtextWin { get; init; }
    public required Label RtextLose { get; init; }
    public required IReadOnlyList<Image> Stars { get; init; }
    public required SceneObject StarObjectivePopUp { get; init; }
    public required IReadOnlyList<Objective> StartObjectiveElements { get; init; }
    public BoolVariable VarPlayerGiveUp { get; init; } = GameVariables.PlayerGiveUp;
    public TransformVariable VarRootCanvasGame { get; init; } = GameVariables.RootCanvasGame;

    /// <summary>
    /// False until SetupMatchResult has compared the scores.
    /// </summary>
    public bool IsWin { get; private set; }
    public bool IsGoHome { get; private set; }

    [QuorDependency] private PlayerDataMaster PlayerDataMaster { get => Injected(field); set; }
    [QuorDependency] private CampaignData CampaignData { get => Injected(field); set; }
    [QuorDependency] private BlueprintDataLoader DataLoader { get => Injected(field); set; }
    [QuorDependency] private UserProperties UserProperties { get => Injected(field); set; }
    [QuorDependency] private TeamLogoLoader TeamLogoLoader { get => Injected(field); set; }
    [QuorDependency] private FieldEngineSimulator Simulator { get => Injected(field); set; }

    public void SetUpDataReward(ListRewardDatas? datas) => _rewards = datas;

    public void UIOnOpenStarObjective() => StarObjectivePopUp.SetActive(true);

    public void UIOnCloseStarObjective() => StarObjectivePopUp.SetActive(false);

    /// <summary>A win leads on through its rewards at every tap; the way home after a loss is taken once.</summary>
    public void UIOnClickGoToHome()
    {
        if (!IsWin && IsGoHome)
        {
            return;
        }

        // A loss sets the flag that blocks the next tap; a win leaves it unset, so its later taps
        // get through.
        IsGoHome |= !IsWin;
        MatchExit.Leave(IsWin, _rewards, VarRootCanvasGame.Value, CampaignData).Forget();
    }

    public void OnOpponentSelectedTeam(OpponentTeamSelected data) => _opponentTeamSelected = data.Data;

    protected override void OnDependenciesReady()
    {
        base.OnDependenciesReady();
        // Subscribing comes before SetupMatchResult because that method reads the selected
        // opponent before its first await and throws if there is none.
        Subscribe<OpponentTeamSelected>(OnOpponentSelectedTeam);
        // Not awaited, so the stars and figures do not wait for the crests. The part before the
        // first await runs at once, which means that IsWin and the headline are set before the
        // next line.
        SetupMatchResult().Forget();
        UpdateStarsUI();
        UpdateMatchStatsUI();
    }

    /// <summary>Shows the result at once, then each club with its crest, the player's first; a win is told on when both stand.</summary>
    private async Task SetupMatchResult()
    {
        var clubs = DataLoader.Get<BaseballTeamCollection>().Data.Team;
        var opponentTeam = (_opponentTeamSelected ?? throw new InvalidOperationException("No opponent was selected for the match.")).Team;
        var score = Simulator.FieldEngine.GameStatisticsInfo.TeamScore;
        // Giving up overrides the simulator's score: a player who leads 5 to 2 and gives up is
        // shown 0 to 3, and so loses.
        var (player, opponent) = VarPlayerGiveUp.Value ? (0, ForfeitRuns) : (score.Player, score.Opponent);
        IsWin = player > opponent;
        (ImgEndgame.Sprite, TextEndgame.Text) = IsWin ? (BackgroundWin, "YOU WON") : (BackgroundLose, "YOU LOSE");
        RtextWin.SetActive(IsWin);
        RtextLose.SetActive(!IsWin);

        await ShowTeam(
            PlayerTeam,
            PlayerDataMaster.PlayerData.TeamId.Value,
            PlayerDataMaster.GetPlayerNameTeam(clubs, isShortName: false),
            PlayerDataMaster.GetPlayerNameTeam(clubs, isShortName: true));
        // Written after the club's crest and names, so a side's runs appear together with the club
        // they belong to.
        Runs.PlayerStat.Text = $"{player}";
        // The opponent's id doubles as the full name once its underscores become spaces:
        // "RED_BATS" is shown as "RED BATS".
        await ShowTeam(
            OpponentTeam, opponentTeam, opponentTeam.Replace('_', ' '), GameUtils.GetNameTeam(opponentTeam, isShortName: true, clubs));
        Runs.OpponentStat.Text = $"{opponent}";
        if (IsWin)
        {
            MatchExit.RecordWin(UserProperties);
        }
    }

    private async Task ShowTeam(UIEndgameEachTeam team, string teamId, string? fullName, string? shortName)
    {
        // The names wait for the crest, so a club appears as a whole. A name that is not found
        // becomes empty text.
        await TeamLogoLoader.ShowLogo(teamId, team.ImgAvatar, team.ImgAvatarBlur);
        (team.TextFullName.Text, team.TextShortName.Text) = (fullName ?? "", shortName ?? "");
    }

    private void UpdateStarsUI()
    {
        var (tour, level) = (CampaignData.SelectedTourID.Value, CampaignData.SelectedLevel.Value);
        // A level without a record counts as 0 stars, which leaves the whole row grey.
        var earned = CampaignData.GetTourLevel(tour, level, createIfNotExisted: true)?.Star ?? 0;
        foreach (var (index, (star, objective)) in Stars.Zip(StartObjectiveElements).Index())
        {
            // The index starts at 0, so with 2 stars earned, indexes 0 and 1 keep their colour and
            // index 2 turns grey. The star on the page and its twin in the popup change together.
            star.Greyscale = objective.ImgStar.Greyscale = index >= earned;
        }

        // Zip stops at the shorter list: if the blueprint names fewer conditions than there are
        // lines, the remaining lines keep their text, and surplus names are dropped.
        foreach (var (objective, name) in StartObjectiveElements.Zip(CampaignData.GetBlueprint().GetStarRewardNameList(tour, level)))
        {
            objective.TextQuest.Text = name.Replace('_', ' ');
        }
    }

    /// <summary>Stand-in figures from 1 to 9: this form of the screen does not read the match's own counts.</summary>
    private void UpdateMatchStatsUI()
    {
        HitsMacthStats.Show(GameUtils.Random(1, 10), GameUtils.Random(1, 10));
        HomerunsMacthStats.Show(GameUtils.Random(1, 10), GameUtils.Random(1, 10));
    }

    /// <summary>A star's condition, beside a star that is grey until it has been earned.</summary>
    public sealed class Objective
    {
        /// <summary>
        /// Greyed in step with the page's star at the same position, so the order of the objectives
        /// must match the order of the stars.
        /// </summary>
        public required Image ImgStar { get; init; }
        public required Label TextQuest { get; init; }
    }
}
