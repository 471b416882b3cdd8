/*
 * Builds the shop page: a recycling list, the ShopUIManager that gets it as its scroller, and the
 * ShopUIModal on the page. Build hands the manager one template for each kind of row: a plain
 * title, a daily-deal title, a big offer and a shelf of small packages. The helpers below make
 * those templates and pass the labels and pictures that change to the row's view. Offers and small
 * packages are pressable as a whole and lead to their view's InOnClickPackage.
 */
using QuorVale.Runtime;
using QuorVale.Screens.Home;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Screens.Shop;

/// <summary>The shop's page between home's two bars, and the cells of its list.</summary>
internal static class ShopTemplate
{
    /// <summary>
    /// Shares the manager's count, so that a shelf is built with as many slots as the manager
    /// names.
    /// </summary>
    private const int SmallPackagesInARow = ShopUIManager.SmallPackagesInARow;

    public static ShopUIModal Build()
    {
        // Each end is inset by a small gap less than the height of its bar, so the list runs that
        // far under both bars.
        var list = ListViews.Recycling("Packages", Axis.Vertical, Gap.Small, new Insets(Gap.Margin, Gap.Large, Gap.Margin, Gap.Huge))
            .Stretched(new Insets(0, TopBarTemplate.Height - Gap.Small, 0, NavigationBarTemplate.Height - Gap.Small));
        // Row heights come from the sizes at which ShopArt draws its pictures, so resizing the art
        // there resizes the rows with it.
        var manager = list.SceneObject.Add(new ShopUIManager
        {
            Scroller = list,
            TitleTemplate = Title().SceneObject,
            DailyDealTitleTemplate = DailyDealTitle().SceneObject,
            BigPackageTemplate = BigPackage().SceneObject,
            SeparatedPackageTemplate = SmallPackages().SceneObject,
            TitleViewHeight = ShopArt.TitleSize.Y,
            BigPackageViewHeight = ShopArt.OfferSize.Y,
            SeparatedPackageViewHeight = ShopArt.CardSize.Y,
        });
        var page = Page.Create("ShopUI", list);

        // Home's bar hides every page but its first at its start anyway; hidden from the first, the shop's list makes its cells
        // over the frames after home opens instead of all of them in home's first frame.
        page.Require<Canvas>().Enabled = false;
        // The modal gets the same manager that drives the list, since it opens its purchase popups
        // through it.
        return page.Add(new ShopUIModal { ViewID = "ShopUI", IsFullScreen = true, ShopUIManager = manager });
    }

    /// <summary>
    /// The title starts 150 in, clear of the icon that ShopArt centres at 80 with a width of 96 and
    /// that so ends near 128. It stops 440 short of the right edge, which leaves room for the 380
    /// wide timer of the daily-deal strip.
    /// </summary>
    private static Image TitleStrip(string name, out Label title) => Picture(name, sprite: null).Containing(
        title = Label("Title", TextRole.Title).InSize(60).Aligned(Anchor.Left).Stretched(new Insets(150, 8, 440, 12)));

    private static ShopTitlePackageView Title() => TitleStrip("Title", out var title).As(out var strip).SceneObject
        .Add(new ShopTitlePackageView { cellIdentifier = "Title", TitleText = title, Background = strip });

    /// <summary>
    /// Adds the timer to the same strip as the plain title, so a change to TitleStrip shows in
    /// both.
    /// </summary>
    private static ShopTitleDailyDealPackageView DailyDealTitle() => TitleStrip("DailyDeals", out var title).As(out var strip)
        .Containing(Panel(
            "Timer", Surface.Pill, Label("Left", TextRole.Tag).Verbatim().Stretched(new Insets(Gap.Medium, 0)).As(out var timer))
            .Sized(380, 64).At(Anchor.Right, -Gap.Large))
        .SceneObject.Add(
            new ShopTitleDailyDealPackageView { cellIdentifier = "DailyDeals", TitleText = title, Background = strip, TimerText = timer });

    private static ShopBigPackageView BigPackage()
    {
        // Name and items keep to the left, because the banner art has its figures on the right. An
        // item 164 high in the middle of the 450 high banner spans about 143 to 307, just above
        // the price that ShopArt draws from 322 down.
        var background = Picture("Offer", sprite: null).Containing(
            Label("Name", TextRole.Title).Aligned(Anchor.Left).Sized(620, 100).At(Anchor.TopLeft, Gap.Large, -Gap.Medium).As(out var name),
            Row("Items", Gap.Small).At(Anchor.Left, Gap.Large, Gap.Tiny).As(out var items));
        var button = Pressable(background);
        // The view is caught inside the Add call because the wiring after it needs the finished
        // view for its handler.
        return button.SceneObject.Add(new ShopBigPackageView
        {
            cellIdentifier = "Offer",
            NameText = name,
            Background = background,
            ItemTemplate = OfferItem(),
            ItemContainer = items.Transform,
        }.As(out var view)).Wiring(button, view.InOnClickPackage);
    }

    private static ItemBigPackage OfferItem() => Panel(
            "Item",
            Surface.Well,
            Icon("Icon", sprite: null, 100).At(Anchor.Top, 0, -Gap.Tiny).As(out var icon),
            Label("Amount", TextRole.Value).InSize(40).AcrossBottom(50, above: Gap.Tiny, sides: Gap.Tiny).As(out var amount))
        .Sized(132, 164).SceneObject.Add(new ItemBigPackage { Icon = icon, AmountText = amount });

    private static ShopSeparatedPackageView SmallPackages()
    {
        // Select calls SmallPackage once for each slot, so every slot is a view of its own. The
        // array matters too: a lazy sequence would build a second set when read again, and the
        // shelf's view would then hold other packages than the row shows.
        ShopSmallPackageView[] views = [.. Enumerable.Range(0, SmallPackagesInARow).Select(_ => SmallPackage())];
        return Box("Shelf", Row("Row", Gap.Small, views).Stretched())
            .Add(new ShopSeparatedPackageView { cellIdentifier = "Shelf", SmallPackageViews = views });
    }

    /// <summary>
    /// Has no cellIdentifier, unlike the other views, because the list's cell is the shelf around
    /// it and not the single package.
    /// </summary>
    private static ShopSmallPackageView SmallPackage()
    {
        // The price tag and the sold-out label share the foot of the card, starting 22 and 40
        // above its edge, so only one of them can be read at a time.
        var background = Picture("Package", sprite: null).Sized(ShopArt.CardSize.X, ShopArt.CardSize.Y).Containing(
            Label("Name", TextRole.Heading).InSize(40).AcrossTop(64, below: Gap.Small, sides: Gap.Medium).As(out var name),
            Icon("Icon", sprite: null, 230).At(Anchor.Top, 0, -76).As(out var icon),
            Label("Amount", TextRole.Value).InSize(64).AcrossBottom(76, above: 112, sides: Gap.Medium).As(out var amount),
            Tag("Stock", "", Tone.Navy).At(Anchor.TopRight, -Gap.Small, -88).As(out var stock),
            PriceTag().AcrossBottom(Sizes.Target + 4, above: 22, sides: 22).As(out var price),
            Label("SoldOut", TextRole.Heading, "Sold out").InSize(60).Colored(Palette.Bad).AcrossBottom(90, above: 40).As(out var soldOut));
        var button = Pressable(background);
        return button.SceneObject.Add(new ShopSmallPackageView
        {
            NameText = name,
            Background = background,
            PackIcon = icon,
            ItemAmountText = amount,
            Stock = stock,
            Price = price,
            SoldOutLabel = soldOut,
            ColorIconSoldOut = Tone.Grey.Body,
        }.As(out var view)).Wiring(button, view.InOnClickPackage);
    }

    /// <summary>Looks like a button, but the whole cell is the button.</summary>
    private static AmountView PriceTag()
    {
        // Gold is only the icon it starts with; the AmountView holds both icon and label, so they
        // can be changed later.
        var amount = Amount("Amount", GameConst.Currency.GOLD).At(Anchor.Center, 0, 6);
        amount.Label.OutlinedIn(Tone.Green.Dark);
        return Picture("Price", Art.Button(Tone.Green)).Containing(amount)
            .SceneObject.Add(new AmountView { Icon = amount.Icon, Label = amount.Label });
    }
}
