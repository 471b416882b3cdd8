/*
 * Feeds the nations to a snapping list and acts on the one chosen. The popup is the scroller's
 * delegate: it supplies the row template and then the data. A press on a row comes back to
 * OnItemClicked, which opens the club popup and publishes the nation.
 */
using QuorVale.Core;
using QuorVale.KVD.Blueprint.Proto;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;
using QuorVale.UI;

namespace QuorVale.Screens;

/// <summary>Lists the nations; choosing one leads on to the clubs.</summary>
public sealed class NationalSelectionPopup : UIModal, IScrollSnap
{
    private readonly LazyDataInlet<HomeShareData.NationalSelectionData> _selectionInlet = new();

    public required ScrollSnapTemplate ScrollSnap { get; init; }
    public required NationalElement NationalElementTemplate { get; init; }
    public required TransformVariable VarRootCanvasFTUE { get; init; }

    [QuorDependency] private BlueprintDataLoader DataLoader { get => Injected(field); set; }

    public Task PreloadTemplateAsync(ScrollSnapTemplate scroller)
    {
        scroller.SetTemplate(NationalElementTemplate);
        return Task.CompletedTask;
    }

    public void OnUpdateData(ScrollSnapTemplate scroller)
    {
        // Ordinal order by key keeps the list the same in every culture.
        var nations = DataLoader.Get<NationalCollection>().NationalData.OrderBy(nation => nation.Key, StringComparer.Ordinal);
        // Cleared first, so that a second update doesn't list the nations twice.
        scroller.ClearData();
        scroller.Data.InsertItemsAtStart(
            [.. nations.Select(nation => new NationalItemModel { NationalClubRecord = nation.Value, OnClicked = OnItemClicked })]);
        scroller.ScrollTo(0);
    }

    public void OnItemClicked(NationalClubRecord nation)
    {
        // Opening is started but not awaited, so the nation is published without waiting for the
        // popup to finish opening.
        CommonSceneAndTemplateRef.TeamSelectionPopup.OpenAsync<TeamSelectionPopup>(VarRootCanvasFTUE.Value, keepPrevious: false).Forget();
        _selectionInlet.UpdateValue(new(nation));
    }

    protected override void OnDependenciesReady()
    {
        base.OnDependenciesReady();
        // Set before InitAsync, so the scroller has its delegate when it starts.
        ScrollSnap.ScrollDelegate = this;
        ScrollSnap.InitAsync().Forget();
    }
}
