using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Screens.LockerRoom;
using QuorVale.Services;
using QuorVale.UI;
using StatType = QuorVale.KVD.Type.Proto.Baseballer.Types.StatType;

namespace QuorVale.Screens.Team;

/// <summary>The nine batters in their order, which the player changes by exchanging two rows.</summary>
public sealed class TeamUIBattingOrderPage : UIModal
{
    public required TeamHeader Header { get; init; }
    public required ScrollView MainScrollRect { get; init; }
    public required IReadOnlyList<TeamUIBattingOrderItem> BaseballerUIDisplayerList { get; init; }

    /// <summary>Shown in place of <see cref="OtherButtons"/> while a row waits for its partner.</summary>
    public required SceneNode ButtonClose { get; init; }

    public required SceneNode OtherButtons { get; init; }

    /// <summary>The footer under the buttons, faded and let through to the rows while a row waits for its partner.</summary>
    public required CanvasGroup GroupBottom { get; init; }

    public float GroupFadeValue { get; init; } = 0.5f;
    public required SceneNode TouchCancel { get; init; }

    public TeamUIBattingOrderItem? CurrentShowOptionItem { get; private set; }

    [QuorDependency] private PlayerDataMaster Player { get => Injected(field); set; }
    [QuorDependency] private BaseballerData Baseballers { get => Injected(field); set; }
    [QuorDependency] private LockerRoomSceneLoader LockerRoom { get => Injected(field); set; }
    [QuorDependency] private TeamManagementUIModal Host { get => Injected(field); set; }

    public void SetupPageContent()
    {
        Header.Refresh();
        ShowOrder(Player.GetSelectedFormation().BattingOrder);
    }

    public void RefreshBaseballUpgrade()
    {
        foreach (var row in BaseballerUIDisplayerList)
        {
            row.RefreshBaseballerUpgrade();
        }
    }

    public void OnClickDisplayerItem(TeamUIBattingOrderItem item)
    {
        if (IsBusy || item == CurrentShowOptionItem)
        {
            return;
        }

        if (CurrentShowOptionItem is not { } selected)
        {
            Select(item);
            return;
        }

        // The selected row stays selected until it has turned. The exchange, though, is written into the preset before the rows
        // turn, not when they have turned: a change of preset during the turn fills the rows from the other preset, and a write when
        // the turn ends would then put that preset's order back into it and lose the exchange.
        Select(null);
        CurrentShowOptionItem = selected;
        MainScrollRect.Enabled = false;
        var (first, second) = (selected.BaseballerID, item.BaseballerID);
        selected.ConfigContentFollowBaseballer(second, selected.CurrentOrderIndex);
        item.ConfigContentFollowBaseballer(first, item.CurrentOrderIndex);
        UpdateCurrentOrderToPlayerData();
        item.TimelineSwap.Restart();
        EndTurn(selected).Forget();
    }

    public void OnPressInfoOnSelectItem()
    {
        var id = CurrentShowOptionItem?.BaseballerID;
        FromRest(() => LockerRoom.LoadLockerRoomScene(id));
    }

    public void OnPressSwapOnSelectItem() => Select(CurrentShowOptionItem, isWaiting: true);

    public void InOnPressAutoFill() => FromRest(() => Host.ShowSubstituteWarning(AutoFill).Forget());

    public void InOnPressTeamReserves() => FromRest(() => Host.OpenReservesPage().Forget());

    public void InOnSelectPreviousBattingOrderPreset() => FromRest(() => ChangePreset(goNext: false));

    public void InOnSelectNextBattingOrderPreset() => FromRest(() => ChangePreset(goNext: true));

    public void InOnPressBack() => FromRest(CurrentShowOptionItem is null ? () => Host.CloseBattingOrderPage().Forget() : null);

    public void InOnUserCancelSelectItem() => FromRest(null);

    public void InOnPressTeam() => FromRest(() => Host.InOnPressHomeButton().Forget());

    /// <summary>The strongest bat first; among equals, those with more power and control.</summary>
    public void AutoFill()
    {
        ShowOrder([.. Player.GetSelectedFormation().BattingOrder.Distinct()
            .OrderByDescending(Baseballers.GetFinalStrengthScore).ThenByDescending(BattingSum)]);
        UpdateCurrentOrderToPlayerData();
        AnimateRows();
    }

    public void UpdateCurrentOrderToPlayerData()
    {
        var formation = Player.GetSelectedFormation();
        foreach (var (slot, row) in BaseballerUIDisplayerList.Take(formation.BattingOrder.Count).Index())
        {
            formation.BattingOrder[slot] = row.BaseballerID;
        }

        LineupRules.RepairPositions(formation);
        Player.MarkCurrentFormationAsModified();
    }

    protected override void QuorAwake()
    {
        base.QuorAwake();
        LocalContext.Register(this);
    }

    protected override Task PopulateDataAsync(IScreenData? data)
    {
        SetupPageContent();
        return Task.CompletedTask;
    }

    /// <summary>Once the selected row has turned, no row is selected and the list scrolls again; a row exchanged meanwhile turns anew.</summary>
    private async Task EndTurn(TeamUIBattingOrderItem turning)
    {
        await turning.TimelineSwap.PlayAsync();
        if (!IsDestroyed && !turning.TimelineSwap.IsPlaying)
        {
            Select(null);
        }
    }

    private int BattingSum(string id) => Player.GetBaseballer(id) is { } owned
        ? Baseballers.GetStatNumberFromPlayerBaseballer(owned, StatType.BattingPower)
            + Baseballers.GetStatNumberFromPlayerBaseballer(owned, StatType.BattingControl)
        : 0;

    private void FromRest(Action? action)
    {
        if (!IsBusy)
        {
            Select(null);
            action?.Invoke();
        }
    }

    private void ChangePreset(bool goNext)
    {
        Player.ChangeCurrentSelectedFormationIndex(goNext);
        SetupPageContent();
        AnimateRows();
    }

    private void ShowOrder(IList<string> order)
    {
        for (var slot = 0; slot < Math.Min(BaseballerUIDisplayerList.Count, order.Count); slot++)
        {
            BaseballerUIDisplayerList[slot].ConfigContentFollowBaseballer(order[slot], slot + 1);
        }
    }

    private void AnimateRows()
    {
        foreach (var row in BaseballerUIDisplayerList)
        {
            row.TimelineSwap.Restart();
        }
    }

    private void Select(TeamUIBattingOrderItem? chosen, bool isWaiting = false)
    {
        CurrentShowOptionItem = chosen;
        var showsOptions = chosen is not null && !isWaiting;
        foreach (var row in BaseballerUIDisplayerList)
        {
            row.Border.SetActive(isWaiting && row == chosen);
            row.ShowOptionButton(showsOptions && row == chosen).Forget();
        }

        MainScrollRect.StopMovement();
        MainScrollRect.Enabled = !showsOptions;
        TouchCancel.SetActive(showsOptions);
        ButtonClose.SetActive(isWaiting);
        OtherButtons.SetActive(!isWaiting);
        (GroupBottom.Interactable, GroupBottom.BlocksRaycasts) = (!isWaiting, !isWaiting);
        GroupBottom.Alpha = isWaiting ? GroupFadeValue : 1;
    }
}
