using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Screens.Home;
using QuorVale.Screens.LockerRoom;
using QuorVale.Services;
using QuorVale.UI;

namespace QuorVale.Screens.Team;

/// <summary>The field with its nine cards and the bench, where baseballers change places by tapping or dragging.</summary>
public sealed class TeamFormationUIModal : UIModal, ITeamCardPage
{
    private TeamUIBaseballerItem? _overlapped;
    private bool _isPanelOpen;

    /// <summary>The bench has risen all the way; only then does a tap beside it close it.</summary>
    private bool _isPanelUp;

    public required TeamHeader Header { get; init; }
    public required FormationCards Cards { get; init; }
    public required SceneNode RootSubstitute { get; init; }
    public required TweenNodeDoSequence OpenSubstitutes { get; init; }
    public required TweenNodeDoSequence CloseSubstitutes { get; init; }

    /// <summary>Shown in place of the page's buttons while a swap is under way.</summary>
    public required SceneNode ButtonClose { get; init; }

    public required SceneNode ButtonBGClose { get; init; }
    public required SceneNode BottomGroup { get; init; }
    public required SceneNode DraggingItemFrame { get; init; }
    public required SceneNode StandingItemFrame { get; init; }

    /// <summary>The card that shows its option buttons.</summary>
    public TeamUIBaseballerItem? CurrentShowOptionItem { get; private set; }

    /// <summary>The card that waits for a partner.</summary>
    public TeamUIBaseballerItem? CurrentSwapItem { get; private set; }

    [QuorDependency] private PlayerDataMaster Player { get => Injected(field); set; }
    [QuorDependency] private BaseballerData Baseballers { get => Injected(field); set; }
    [QuorDependency] private NavigationBarUI NavigationBar { get => Injected(field); set; }
    [QuorDependency] private LockerRoomSceneLoader LockerRoom { get => Injected(field); set; }
    [QuorDependency] private TeamManagementUIModal Host { get => Injected(field); set; }

    public void SetupFieldInformation()
    {
        if (IsDependenciesReady)
        {
            Header.Refresh();
            Cards.Show(Player.GetSelectedFormation(), animated: false);
        }
    }

    public void InOnSelectPreviousFormationPreset() => ChangePresetIndexAndUpdateUI(goNext: false);

    public void InOnSelectNextFormationPreset() => ChangePresetIndexAndUpdateUI(goNext: true);

    /// <summary>The option buttons go: an open bench stays open, and a field card that waits for a partner waits on in the next preset.</summary>
    public void ChangePresetIndexAndUpdateUI(bool goNext)
    {
        if (IsBusy)
        {
            return;
        }

        // Only a field card waits on: it shows the next preset's baseballer at its position. The reserve in his slot was chosen among those
        // whom this preset leaves out and may play in the next one, where a swap would list him at two positions, a corrupted formation;
        // a seat of the bench may stand empty in the next preset, and a swap would put nobody on the field.
        if (CurrentSwapItem is { } waiting && !Cards.Field.Contains(waiting))
        {
            Choose(null);
        }
        else
        {
            ClearOptionButtons();
        }

        FormationCards.Seat(Cards.ReservesSlot, string.Empty);
        Player.ChangeCurrentSelectedFormationIndex(goNext);
        Header.Refresh();
        Cards.Show(Player.GetSelectedFormation(), animated: true);
    }

    public void InOnPressAutoFill() => AfterOptions(() => Host.ShowSubstituteWarning(AutoFill).Forget());

    public void InOnPressSubstitutes() => AfterOptions(() => ShowPanel(true).Forget());

    public void InOnPressReserves() => AfterOptions(() => Host.OpenReservesPage().Forget());

    public void InOnPressBattingOrder() => AfterOptions(() => Host.OpenBattingOrderPage().Forget());

    /// <summary>Leaves the options and the swap only while a tap beside them would, so not while the bench is still rising.</summary>
    public void InOnPressBack()
    {
        if (!IsBusy && ButtonBGClose.SceneObject.ActiveSelf)
        {
            InOnCloseOptionButton();
        }
    }

    public void InOnPressCloseUI() => FromRest(() => UIModalHostManager.CloseModalAsync(this).Forget());

    public void InOnPressTeam() => FromRest(() => UIModalHostManager.CloseAllModalAsync().Forget());

    /// <summary>Leaves whatever was begun: options, a waiting card and the bench.</summary>
    public void InOnCloseOptionButton()
    {
        Choose(null);
        ShowPanel(false).Forget();
    }

    public void OnClickBaseballer(TeamUIBaseballerItem pressItem)
    {
        if (IsBusy || pressItem == CurrentSwapItem)
        {
            return;
        }

        if (CurrentSwapItem is not { } waiting)
        {
            Choose(pressItem);
            return;
        }

        Confirm(() => SwapByTap(waiting, pressItem), InOnCloseOptionButton);
    }

    public void OnClickInfoBaseballer(TeamUIBaseballerItem item)
    {
        if (item == CurrentShowOptionItem)
        {
            FromRest(() => LockerRoom.LoadLockerRoomScene(item.BaseballerID));
        }
    }

    public void OnClickSwapBaseballer(TeamUIBaseballerItem item) => Choose(item, isWaiting: true);

    public void OnClickSwapBaseballerByReserves(string baseBallerId)
    {
        if (IsBusy)
        {
            return;
        }

        FormationCards.Seat(Cards.ReservesSlot, baseBallerId);
        ClearOptionButtons();
        ShowPanel(true).Forget();
        (CurrentShowOptionItem, CurrentSwapItem) = (Cards.ReservesSlot, Cards.ReservesSlot);
        RefreshControls();
    }

    public void OnStartDraggingItem(TeamUIBaseballerItem item, PointerEvent pointer)
    {
        if (IsBusy)
        {
            return;
        }

        // Only a field card comes to the front of its siblings; a card of the bench is dragged where it lies. The options card and a
        // waiting card are let go only when the drag ends, so the page's buttons stay as they were while the card is held.
        if (Cards.Field.Contains(item))
        {
            item.Transform.SetAsLastSibling();
        }

        item.ShowOptionButton(false);
        item.KillTweens();
        item.OnOverlapItemVFX(true);
    }

    public void OnDraggingItem(TeamUIBaseballerItem item, PointerEvent pointer)
    {
        if (IsBusy)
        {
            return;
        }

        item.HoldAt(pointer.Position);
        MarkOverlapped(Cards.Under(item));
    }

    public void OnEndDraggingItem(TeamUIBaseballerItem item, PointerEvent pointer)
    {
        if (IsBusy)
        {
            return;
        }

        MarkOverlapped(null);
        var standing = Cards.Under(item);
        Choose(null);
        if (standing is not null)
        {
            Confirm(() => SwapByDrag(item, standing), GiveUp);
            return;
        }

        GiveUp();

        void GiveUp()
        {
            item.SetDown();
            InOnCloseOptionButton();
        }
    }

    public void AutoFill()
    {
        Cards.Fill(LineupRules.PickFielders(
            from owned in Player.PlayerData.ListBaseballers.Values
            let record = Baseballers.GetBaseBallerRecord(owned.Id)
            where record is not null
            select new LineupCandidate(
                owned.Id, record.Position, Baseballers.GetFinalStrengthScore(owned.Id), (int)record.Rarity, owned.Star, owned.Level)));
        UpdateCurrentFormationToPlayerData();
    }

    public void UpdateCurrentFormationToPlayerData()
    {
        Cards.WriteTo(Player.GetSelectedFormation());
        Player.MarkCurrentFormationAsModified();
    }

    protected override void OnDependenciesReady()
    {
        base.OnDependenciesReady();
        Host.VisitingPage = this == Host.FormationPage ? Host.VisitingPage : this;
        SetupFieldInformation();
    }

    private static void PlaceBehind(SceneNode frame, TeamUIBaseballerItem? card)
    {
        frame.SetActive(card is not null);
        if (card?.Transform.Parent is { } parent)
        {
            frame.Transform.SetParent(parent, false);
            frame.Transform.SetAsFirstSibling();
            frame.Transform.Position = card.Transform.Position;
        }
    }

    private void FromRest(Action action)
    {
        if (!IsBusy)
        {
            InOnCloseOptionButton();
            action();
        }
    }

    /// <summary>The page's buttons put the option buttons away first; the chosen card's frame stays until the options are left.</summary>
    private void AfterOptions(Action action)
    {
        if (!IsBusy)
        {
            ClearOptionButtons();
            action();
        }
    }

    /// <summary>The options card puts its buttons away and is forgotten; a waiting card waits on, and the frame stays where it is.</summary>
    private void ClearOptionButtons()
    {
        CurrentShowOptionItem?.ShowOptionButton(false);
        CurrentShowOptionItem = null;
        RefreshControls();
    }

    /// <summary>A change that involves the bench is asked about first.</summary>
    private void Confirm(Action swap, Action cancel)
    {
        if (_isPanelOpen)
        {
            Host.ShowSubstituteWarning(swap, cancel).Forget();
        }
        else
        {
            swap();
        }
    }

    private void Choose(TeamUIBaseballerItem? card, bool isWaiting = false)
    {
        CurrentShowOptionItem?.ShowOptionButton(false);
        (CurrentShowOptionItem, CurrentSwapItem) = (card, isWaiting ? card : null);
        card?.ShowOptionButton(!isWaiting);
        PlaceBehind(DraggingItemFrame, card);
        RefreshControls();
    }

    private void MarkOverlapped(TeamUIBaseballerItem? card)
    {
        if (card != _overlapped)
        {
            _overlapped?.OnOverlapItemVFX(false);
            _overlapped = card;
            card?.OnOverlapItemVFX(true);
            PlaceBehind(StandingItemFrame, card);
        }
    }

    /// <summary>
    /// The waiting card is set down where the tapped one stands and the two trade baseballers; the waiting card vanishes there and
    /// stands again in its own place, while the tapped one plays its swap. When that ends, the options go and the bench closes.
    /// </summary>
    private void SwapByTap(TeamUIBaseballerItem waiting, TeamUIBaseballerItem tapped)
    {
        Choose(null);
        var (first, second) = (waiting.BaseballerID, tapped.BaseballerID);
        waiting.HoldAt(tapped.Transform.Position.Xy());
        waiting.ConfigContentFollowBaseballer(second, waiting.Position);
        tapped.ConfigContentFollowBaseballer(first, tapped.Position);
        waiting.ReturnAfterSwap().Forget();
        var swapping = tapped.SwapDrag.DoPlayAsync();
        UpdateCurrentFormationToPlayerData();
        CloseAfter(swapping).Forget();
    }

    /// <summary>
    /// The cards keep their places and trade baseballers: the standing card glides home from where the dragged one was let go and
    /// plays its swap, and the dragged card, set down where the other stood, vanishes there and stands again in its own place. When
    /// the standing card's swap ends, the bench closes.
    /// </summary>
    private void SwapByDrag(TeamUIBaseballerItem dragged, TeamUIBaseballerItem standing)
    {
        var (held, stood) = (dragged.Transform.Position.Xy(), standing.Transform.Position.Xy());
        var (first, second) = (dragged.BaseballerID, standing.BaseballerID);
        dragged.ConfigContentFollowBaseballer(second, dragged.Position);
        standing.ConfigContentFollowBaseballer(first, standing.Position);
        standing.HoldAt(held);
        standing.GlideToPlace().Forget();
        var swapping = standing.SwapDrag.DoPlayAsync();
        dragged.SetDown();
        dragged.HoldAt(stood);
        dragged.ReturnAfterSwap().Forget();
        UpdateCurrentFormationToPlayerData();
        CloseAfter(swapping).Forget();
    }

    private async Task CloseAfter(Task animation)
    {
        var wasOpen = _isPanelOpen;
        await animation;
        if (this.IsAlive() && wasOpen)
        {
            InOnCloseOptionButton();
        }
    }

    private async Task ShowPanel(bool isOpen)
    {
        if (isOpen == _isPanelOpen)
        {
            return;
        }

        (_isPanelOpen, _isPanelUp) = (isOpen, false);
        RootSubstitute.SetActive(true);
        RefreshControls();
        await (isOpen ? OpenSubstitutes : CloseSubstitutes).DoIt();
        if (!this.IsAlive())
        {
            return;
        }

        if (_isPanelOpen)
        {
            _isPanelUp = true;
            RefreshControls();
        }
        else
        {
            // A closed bench lets its reserve go. Kept in his slot, he would be there when the bench opens again, perhaps after the
            // batting order has turned to a preset in which he plays, and a swap would then list him at two positions.
            RootSubstitute.SetActive(false);
            FormationCards.Seat(Cards.ReservesSlot, string.Empty);
        }
    }

    private void RefreshControls()
    {
        var isSwapping = _isPanelOpen || CurrentSwapItem is not null;
        ButtonBGClose.SetActive(_isPanelOpen ? _isPanelUp : isSwapping || DraggingItemFrame.SceneObject.ActiveSelf);
        ButtonClose.SetActive(isSwapping && !_isPanelOpen);
        BottomGroup.SetActive(!isSwapping);
        NavigationBar.SetActive(!isSwapping);
    }
}
