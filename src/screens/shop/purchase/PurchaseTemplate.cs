/*
 * Builds the popups for confirming a purchase and for lacking a currency. Each method lays out the
 * widgets, captures with As those that are needed later, hands them to the popup's component, and
 * wires the buttons to that same component's methods.
 */
using QuorVale.Runtime;
using QuorVale.Screens.Mail;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Screens.Shop;

/// <summary>The popups of a purchase: the confirmation, and the one for an empty pocket.</summary>
internal static class PurchaseTemplate
{
    /// <summary>
    /// Title and items are filled by ShopPurchasePopup.SetData, which sizes the entries from the
    /// height of the Items box: one or two take all of it, four take half.
    /// </summary>
    [Asset(nameof(CommonSceneAndTemplateRef.ShopPurchasePopup))]
    public static SceneObject Confirmation() => Popup.Create(
            nameof(ShopPurchasePopup),
            Popup.Title(tone: Tone.Orange).As(out var title),
            Popup.Close().As(out var close),
            Box("Items", Sunburst("Rays", Palette.Gold.WithAlpha(0.3f), 760)).Sized(840, 520).As(out var items),
            Box("Footer", Button("Buy", "Buy", Tone.Green).Large(600).As(out var buy)).Sized(840, 170))
        .With(new ShopPurchasePopup
        {
            ViewID = nameof(ShopPurchasePopup),
            PackageNameText = title.Label,
            ItemLayout = items.UiRect,
            ItemTemplate = RewardPopupTemplate.Entry(),
            BtnPurchase = buy,
        }.As(out var popup))
        .Wiring(close, popup.OnPressClose)
        .Wiring(buy, popup.OnPressPurchase);

    /// <summary>
    /// ShopPurchasePopup opens this one when the player cannot pay one of the package's costs.
    /// </summary>
    [Asset(nameof(CommonSceneAndTemplateRef.OutOfcurrencyShop))]
    public static SceneObject OutOfCurrencyInShop() => OutOfCurrency("Back to shop");

    [Asset(nameof(CommonSceneAndTemplateRef.OutOfCurrencyUI))]
    public static SceneObject OutOfCurrencyElsewhere() => OutOfCurrency("Go to shop");

    /// <summary>
    /// Both variants differ only in the button's caption and lead to OnGoToShop. Gold is just the
    /// initial icon: SetData replaces it, the title and the amount once the popup has opened.
    /// </summary>
    private static SceneObject OutOfCurrency(string wayToShop) => Popup.Create(
            nameof(OutOfCurrencyUI),
            Popup.Title().As(out var title),
            Popup.Close().As(out var close),
            Label("Message", TextRole.Body, "You don't have enough. This one costs").FillingWidth(),
            Amount("Price", GameConst.Currency.GOLD, TextRole.Hero).As(out var price),
            Button("GoToShop", wayToShop, Tone.Green, "shop").Wide(560).As(out var shop))
        .With(new OutOfCurrencyUI
        {
            ViewID = nameof(OutOfCurrencyUI),
            TextTitle = title.Label,
            TextAmount = price.Label,
            ImageCurrency = price.Icon,
        }.As(out var popup))
        .Wiring(close, popup.ClosePopup)
        .Wiring(shop, popup.OnGoToShop);
}
