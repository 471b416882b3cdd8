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

    /// <summary>Opens the popup above whatever is open and then names the price; completes when it is shown.</summary>
    public static async Task ShowAsync(UIModalReference popup, Transform? root, CurrencyAmount price)
    {
        var shown = await new UIModalHostRequestData<OutOfCurrencyUI>().SetAsset(popup).SetRoot(root).OpenAsync();
        shown?.SetData(price.Currency, price.Amount);
    }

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
}
