/*
 * Builds the results popup with three alternative spreads, all inactive until
 * GachaSuccessBuyPackagePopup activates the one that suits the pack size. Spread lays out the
 * cards and the two buttons of a page, DrawnCard makes a card with its front, back and conversion
 * panel, and Conversion makes that panel. Cards are created once here and filled with baseballers
 * later, so the row lengths fix how many draws a page can show.
 */
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Screens.Recruit;

/// <summary>The spreads for one, five and ten drawn cards.</summary>
internal static class GachaResultsTemplate
{

    [Asset(nameof(CommonSceneAndTemplateRef.GachaSuccessBuyPackage))]
    public static SceneObject Build()
    {
        // Row lengths must add up to the pack size: 2 + 3 = 5 and 3 + 4 + 3 = 10. Fewer cards on a
        // page use a larger scale. The popup below takes these pages by index, so their order
        // counts.
        GachaSuccessDisplayPage[] pages = [Spread("X1", 2.4f, [1]), Spread("X5", 1.33f, [2, 3]), Spread("X10", 1, [3, 4, 3])];
        var root = Page.Over(
            nameof(GachaSuccessBuyPackagePopup),
            Backdrop(),
            [
                Sunburst("Rays", Tone.Blue.Light.WithAlpha(0.25f), 1700),
                Ribbon("Title", "Your recruits", Tone.Purple).Wide(820).At(Anchor.Top, 0, -140),
                .. pages,
            ]);
        var popup = root.Add(new GachaSuccessBuyPackagePopup
        {
            ViewID = nameof(GachaSuccessBuyPackagePopup),
            IsFullScreen = true,
            PageForX1Pack = pages[0],
            PageForX5Pack = pages[1],
            PageForX10Pack = pages[2],
        });
        // Each spread has its own close button, and all three lead to the same CloseMe.
        Array.ForEach(pages, page => root.Wiring(page.ClosePageButton, popup.CloseMe));
        return root;
    }

    private static GachaSuccessDisplayPage Spread(string name, float scale, int[] rowLengths)
    {
        GachaSuccessDisplayPageItem[] cards = [.. Enumerable.Range(0, rowLengths.Sum()).Select(index => DrawnCard(index, scale))];
        // Each row skips the cards of the rows before it. For [3, 4, 3] the skips are 0, 3 and 7,
        // giving cards 0–2, 3–6 and 7–9.
        var rows = rowLengths.Select((length, row) => Row(Gap.Medium, cards.Skip(rowLengths[..row].Sum()).Take(length)));
        // Both buttons occupy the same spot, so only one may be active at a time. Close starts
        // hidden, and the page swaps the two once every card is turned or Open all is pressed.
        return Box(
                name,
                Column("Cards", Gap.Huge, rows).At(Anchor.Center, 0, Gap.Medium),
                Button("OpenAll", "Open all", Tone.Yellow).Large().At(Anchor.Bottom, 0, 130).As(out var openAll),
                Button("Close", "Continue", Tone.Green).Large().At(Anchor.Bottom, 0, 130).Inactive().As(out var close))
            .Stretched().Inactive()
            .Add(new GachaSuccessDisplayPage { ItemList = cards, OpenAllButton = openAll, ClosePageButton = close }.As(out var page))
            .Wiring(openAll, page.In_OnPressOpenAll);
    }

    private static GachaSuccessDisplayPageItem DrawnCard(int index, float scale)
    {
        var (width, height) = (Sizes.CardWidth * scale, Sizes.CardHeight * scale);
        var front = Card("Front").Enlarged(scale).Containing(
            Tag("New", "New!", Tone.Red).CenteredAt(Anchor.TopRight, -44, -Gap.Small).Pulsing().As(out var isNew),
            Tag("Duplicate", "Duplicate", Tone.Grey).CenteredAt(Anchor.Bottom, 0, -Gap.Small).As(out var isDuplicate),
            Particles("Sparkles", Effects.Sparkles));
        front.Corner.SetActive(true);
        // A starting picture only: the card replaces it with the back for the baseballer's rarity
        // when it is filled.
        var back = Picture("Back", Art.CardBack(0)).Sized(width, height);
        var conversion = Conversion(scale).Sized(width, height).Inactive();
        // The card begins face down, with front and conversion inactive. Only the back is
        // pressable, so a press can turn a card over but not back again.
        return Box($"Card{index + 1}", front.Inactive(), back, conversion)
            .Sized(width, height)
            .Add(new GachaSuccessDisplayPageItem
            {
                FrontRoot = front,
                BackRoot = back,
                NewCardSession = isNew,
                DuplicateCards = isDuplicate,
                DuplicateConvertObj = conversion,
            }.As(out var card))
            .Wiring(Pressable(back), card.In_OnPressBackCard);
    }

    /// <summary>
    /// Text and icon grow with the card: at scale 2.4 the icon is 360 and the amount 144, against
    /// 150 and 60 at scale 1.
    /// </summary>
    private static AmountView Conversion(float scale) => Panel(
            "Conversion",
            Surface.Raised,
            Column(
                Gap.Tiny,
                Label("Caption", TextRole.Tag, "Duplicate").InSize(TextRole.Tag.Size * scale).Colored(Palette.SecondaryText),
                Icon("Icon", sprite: null, 150 * scale).As(out var icon),
                Label("Amount", TextRole.Number).InSize(60 * scale).As(out var amount)))
        .SceneObject.Add(new AmountView { Icon = icon, Label = amount });
}
