using QuorVale.Core;
using QuorVale.Rules;
using QuorVale.Runtime;
using QuorVale.Screens.Home;
using QuorVale.UI;

namespace QuorVale.Screens.Shop;

/// <summary>Names the currency that the player lacks, and offers the way to the shop.</summary>
public sealed class OutOfCurrencyUI : UIModal
{
    public required Label TextTitle { get; init; }
    public required Label TextAmount { get; init; }
    public required Image ImageCurrency { get; init; }

    [QuorDependency] private NavigationBarUI NavigationBarUI { get => Injected(field); set; }

    public static Task ShowAsync(UIModalReference popup, Transform? root, CurrencyAmount price) =>
        new UIModalHostRequestData<OutOfCurrencyUI>().SetAsset(popup).SetRoot(root).SetModalData(new Shortage(price)).OpenAsync();

    public void SetData(string currencyId, int amount)
    {
        (TextTitle.Text, TextAmount.Text) = ($"No More {currencyId.Replace('_', ' ')}", $"{amount}");
        ImageCurrency.Sprite = CommonSpriteData.GetRewardSprite(currencyId);
    }

    public void ClosePopup() => this.CloseSelf();

    public void UIOnClickGotoShopButton()
    {
        if (Scenes.Active.Name == CommonSceneAndTemplateRef.GachaDetailScene)
        {
            OnGoToShop();
        }
    }

    public void OnGoToShop() => NavigationBarUI.GoToShop().Forget();

    protected override Task PopulateDataAsync(IScreenData? data)
    {
        if (data is Shortage shortage)
        {
            SetData(shortage.Price.Currency, shortage.Price.Amount);
        }

        return Task.CompletedTask;
    }

    private sealed record Shortage(CurrencyAmount Price) : IScreenData;
}
