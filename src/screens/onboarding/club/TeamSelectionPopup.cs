/*
 * Fills a grid with a tile for each club that has a record, and picks a default one as if it had
 * been pressed. Each press on a tile comes back through OnItemClicked, which keeps the id that
 * SaveData later sends. Save then waits for the server, updates the player's data, tells the
 * listeners and closes the popup. Signals to the tutorial are announced along the way, so the
 * order of the steps matters.
 */
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Services;
using QuorVale.Services.Blueprints;
using QuorVale.Tutorial;
using QuorVale.UI;

namespace QuorVale.Screens;

/// <summary>Offers the clubs of every nation, and saves the player's choice.</summary>
public sealed class TeamSelectionPopup : UIModal
{
    private readonly LazyDataInlet<HomeShareData.UpdateAvatarWithTeamId> _avatarInlet = new();
    /// <summary>
    /// Keeps the tutorial's signal to the first selection; later changes of mind only replace the
    /// id.
    /// </summary>
    private bool _hasAnnouncedSelection;

    public required Transform RootContent { get; init; }
    public required Image Icon { get; init; }
    public required TeamElement TeamElementTemplate { get; init; }
    public int IndexTeamDefault { get; init; }

    /// <summary>
    /// Empty until a club is picked, and SaveData sends nothing while it is.
    /// </summary>
    public string TeamIdSelected { get; private set; } = string.Empty;

    [QuorDependency] private BlueprintDataLoader DataLoader { get => Injected(field); set; }
    [QuorDependency] private PlayerDataMaster PlayerDataMaster { get => Injected(field); set; }
    [QuorDependency] private FieldEngineBattleServiceManager BattleServiceManager { get => Injected(field); set; }

    private NationalCollection Nations => DataLoader.Get<NationalCollection>();

    public void OnItemClicked(string idTeam)
    {
        TeamIdSelected = idTeam;
        if (!_hasAnnouncedSelection)
        {
            _hasAnnouncedSelection = true;
            TutorialWaitForEventSignal.Announce(GameConst.FTUETrigger.EVENT_SELECT_TEAM_DONE);
        }
    }

    public void SaveData()
    {
        // Input goes off before the request, so that a second press can't send another save while
        // the first is under way. Save turns it on again when no answer comes.
        SetActiveInputInteraction(false);
        if (TeamIdSelected.Length > 0)
        {
            Save(TeamIdSelected).Forget();
        }
    }

    /// <summary>
    /// A flag that isn't found leaves the present sprite in place.
    /// </summary>
    public void SetIconNational(string? flagIcon) => Icon.Sprite = CommonSpriteData.GetNationalFlag(flagIcon) ?? Icon.Sprite;

    protected override void OnDependenciesReady()
    {
        base.OnDependenciesReady();
        TutorialWaitForEventSignal.Announce(GameConst.FTUETrigger.EVENT_TEAM_SELECTION);
        var ids = Nations.GetAllClubs().ToList();
        var tiles = new List<TeamElement>();
        foreach (var club in ids.Select(DataLoader.Get<BaseballTeamCollection>().GetTeamById))
        {
            if (club is not null)
            {
                tiles.Add(AddTile(new TeamItemModel { TeamRecord = club, OnClicked = OnItemClicked }));
            }
        }

        if (ids.Count > 0)
        {
            // ElementAtOrDefault gives null for an index outside the list, so the id then stays as
            // it was and no tile is pressed.
            TeamIdSelected = ids.ElementAtOrDefault(IndexTeamDefault) ?? TeamIdSelected;
            // Goes the way of a real press: the tile publishes the selection, then calls
            // OnItemClicked, which makes the one announcement. With clubs A and B and index 0, A
            // is chosen and announced before the player touches anything.
            tiles.ElementAtOrDefault(IndexTeamDefault)?.OnClicked();
        }
    }

    /// <summary>
    /// The model is set before the tile is returned, as the default press needs its id and
    /// callback.
    /// </summary>
    private TeamElement AddTile(TeamItemModel club) =>
        TeamElementTemplate.Instantiate(RootContent).Named(club.TeamRecord.Id).Also(tile => tile.UpdateViews(club));

    private async Task Save(string teamId)
    {
        var answer = await BattleServiceManager.SendRequestSaveClub(Nations.GetNationalByClubsId(teamId), teamId);
        if (answer is null)
        {
            // The error is awaited first, so the popup takes input again only after that.
            await CommonSceneAndTemplateRef.ShowError(Transform.Parent);
            SetActiveInputInteraction(true);
            return;
        }

        // Our server always answers with the record; an answer without one ends the save here, the popup's input left off.
        if (answer.ResponseData?.Player is not { } player)
        {
            return;
        }

        // The player's record is replaced before the club is set on it and the avatar's listeners
        // are told; the other way round, the record would arrive after they had been called.
        PlayerDataMaster.UpdatePlayerData(player);
        TutorialWaitForEventSignal.Announce(GameConst.FTUETrigger.EVENT_SAVE_TEAM);
        PlayerDataMaster.UpdateBaseballerTeam(teamId);
        _avatarInlet.UpdateValue(new(teamId));
        await Wait.EndOfFrame();
        // Awaited, so that the home tutorial is triggered only after the close.
        await UIModalHostManager.CloseCurrentModalAsync(this);
        TutorialManager.Instance.TriggerTutorialTask(GameConst.FTUETrigger.ENVIROMENT_HOME);
    }
}
