/*
 * Lists the campaign's tours in a scroller and plays the ceremony that follows a finished one.
 * OnDependenciesReady makes this modal the scroller's delegate and starts it; OnUpdateData builds
 * the cards and, when the tour before the current one is newly finished, starts CompleteTour,
 * which can go on through MoveOnTo, UnlockNewTour and ReportStart. Keys in the preferences
 * remember what has been shown, so a later opening does not repeat it. A place is an index into
 * _tours and the cards alike, so OnUpdateData must have filled both before a place is used.
 */
using QuorVale.Analytics;
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Services;
using QuorVale.UI;
using Tour = QuorVale.KVD.Blueprint.Proto.CampaignBlueprint.Types.Tour;

namespace QuorVale.Screens.Campaign;

/// <summary>The carousel of tours. It celebrates each finished tour, and the unlocking of the next, once.</summary>
public sealed class TourSelectionUI : UIModal, IScrollSnap
{
    private const float TimeDelayToUnlock = 1;
    private const float TimeSmoothScroll = 0.5f;
    private const string FirstTimeWithTour = "FirstTimeWithTour";

    private readonly LazyDataInlet<HomeShareData.TourItemSelectData> _tourItemDataInlet = new();
    private readonly TaskTokenHelper _tasks = new();
    private List<Tour> _tours = [];
    private List<TourItemData> _items = [];

    public required ScrollSnapTemplate ScrollSnap { get; init; }

    public required TourItemUI TourItemUITemplate { get; init; }

    public required TourOverlay Overlay { get; init; }

    public BoolVariable VarSelectionLevelMap { get; init; } = CampaignVariables.SelectionLevelMap;

    [QuorDependency] private CampaignData CampaignData { get => Injected(field); set; }
    [QuorDependency] private PlayerDataMaster PlayerDataMaster { get => Injected(field); set; }
    [QuorDependency] private AttributionManager AttributionManager { get => Injected(field); set; }
    [QuorDependency] private CampaignTourAnalyticsTracker CampaignTourAnalyticsTracker { get => Injected(field); set; }

    /// <summary>
    /// Searched anew at each read. FindIndex gives -1 for an id that is not in the list, which
    /// becomes place 0.
    /// </summary>
    private int CurrentPlace => Math.Max(0, _tours.FindIndex(tour => tour.TourId == CampaignData.GetCurrentTourID()));

    public Task PreloadTemplateAsync(ScrollSnapTemplate scroller)
    {
        scroller.SetTemplate(TourItemUITemplate);
        return Task.CompletedTask;
    }

    public void OnUpdateData(ScrollSnapTemplate scroller)
    {
        // The order by TourIndex gives "previous" and "next" their meaning below, because places
        // are counted in this sorted list.
        _tours = [.. CampaignData.GetBlueprint().GetTourData().OrderBy(tour => tour.TourIndex)];
        var totalTourStar = CampaignData.GetBlueprint().GetListTotalTourStar();
        // The first tour asks for place -1, gets null, and so carries an empty PreTourID.
        _items = [.. _tours.Select((tour, place) => new TourItemData
        {
            Record = tour,
            PreTourID = _tours.ElementAtOrDefault(place - 1)?.TourId ?? string.Empty,
            CurrentLevelUser = PlayerDataMaster.GetPlayerLevel(),
            CurrentStarUser = CampaignData.GetAllStar(),
            TotalStar = totalTourStar.GetValueOrDefault(tour.TourId),
            IsComplete = CampaignData.CheckTourComplete(tour.TourId),
            OnTouchEvent = ItemOnTouchEvent,
        })];
        // Emptied first, so that a second call replaces the cards instead of adding to them.
        scroller.Data.List.Clear();
        scroller.Data.InsertItemsAtStart(_items);

        // With the current tour at place 2 this is 1; at place 0 it stays 0, so the first tour is
        // then checked against itself.
        var previous = Math.Max(0, CurrentPlace - 1);
        var isFinished = CampaignData.IsCompleted(_tours[previous].TourId);
        // The order of the two conditions matters: MarkOnce writes its key even when it only seems
        // to ask, so it may run only once the tour is finished.
        var isNewlyCompleted = isFinished && MarkOnce($"CompleteTour_{_tours[previous].TourId}");
        // A new celebration starts at the finished tour's card, and MoveOnTo scrolls on from
        // there.
        scroller.ScrollTo(isNewlyCompleted ? previous : CurrentPlace);
        if (isNewlyCompleted)
        {
            CompleteTour(previous, CurrentPlace, _tasks.Token).Forget();
        }
    }

    public void ClosePopup() => this.CloseSelf();

    public void BackToHome() => UIModalHostManager.CloseAllModalAsync().Forget();

    public async Task StartTourFirstTime()
    {
        MarkOnce(FirstTimeWithTour);
        await Overlay.Present(_tours[CurrentPlace], "Start With Tour!", isUnlock: false);
        CardAt(0)?.PlayTimelineAppearAsync().Forget();
    }

    protected override void OnDependenciesReady()
    {
        base.OnDependenciesReady();
        ScrollSnap.ScrollDelegate = this;
        ScrollSnap.InitAsync().Forget();
    }

    protected override void QuorOnDestroy() => _tasks.ClearRunningTasks();

    /// <summary>True the first time that a key is marked on this profile.</summary>
    private static bool MarkOnce(string key)
    {
        // Must be read before the write below, which makes the key exist. Only the key's presence
        // counts; the stored 0 is not read here.
        var isNew = !GameHost.Preferences.HasKey(key);
        GameHost.Preferences.SetInt(key, 0);
        return isNew;
    }

    /// <summary>
    /// The ceremony's steps resume after waits, when the screen may be gone, so callers must accept
    /// null and skip the card.
    /// </summary>
    private TourItemUI? CardAt(int place) => this.IsAlive() ? ScrollSnap.ViewAt<TourItemUI>(place) : null;

    private void ItemOnTouchEvent(TourItemData item)
    {
        // Raised when the tap leads to the level list; the |= keeps a flag that is already up.
        CampaignData.IsLoadingToCampaign |= !VarSelectionLevelMap.Value;
        var screen = VarSelectionLevelMap.Value ? CommonSceneAndTemplateRef.MissionPopup : CommonSceneAndTemplateRef.LevelSelectionPopup;
        screen.OpenAsync<UIModal>(Transform.Parent).Forget();
        // The opening is not awaited, so the choice is published without waiting for the popup to
        // finish opening.
        _tourItemDataInlet.UpdateValue(new(item.TourID, item.Record.Level));
    }

    private async Task CompleteTour(int finished, int current, CancellationToken token)
    {
        await Overlay.Present(_tours[finished], headline: null, isUnlock: false);
        CardAt(finished)?.PlayTimelineOldTourAppearAsync().Forget();
        // Goes on only if the current tour can be played and its id is not yet a key. Otherwise
        // the carousel stays at the finished tour and nothing is marked for the current one.
        if (IsNotAnnounced(current))
        {
            await MoveOnTo(current, token);
        }
    }

    /// <summary>Once for each tour, and for the tour that follows the finished one whether or not its entry rule is met yet.</summary>
    private bool IsNotAnnounced(int place) =>
        CampaignData.IsCanPlayTour(_tours[place].TourId, out _) && !GameHost.Preferences.HasKey(_tours[place].TourId);

    private async Task MoveOnTo(int place, CancellationToken token)
    {
        await Wait.Seconds(TimeDelayToUnlock, token);
        // Not awaited, so the half-second scroll runs together with the card's unlock animation.
        ScrollSnap.SmoothScrollTo(place, TimeSmoothScroll).Forget();
        await (CardAt(place)?.PlayTimelineUnlockAsync() ?? Task.CompletedTask);
        // The animation above takes no token, so this check keeps a cancelled ceremony from
        // marking the tour and presenting the overlay.
        token.ThrowIfCancellationRequested();
        // UnlockNewTour runs at once up to its first unfinished wait, so the tour is marked before
        // the buttons and the report; the overlay itself is awaited last.
        var overlay = UnlockNewTour(place);
        CardAt(place)?.ActiveGroupButtonAsync();
        ReportStart(_tours[place]);
        await overlay;
    }

    private async Task UnlockNewTour(int place)
    {
        // Writes the bare tour id, the key that IsNotAnnounced looks for, before the overlay, so
        // an interrupted presentation still counts as announced.
        MarkOnce(_tours[place].TourId);
        await Overlay.Present(_tours[place], "Congratulations!", isUnlock: true);
        CardAt(place)?.PlayTimelineAppearAsync().Forget();
    }

    private void ReportStart(Tour tour)
    {
        // A tour that already has an entry in the campaign data is not reported as started.
        if (CampaignData.Campaigns.ContainsKey(tour.TourId))
        {
            return;
        }

        // Only these two indexes send an attribution event; the analytics call below runs for
        // every tour that gets this far.
        if (tour.TourIndex is AttributionManager.INDEX_TOUR_2 or AttributionManager.INDEX_TOUR_3)
        {
            AttributionManager.TrackEvent(
                tour.TourIndex == AttributionManager.INDEX_TOUR_2 ? AttributionManager.EVENT_TOUR_2 : AttributionManager.EVENT_TOUR_3);
        }

        CampaignTourAnalyticsTracker.AnalyticsTourStartTracking(tour.TourId);
    }
}
