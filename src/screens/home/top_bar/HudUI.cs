using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Services;
using QuorVale.UI;

namespace QuorVale.Screens.Home;

/// <summary>The bar along the top: the player's balances, the way to the shop, and the settings.</summary>
public sealed class HudUI : QuorBehaviour
{
    private readonly TaskTokenHelper _cancelTask = new();

    public required IReadOnlyList<UserCurrencyUIElement> ArrUserCurrencyUI { get; init; }

    public Button? BtnSetting { get; init; }

    [QuorDependency] private PlayerDataCurrencies PlayerDataCurrencies { get => Injected(field); set; }
    [QuorDependency] private ServerTime ServerTime { get => Injected(field); set; }
    [QuorDependency] private NavigationBarUI NavigationBarUi { get => Injected(field); set; }

    public void UpdateCurrencyData(IEnumerable<string> changeCurrencyIdList)
    {
        foreach (var id in changeCurrencyIdList)
        {
            GetCurrencyElementById(id)?.UpdateTextAmount(PlayerDataCurrencies.GetCurrencyValueById(id));
        }
    }

    public UserCurrencyUIElement? GetCurrencyElementById(string id) =>
        ArrUserCurrencyUI.FirstOrDefault(counter => counter.GetCurrencyId() == id);

    public void UIOnClickGotoShop() => NavigationBarUi.GoToShop().Forget();

    public Task OpenAsyncSetting() =>
        CommonSceneAndTemplateRef.SettingPopup.OpenAsync<UISettingPopup>(GetInParents<Canvas>()?.RootCanvas.Transform);

    /// <summary>Brings the tickets up to date once a regeneration period, from the first look on.</summary>
    public async Task UpdateCurrencyUIPerTimeAsync()
    {
        var token = _cancelTask.Token;
        while (PlayerDataCurrencies.GetCurrencyById(GameConst.Currency.TICKET) is { } tickets)
        {
            PlayerDataCurrencies.UpdateByTime(tickets);
            await Wait.UnscaledSeconds(tickets.GenerateTime, token);
        }
    }

    protected override void QuorAwake() => BtnSetting?.Clicked.AddListener(() => OpenAsyncSetting().Forget());

    protected override void OnDependenciesReady()
    {
        UpdateCurrencyData(PlayerDataCurrencies.GetAllCurrencyIds());
        Subscribe<InGameShareData.CurrencyData>(change => UpdateCurrencyData(change.ChangeCurrencyIdList));
        RestartTicketRefresh();
    }

    /// <summary>
    /// The refresh starts again when the bar is shown again, as it is when the team page gives the screen back: ended for good,
    /// the ticket count would stand still after a visit to the team.
    /// </summary>
    protected override void QuorOnEnable()
    {
        if (DependenciesReadied)
        {
            RestartTicketRefresh();
        }
    }

    protected override void QuorOnDisable() => _cancelTask.ClearRunningTasks();

    private void RestartTicketRefresh()
    {
        _cancelTask.ClearRunningTasks();
        UpdateCurrencyUIPerTimeAsync().Forget();
    }
}
