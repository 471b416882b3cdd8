using QuorVale.Core;
using QuorVale.InGameShareData;
using QuorVale.KVD.Model.Proto;
using QuorVale.KVD.Type.Proto;
using QuorVale.Runtime;
using QuorVale.Screens.Cards;
using QuorVale.Services;
using QuorVale.Services.Blueprints;
using QuorVale.Tutorial;
using QuorVale.UI;
using static QuorVale.KVD.Blueprint.Proto.CampaignBlueprint.Types.Tour.Types.Mission.Types;

namespace QuorVale.Game.Hud;

/// <summary>The lineup: it presents the player's nine, then the opponent's, and closes by itself or when skipped.</summary>
public sealed class UIPreBattle : UIModal
{
    private readonly TaskTokenHelper _skipToken = new();
    private Opponent? _opponentTeamSelected;

    public required TeamPresentation Player { get; init; }
    public required TeamPresentation Opponent { get; init; }
    public required Button ButtonSkip { get; init; }

    /// <summary>Seconds for which each team is shown.</summary>
    public float TimeDelayToNextTeam { get; init; } = 7;

    /// <summary>Seconds before the lineup can be skipped.</summary>
    public float DurantionDelaySkip { get; init; } = 3;

    public bool IsCloseUI { get; private set; }

    public bool IsTapToSkip { get; private set; }

    [QuorDependency] private BlueprintDataLoader DataLoader { get => Injected(field); set; }
    [QuorDependency] private PlayerDataMaster PlayerData { get => Injected(field); set; }
    [QuorDependency] private TeamLogoLoader LogoLoader { get => Injected(field); set; }

    /// <summary>Closes the lineup at once; a second tap does nothing.</summary>
    public void TapToSkip()
    {
        if (IsTapToSkip)
        {
            return;
        }

        IsCloseUI = true;
        IsTapToSkip = true;
        _skipToken.ClearRunningTasks();
        AutoClose();
    }

    /// <summary>The same as <see cref="TapToSkip"/>; <see cref="AutoClose"/> marks the lineup closed.</summary>
    public Task TapToSkipAsync()
    {
        if (IsTapToSkip)
        {
            return Task.CompletedTask;
        }

        IsTapToSkip = true;
        _skipToken.ClearRunningTasks();
        AutoClose();
        return Task.CompletedTask;
    }

    /// <summary>Marks the lineup closed, cancels its presentation and closes the top modal, the lineup while it is open.</summary>
    public void AutoClose()
    {
        IsCloseUI = true;
        _skipToken.ClearRunningTasks();
        UIModalHostManager.CloseCurrentModalAsync().Forget();
    }

    protected override void OnDependenciesReady()
    {
        base.OnDependenciesReady();
        Subscribe<OpponentTeamSelected>(selected => _opponentTeamSelected = selected.Data);
    }

    protected override Task PopulateDataAsync(IScreenData? data)
    {
        SetupLineUp(_opponentTeamSelected ?? throw new InvalidOperationException("The lineup was opened without an opponent."))
            .Forget();
        DelayToSkip().Forget();
        return Task.CompletedTask;
    }

    protected override void QuorOnDisable() => _skipToken.ClearRunningTasks();

    private async Task SetupLineUp(Opponent opponent)
    {
        Player.Timeline.SetActive(false);
        Opponent.Timeline.SetActive(false);
        var playerTeamId = PlayerData.PlayerData.TeamId.Value;
        LoadLogoTeam(playerTeamId, opponent.Team).Forget();
        FillClub(Player, playerTeamId, PlayerData.PlayerProto.Team.Baseballers);
        FillClub(Opponent, opponent.Team, opponent.TeamInfo.Baseballers.Values);
        FillPlayerCards();
        FillOpponentCards(opponent);

        var token = _skipToken.Token;
        await Wait.EndOfFrame(token);
        foreach (var team in (TeamPresentation[])[Player, Opponent])
        {
            if (IsCloseUI)
            {
                return;
            }

            Player.Timeline.SetActive(team == Player);
            Opponent.Timeline.SetActive(team == Opponent);
            await Wait.Seconds(TimeDelayToNextTeam, token);
        }

        AutoClose();
    }

    private async Task LoadLogoTeam(string playerTeamId, string opponentTeamId)
    {
        await LogoLoader.ShowLogo(playerTeamId, Player.Logos);
        await LogoLoader.ShowLogo(opponentTeamId, Opponent.Logos);
    }

    private void FillClub(TeamPresentation team, string teamId, IEnumerable<BaseballerProto> members)
    {
        team.ShortName.Text = GameUtils.GetNameTeam(teamId, isShortName: true, DataLoader.Get<BaseballTeamCollection>().Data.Team) ?? "";
        team.Strength.Text = $"{members.GetTeamStrength()}";
    }

    private void FillPlayerCards()
    {
        foreach (var (number, id) in PlayerData.GetSelectedFormation().Position)
        {
            Player.CardAt(number)?.ConfigContentFollowPreBattle(id, (Baseballer.Types.Position)number);
        }
    }

    /// <summary>Each baseballer of the opponent takes the first place that the formation gives him; one that it names nowhere is not shown.</summary>
    private void FillOpponentCards(Opponent opponent)
    {
        foreach (var baseballer in opponent.TeamInfo.Baseballers.Values)
        {
            var record = DataLoader.Get<BaseballerCollection>().GetBaseballerRecord(baseballer.Id);
            var place = opponent.TeamInfo.Formation.Position.FirstOrDefault(entry => entry.Value == baseballer.Id);
            if (place.Value is not null)
            {
                Opponent.CardAt(place.Key)?.SetDataOpponentTeam(record, baseballer);
            }
        }
    }

    /// <summary>Shows the skip button after its delay, which nothing cuts short, and then hands over to a tutorial that waits.</summary>
    private async Task DelayToSkip()
    {
        ButtonSkip.SetActive(false);
        await Wait.Seconds(DurantionDelaySkip);
        ButtonSkip.SetActive(true);
        OnPauseNWaitFTUE();
    }

    /// <summary>Tells a tutorial that waits for the lineup that it is up, and shows the skip button once the step there is done.</summary>
    private void OnPauseNWaitFTUE()
    {
        if (!TutorialWaitForEventSignal.Instance.HasRegisterEvent(GameConst.FTUETrigger.EVENT_PRE_BATTLE)
            || ServiceLocator.Get<TutorialTaskController>().GetStepAvailableAtLocation(GameConst.FTUETrigger.EVENT_START_GAME) is not
            { OwnerTask.IsComplete: false } step)
        {
            return;
        }

        TutorialWaitForEventSignal.Announce(GameConst.FTUETrigger.EVENT_PRE_BATTLE);
        step.OnStateChangeListener(OnStepStatusChanged);

        void OnStepStatusChanged(TutorialStatus status, TutorialStep _)
        {
            step.RemoveStateChangeListener(OnStepStatusChanged);
            if (status == TutorialStatus.Complete)
            {
                ButtonSkip.SetActive(true);
            }
        }
    }

    /// <summary>Where one team is shown.</summary>
    public sealed class TeamPresentation
    {
        public required IReadOnlyList<Image> Logos { get; init; }
        public required Label ShortName { get; init; }
        public required Label Strength { get; init; }
        public required IReadOnlyList<CharacterCard> Cards { get; init; }

        /// <summary>Shows the cards while its object is active.</summary>
        public required TimelineDirector Timeline { get; init; }

        public CharacterCard? CardAt(int positionNumber) => Cards.FirstOrDefault(card => (int)card.FieldPosition == positionNumber);
    }
}
