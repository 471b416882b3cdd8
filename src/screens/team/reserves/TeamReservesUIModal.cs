using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Screens.LockerRoom;
using QuorVale.Services;
using QuorVale.UI;

namespace QuorVale.Screens.Team;

/// <summary>The owned baseballers who are neither on the field nor on the bench of the selected preset.</summary>
public sealed class TeamReservesUIModal : UIModal, ITeamCardPage
{
    private const float OptionsReturnSeconds = 0.3f;

    /// <summary>The template's own cards, and then those that were added for a larger roster.</summary>
    public required List<TeamUIBaseballerItem> BaseballerUIDisplayerList { get; init; }

    public required SceneNode FrameObject { get; init; }
    public required SceneNode ButtonBGClose { get; init; }
    public required Transform RootBaseBallers { get; init; }
    public required ScrollView ScrollRect { get; init; }

    public TeamUIBaseballerItem? CurrentShowOptionItem { get; private set; }

    [QuorDependency] private PlayerDataMaster Player { get => Injected(field); set; }
    [QuorDependency] private BaseballerData Baseballers { get => Injected(field); set; }
    [QuorDependency] private BaseballerReleaseService ReleaseService { get => Injected(field); set; }
    [QuorDependency] private LockerRoomSceneLoader LockerRoom { get => Injected(field); set; }
    [QuorDependency] private TeamManagementUIModal Host { get => Injected(field); set; }

    public void RefreshReservesUI() => GenerateReserves().Forget();

    public void RefreshBaseballUpgrade() => BaseballerUIDisplayerList.ForEach(card => card.RefreshBaseballerUpgrade());

    public void OnClickBaseballer(TeamUIBaseballerItem pressItem)
    {
        if (!IsBusy)
        {
            Choose(pressItem);
        }
    }

    /// <summary>The locker room opens even while the page is busy; only the option popup waits for it to be still.</summary>
    public void OnClickInfoBaseballer(TeamUIBaseballerItem item)
    {
        if (!IsBusy)
        {
            Choose(null);
        }

        LockerRoom.LoadLockerRoomScene(item.BaseballerID);
    }

    public void OnClickSwapBaseballer(TeamUIBaseballerItem item)
    {
        Choose(null);
        Host.OnClickSwapBaseballerByReserves(item.BaseballerID).Forget();
    }

    public void OnStartDraggingItem(TeamUIBaseballerItem item, PointerEvent pointer)
    {
        Choose(null);
        ScrollRect.OnDragBegin(pointer);
    }

    public void OnDraggingItem(TeamUIBaseballerItem item, PointerEvent pointer) => ScrollRect.OnDrag(pointer);

    public void OnEndDraggingItem(TeamUIBaseballerItem item, PointerEvent pointer) => ScrollRect.OnDragEnd(pointer);

    public void InOnCloseOptionButton() => Choose(null);

    /// <summary>A drag that starts on the list, beside the cards, also closes the option popup.</summary>
    public void InOnBeginDrag() => Choose(null);

    public void InOnPressBack()
    {
        if (IsBusy)
        {
            return;
        }

        if (CurrentShowOptionItem is null)
        {
            Host.CloseReservesPage(isDoIntroPreviousPage: true).Forget();
        }

        Choose(null);
    }

    public void InOnPressTeamButton()
    {
        if (!IsBusy)
        {
            Host.InOnPressHomeButton().Forget();
        }
    }

    public void InOnPressRelease()
    {
        if (!IsBusy && CurrentShowOptionItem is { } card)
        {
            card.ShowOptionButton(false);
            ReleaseService.ConfirmAsync(Host.VarHomeRootUI.Value, card.BaseballerID, () => ShowOptionsAgain().Forget(), AfterRelease)
                .Forget();
        }
    }

    protected override void QuorAwake()
    {
        base.QuorAwake();
        LocalContext.Register(this);
    }

    protected override Task PopulateDataAsync(IScreenData? data)
    {
        RefreshReservesUI();
        return Task.CompletedTask;
    }

    private async Task GenerateReserves()
    {
        Choose(null);
        var formation = Player.GetSelectedFormation();
        var reserves = Player.PlayerData.ListBaseballers.Keys.Except([.. formation.Subs, .. formation.Position.Values]).ToList();
        var cards = BaseballerUIDisplayerList.ShowFirst(reserves.Count, BaseballerUIDisplayerList[0], RootBaseBallers);
        foreach (var (card, id) in cards.Zip(reserves))
        {
            card.ConfigContentFollowBaseballer(id, Baseballers.GetBaseBallerRecord(id)?.Position ?? default);
        }

        // The cards' layout is rebuilt by then; a list shorter than its view neither scrolls nor clips.
        await Wait.Frames(2);
        if (IsDestroyed)
        {
            return;
        }

        Layout.Flush();
        var scrolls = RootBaseBallers.UiRect.Size.Y >= ScrollRect.UiRect.Size.Y;
        ScrollRect.Enabled = scrolls;
        ScrollRect.Require<Mask>().Enabled = scrolls;
        ButtonBGClose.SetActive(false);
    }

    /// <summary>The released card goes at once; the list is rebuilt from the roster when it is next made.</summary>
    private void AfterRelease()
    {
        CurrentShowOptionItem?.SetActive(false);
        Choose(null);
    }

    private async Task ShowOptionsAgain()
    {
        await Wait.Seconds(OptionsReturnSeconds);
        CurrentShowOptionItem?.ShowOptionButton(true);
    }

    private void Choose(TeamUIBaseballerItem? card)
    {
        CurrentShowOptionItem?.ShowOptionButton(false);
        CurrentShowOptionItem = card;
        card?.ShowOptionButton(true);
        ButtonBGClose.SetActive(card is not null);
        FrameObject.SetActive(card is not null);
        FrameObject.Transform.Position = card?.Transform.Position ?? default;
    }
}
