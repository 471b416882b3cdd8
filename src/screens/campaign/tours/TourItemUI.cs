/*
 * Shows one tour in the carousel, either locked with its requirements or open with its rewards and
 * play button. UpdateViews stores the data and SetData works out Unlocked from it; that flag then
 * picks the visible group, enables the play button and guards OnClickPlay. The timeline methods
 * leave it to the caller when to play them, and ShowPlayGroup swaps the two groups.
 */
using QuorVale.Core;
using QuorVale.Game.Hud;
using QuorVale.Runtime;
using QuorVale.Services;
using QuorVale.Services.Blueprints;
using QuorVale.UI;
using Tour = QuorVale.KVD.Blueprint.Proto.CampaignBlueprint.Types.Tour;

namespace QuorVale.Screens.Campaign;

/// <summary>One tour's card: what it takes to unlock it, or its stars, its next opponent and the way in.</summary>
public sealed class TourItemUI : BaseViewBehaviour
{
    public required Button PlayButton { get; init; }

    public required Image TourBG { get; init; }

    public required Image TourLogo { get; init; }

    public required Label TourNameText { get; init; }

    public required Label StadiumName { get; init; }

    public required SceneNode GroupBottom { get; init; }

    public required SceneNode GroupRequest { get; init; }

    public required ThemedToggle LevelRequest { get; init; }

    public required ThemedToggle StarRequest { get; init; }

    public required TourStarReward GroupRewards { get; init; }

    public required Label StarProgress { get; init; }

    public required Image NextOpponentAvatar { get; init; }

    public required Label NextOpponentName { get; init; }

    public required TimelineDirector TLAppear { get; init; }

    public required TimelineDirector TLDisappear { get; init; }

    public required TimelineDirector TLTick { get; init; }

    public required TimelineDirector TLOldTour { get; init; }

    public TourItemData? TourData { get; private set; }

    public bool Unlocked { get; private set; }

    [QuorDependency] private BlueprintDataLoader DataLoader { get => Injected(field); set; }
    [QuorDependency] private CampaignData CampaignData { get => Injected(field); set; }
    [QuorDependency] private TeamLogoLoader TeamLogoLoader { get => Injected(field); set; }

    /// <summary>
    /// TourData is assigned before SetData runs, and is the same object that a press of play hands
    /// back.
    /// </summary>
    public override void UpdateViews(BaseModel model) => SetData(TourData = (TourItemData)model);

    public override void OnItemDisable()
    {
    }

    public void OnClickPlay()
    {
        if (Unlocked)
        {
            TourData?.OnTouchEvent(TourData);
        }
    }

    public void SetUnlock(bool isUnlock) => PlayButton.Interactable = isUnlock;

    /// <summary>
    /// The requirements are shown first because the tick animates the two toggles and the padlock,
    /// which are in that group. They are still up when the task ends; a call to
    /// ActiveGroupButtonAsync brings in the play group.
    /// </summary>
    public async Task PlayTimelineUnlockAsync()
    {
        ShowPlayGroup(false);
        await TLAppear.PlayAsync();
        await TLTick.PlayAsync();
    }

    public Task PlayTimelineAppearAsync() => TLAppear.PlayAsync();

    public Task PlayTimelineOldTourAppearAsync() => TLOldTour.PlayAsync();

    public Task PlayTimelineDisappearAsync() => TLDisappear.PlayAsync();

    public void ActiveGroupButtonAsync() => ShowPlayGroup(true);

    protected override void QuorAwake() => PlayButton.Clicked.AddListener(OnClickPlay);

    /// <summary>
    /// The groups take up the same area of the card, so one goes off whenever the other comes on.
    /// </summary>
    private void ShowPlayGroup(bool isShown)
    {
        GroupBottom.SetActive(isShown);
        GroupRequest.SetActive(!isShown);
    }

    private void SetData(TourItemData data)
    {
        var tour = data.Record;
        Name = $"TourItem-{data.TourIndex}";
        (TourNameText.Text, StadiumName.Text) = (tour.Visual.Name, tour.Visual.Description);
        (TourBG.Sprite, TourLogo.Sprite) = (
            CommonSpriteData.GetBGTourSelection(data.TourID), CommonSpriteData.GetTourLogoSelection(data.TourID));
        StarProgress.Text = string.Format(
            TourStarReward.FormatTextStar, data.CurrentStarUser, CampaignData.GetBlueprint().GetMissionProgress(data.TourID).Star);

        // The first tour has none before it, so the index is checked first and IsCompleted is not
        // asked about an empty id.
        LevelRequest.IsOn = data.TourIndex == GameConst.FIRST_TOUR_INDEX || CampaignData.IsCompleted(data.PreTourID);
        StarRequest.IsOn = data.CurrentStarUser >= tour.EntryRule.Star;
        StarRequest.Label.Text = $"Collect {tour.EntryRule.Star} <sprite=6>";
        // The entry rule also covers the player's level, which has no toggle here: with the
        // previous tour finished and 25 stars where 20 are asked, a level 4 player still finds a
        // tour for level 5 locked.
        Unlocked = LevelRequest.IsOn && data.MeetsEntryRule;
        ShowPlayGroup(Unlocked);
        GroupRewards.SetActive(Unlocked);
        if (Unlocked)
        {
            ShowNextOpponent(tour);
        }

        GroupRewards.Show(data.TourID);
        SetUnlock(Unlocked);
    }

    /// <summary>
    /// The opponent of the level that the map marks as current, which is the one that the player meets next. The count of played
    /// levels, taken as a level key, would name the level played last instead, and so a club already beaten: a screen that says
    /// something false about the player's own career.
    /// </summary>
    private void ShowNextOpponent(Tour tour)
    {
        // Without a current mission or a team for it, the method ends here and changes neither
        // name nor crest.
        if (CampaignData.GetCurrentMission(tour.TourId)?.Opponent?.Team is not { } next)
        {
            return;
        }

        // Only the name depends on the club being in the table; the crest is asked for by team id
        // either way.
        if (DataLoader.Get<BaseballTeamCollection>().GetTeamById(next) is { } club)
        {
            NextOpponentName.Text = club.ShortName;
        }

        TeamLogoLoader.ShowLogo(next, NextOpponentAvatar).Forget();
    }
}
