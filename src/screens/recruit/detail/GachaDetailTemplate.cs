/*
 * Builds the detail screen of a recruit package and connects it. Build creates the parts, keeps
 * those that change through out parameters and gives them to a GachaPackageDetailPopup; only then
 * can it wire the buttons, because their handlers belong to that popup. Each buy option carries
 * its own view and wiring. The stage is a touch panel that shares its data with the carousel
 * through TouchPanelInputShareData.Shared, while its clicks go to the popup.
 */
using QuorVale.Runtime;
using QuorVale.Screens.Home;
using QuorVale.Services;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Screens.Recruit;

/// <summary>A recruit package's screen, around the stage that shows through it.</summary>
internal static class GachaDetailTemplate
{
    /// <summary>
    /// The middle column stands on this too, and so starts 290 + 96 = 386 above the bottom edge.
    /// </summary>
    private const float FooterHeight = 290;

    /// <summary>
    /// Above the footer, clear of the tutorial's hand when it points at a buy button from above, so that the hint and the name stay in
    /// sight.
    /// </summary>
    private const float HandReach = 96;

    /// <summary>The title stands clear of the back button and of the tutorial's hand that hangs from the button's lower corner.</summary>
    private const float TitleLeft = 214;

    [Asset(nameof(CommonSceneAndTemplateRef.GachaPackageDetailPopup))]
    public static SceneObject Build()
    {
        // Made ahead of the page, because the same three go into the footer row and into the
        // popup's list.
        GachaPackageDetailBuyButtonView[] options =
            [BuyOption("Buy1", Tone.Green), BuyOption("Buy2", Tone.Green), BuyOption("Buy3", Tone.Yellow)];
        var stage = new TouchPanelInput { ShareData = TouchPanelInputShareData.Shared };
        // The order sets what covers what: the stage comes first, under the controls, and the
        // waiting blocker last, over them. The stats, the rates and the blocker start inactive.
        var page = Page.Over(
            nameof(GachaPackageDetailPopup),
            Blocker("Stage").With(stage),
            Heading(out var title, out var subTitle, out var back).As(out var banner),
            Button("Rates", "Rates", Tone.Blue, "info").Small().At(Anchor.TopRight, -Gap.Margin, -TopBarTemplate.Height - 220)
                .As(out var showRates),
            Column(
                    "Middle",
                    Gap.None,
                    Stars("Stars", 5, 72).Also(row => row.Show(0, outOf: 0)).As(out var stars),
                    Ribbon("Name", tone: Tone.Blue).As(out var name),
                    Label("Hint", TextRole.Caption, "Swipe to browse, tap for stats").Wide(700))
                .At(Anchor.Bottom, 0, FooterHeight + HandReach),
            Row("Options", Gap.Medium, options).On(Surface.Footer).AcrossBottom(FooterHeight),
            TopBarTemplate.Build(CurrencyType.RECRUITMENT),
            StatsDetailTemplate.Build(out var closeStats).Inactive().As(out var stats),
            Rates(out var closeRates).Inactive().As(out var rates),
            Blocker("Waiting", Palette.Dimmer).Containing(Icon("Ball", "ball", 160).Spinning()).Inactive().As(out var waiting));
        var popup = page.Add(new GachaPackageDetailPopup
        {
            ViewID = nameof(GachaPackageDetailPopup),
            IsFullScreen = true,
            BuyButtionViewList = options,
            TitleText = title,
            SubTitle = subTitle,
            Banner = banner,
            StarList = stars,
            BaseballerNameText = name.Label,
            StatsDetailPopup = stats,
            AppearanceRatePopup = rates,
            LoadingPurchaseObject = waiting,
        });
        // A tap on the stage and the close button of the stats share this handler, so a change to
        // it affects both.
        stage.OnClickHandler.Bind(popup.In_OnPressCenterBaseballer);
        return page.Wiring(back, popup.OnClosePopup).Wiring(showRates, popup.ShowAppearanceRatePopup)
            .Wiring(closeRates, popup.UnShowAppearanceRatePopup).Wiring(closeStats, popup.In_OnPressCenterBaseballer);
    }

    /// <summary>
    /// Takes its size from RecruitArt's strips, so that a sub-banner fits it without stretching.
    /// The out parameters are filled while the children are being listed.
    /// </summary>
    private static Image Heading(out Label title, out Label subTitle, out Button back) => Panel(
            "Heading",
            Surface.Raised,
            back = Page.Back(),
            title = Label("Title", TextRole.Title).Aligned(Anchor.Left).Sized(660, 90).At(Anchor.TopLeft, TitleLeft, -Gap.Small),
            subTitle = Label("SubTitle", TextRole.Tag).InSize(40).Aligned(Anchor.Left).Sized(660, 56).At(Anchor.BottomLeft, TitleLeft, 30))
        .Sized(RecruitArt.StripSize.X, RecruitArt.StripSize.Y).At(Anchor.Top, 0, -TopBarTemplate.Height - Gap.Small);

    /// <summary>
    /// The button starts inactive and its view has no offer yet, so a press does nothing until
    /// SetBuyOptionDataAndConfigContent has supplied one.
    /// </summary>
    private static GachaPackageDetailBuyButtonView BuyOption(string name, Tone tone)
    {
        // The picture itself is made pressable, because the view greys out the Image that it
        // requires on its Button.
        var button = Pressable(Picture(name, Art.Button(tone)).Sized(328, 196).Containing(Column(
                Gap.None,
                Label("Title", TextRole.Heading).InSize(56).Verbatim().OutlinedIn(tone.Dark).As(out var title),
                Amount("Price", GameConst.Currency.TRADE_VOUCHER).As(out var price))
            .At(Anchor.Center, 0, Gap.Tiny)));
        price.Label.OutlinedIn(tone.Dark);
        // The view needs the finished button, and the wiring needs the view, hence this order.
        return button.Inactive()
            .SceneObject.Add(new GachaPackageDetailBuyButtonView { TitleText = title, Price = price, Button = button }.As(out var view))
            .Wiring(button, view.In_OnPressBuy);
    }

    /// <summary>
    /// The rows column starts empty. AppearanceRatePopup shows one row for each rate in it, with
    /// RatePref as the pattern.
    /// </summary>
    private static AppearanceRatePopup Rates(out Button close) => Popup.Overlay(
            "RateTable",
            Popup.Title("Draw rates"),
            close = Popup.Close(),
            Label("Message", TextRole.Body, "Each draw's chance of every rarity").FillingWidth(),
            Column("Rows", Gap.Small).Filled().FillingWidth().As(out var rows))
        .SceneObject.Add(new AppearanceRatePopup { Root = rows.Transform, RatePref = RateRow() });

    /// <summary>
    /// Only the two labels are handed on, since InitUI writes nothing else; the card icon is the
    /// same in each row.
    /// </summary>
    private static GachaRate RateRow() => Row(
            "Rate",
            Gap.Small,
            Icon("Card", "cards", 84),
            Label("Type", TextRole.Heading).As(out var type),
            Spacer(),
            Label("Value", TextRole.Number).As(out var rate))
        .On(Surface.Well).SceneObject.Add(new GachaRate { TxtType = type, TxtRate = rate });
}
