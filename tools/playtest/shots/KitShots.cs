/*
 * Builds four sample pages from the kit's pieces and photographs them one at a time in a headless
 * host. Take instantiates a template, lets it settle, saves it under the template's name and
 * destroys it. The page builders share the small helpers at the end, which fill cards, prices and
 * goals with fixed sample values; the art page alone takes its content from the asset keys.
 */
using System.Numerics;
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Playtest;

/// <summary>A gallery of the kit's pieces and of the shared art.</summary>
internal sealed class KitShots : IShotList
{
    /// <summary>
    /// Popping, pulsing and bobbing pieces and particles are caught at this moment after they
    /// appear, so changing it changes their pictures.
    /// </summary>
    private const float SettlingSeconds = 0.6f;

    public string Name => "kit";

    public void Take(Studio studio)
    {
        using var host = studio.Watch(new HeadlessHost());
        Scenes.Active.Add(FrameworkTemplate.Build());
        // The array builds all four templates before the first is shown, so a builder that throws
        // leaves no picture at all.
        foreach (var template in new[] { PopupGallery(), Controls(), Celebration(), Pictures() })
        {
            var shown = template.Instantiate();
            host.Advance(SettlingSeconds);
            studio.Save(template.Name);
            // Removed at once, so that this page is not still there in the next one's picture.
            shown.DestroyNow();
        }
    }

    /// <summary>
    /// A page with a popup over it. The first Solid under the popup's canvas is switched off, if
    /// there is one, and the popup starts 160 below the top, which leaves the header in view. The
    /// Locked button shows the look of a button that cannot be pressed.
    /// </summary>
    private static SceneObject PopupGallery() => Page.Create(
        "popup",
        Page.Header("", Row(Gap.Large, Wallet("GOLD", 12450), Wallet("GEM", 320), Wallet("TICKET", 8)).At(Anchor.Center, 0, 6)),
        Row(Gap.Small, Enumerable.Range(0, 4).Select(SampleCard)).At(Anchor.Top, 0, -170),
        Popup.Create(
            "Level",
            Popup.Title("Harbor Park · 4"),
            Popup.Close(),
            Row(Gap.Huge,
                Side("Team_Gulls", "Harbor Gulls"),
                Label("Versus", TextRole.Title, "VS").Shaded(Tone.Yellow),
                Side("Team_Foxes", "Canyon Foxes")),
            Column(Gap.Tiny,
                Goal("star", "Win the match", 200), Goal("star", "Score 3 runs", 150), Goal("star_empty", "Hit a home run", 300)),
            Row(Gap.Medium, Button("Edit", "Edit team", Tone.Blue), Button("Play", "Play", Tone.Green, "ball").FillingWidth().Shining()))
            .Also(popup => popup.Require<Canvas>().GetInChildren<Solid>()?.SetActive(false)).Stretched(new Insets(0, 160, 0, 0)),
        Row(Gap.Medium,
            Button("Claim", "Claim", Tone.Yellow).Wearing(Badge("Count", "3").CenteredAt(Anchor.TopRight, -12, -8)),
            Button("Release", "Release", Tone.Red),
            Button("Locked", "Locked", Tone.Green, "lock").Also(button => button.Interactable = false))
            .Evenly().AcrossBottom(Sizes.ButtonHeight, 240, Gap.Huge),
        Row(Gap.None, new[] { "stadium", "team", "home", "clan", "shop" }.Select(Destination))
            .On(Surface.Footer).Evenly().AcrossBottom(210));

    /// <summary>
    /// Puts controls in telling states: switches on and off, two stars of three, a thin bar at 0.03
    /// to show a nearly empty fill. The yellow bar's label is plain text, not worked out from its
    /// value: 21/30 is 0.7, so change both together. Each switch gets its own value object, so one
    /// does not follow the other. Card backs repeat after four: 0, 1, 2, 3, 0 and so on. The
    /// column's top inset is the header's height plus a gap, which keeps it clear of the header.
    /// </summary>
    private static SceneObject Controls() => Page.Create(
        "controls",
        Page.Header("Controls", Page.Back(), IconButton("Settings", "gear", Tone.Navy).At(Anchor.Right, -Gap.Margin, 4)),
        Column(
            Gap.Medium,
            Tabs("Tabs", Tab("Hard", "Hard"), Tab("Contact", "Contact"), Tab("Bunt", "Bunt"), Tab("Take", "No swing")),
            Row(Gap.Small, Button("Small", "Equip", Tone.Purple).Small(), Priced("", "GEM").Small(), Priced("Train", "GOLD").Wide(460)),
            Row(Gap.Small,
                Button("Large", "Play ball", Tone.Green).Large(), IconButton("Pause", "pause"), IconButton("Add", "plus", Tone.Green)),
            Column(
                Gap.Small,
                Row(Gap.Small, Checkbox("Check", "Show hints").Also(box => box.IsOn = true), Spacer(),
                    Switch("On", new() { Value = true }), Switch("Off", new())),
                Slider("Slider").FillingWidth().Also(slider => slider.Value = 0.4f),
                Divider(),
                ProgressBar("Bar", Tone.Yellow, 56).FillingWidth().Also(bar => (bar.Value, bar.Label.Text) = (0.7f, "<sprite=6> 21/30")),
                ProgressBar("Thin", Tone.Green, 28).FillingWidth().Also(bar => bar.Value = 0.03f),
                TextField("Field", "Name your club").FillingWidth()).On(Surface.Raised),
            Row(Gap.Small, Tag("New", "New", Tone.Green), Tag("Level", "Lv 12", Tone.Navy),
                Badge("Alert", "!"), Badge("Many", "99+"), Stars("Stars", 3).Also(stars => stars.Show(2))),
            Row(Gap.Small,
                new[] { Surface.Selected, Surface.Tinted(Tone.Purple), Surface.Plate(Tone.Blue), Surface.Rim(Tone.Green) }
                    .Select(surface => Panel("Panel", surface).High(140))).Evenly(),
            Column(Gap.None, Label("Speech", TextRole.Body, "Match three gems to put power into your swing and earn a <sprite=6>!")
                .Colored(Palette.Night))
                .On(Surface.Paper),
            ScrollView("Cards", Row(Gap.Small, Enumerable.Range(0, 8).Select(index => Picture("Back", Art.CardBack(index % 4)))))
                .FillingWidth().High(Sizes.CardHeight))
            .Aligned(Anchor.Top).Stretched(new Insets(Gap.Margin, Sizes.HeaderHeight + Gap.Small, Gap.Margin, 0)));

    /// <summary>
    /// Listed from back to front, so the backdrop has to stay first and the confetti last. Offsets
    /// count upwards: -200 from the top and 240 from the bottom both move a piece inwards.
    /// </summary>
    private static SceneObject Celebration() => Page.Over(
        "celebration",
        Backdrop(Tone.Purple),
        Sunburst("Rays", Tone.Yellow.Light.WithAlpha(0.6f), 1400),
        Glow("Glow", Palette.Gold, 900),
        SampleCard(2).Scaled(2).Bobbing().Containing(Particles("Twinkle", Effects.Twinkle).Stretched()),
        Label("Headline", TextRole.Hero, "Home run!").Shaded(Tone.Yellow).At(Anchor.Top, 0, -200).Popping(),
        Ribbon("Ribbon", "New recruit", Tone.Blue).At(Anchor.Top, 0, -420),
        Button("Collect", "Collect", Tone.Yellow).Large().At(Anchor.Bottom, 0, 240).Pulsing(),
        Particles("Confetti", Effects.Confetti));

    /// <summary>
    /// Columns and sizes are paired to give sheets of similar width: 8 of 128 make 1024, 9 of 110
    /// make 990, 8 of 120 make 960, before spacing.
    /// </summary>
    private static SceneObject Pictures() => Page.Create(
        "art",
        Column(Gap.Large, Sheet("gems/", 8, 128), Sheet("currency/", 9, 110), Sheet("icons/", 8, 120), Sheet("effects/", 9, 110)));

    /// <summary>
    /// Finds pictures by key prefix, so art added under a folder appears without a change here, and
    /// a folder with no keys gives an empty grid. Keep the slash at the end of the prefix: "gems"
    /// alone would also match a key such as "gemstone". Sorting gives the pictures a steady order.
    /// </summary>
    private static GridLayout Sheet(string folder, int columns, float size) => Grid("Sheet", columns, new Vector2(size), 4, Assets.Keys
        .Where(key => key.StartsWith(folder, StringComparison.Ordinal)).Order().ToArray().Select(key => Icon("Picture", Art.Get(key))));

    /// <summary>
    /// The counter is made without an icon; Show then gets the currency along with the amount.
    /// </summary>
    private static AmountView Wallet(string currency, int amount) =>
        Counter(currency, icon: null).Wide(300).Also(view => view.Show(currency, amount));

    /// <summary>
    /// The price is the fixed text 250, whatever the currency. An empty text leaves a button with
    /// only its price.
    /// </summary>
    private static PriceButton Priced(string text, string currency) =>
        PriceButton("Buy", text, currency).Also(button => button.Price.Text = "250");

    /// <summary>
    /// Rarity starts at 0 and the star figures follow from it: 0 calls Show(1, 2) and 3 calls
    /// Show(4, 5). Portrait, name and position are the same on every card, so only rarity tells
    /// them apart.
    /// </summary>
    private static CardView SampleCard(int rarity) => Card("Card", rarity).Also(card =>
    {
        card.Portrait.Sprite = Art.Get("Avatar_HD_HCorrin");
        (card.NameLabel.Text, card.Corner.Label.Text) = ("H. Corrin", "CF");
        card.Corner.SetActive(true);
        card.Stars.Show(rarity + 1, rarity + 2);
    });

    /// <summary>
    /// Strength is the same fixed text for both teams; only crest and name vary.
    /// </summary>
    private static StackLayout Side(string crest, string name) =>
        Column(Gap.None, Icon("Crest", Art.Get(crest), 170), Label("Name", TextRole.Tag, name).InSize(44),
            Label("Strength", TextRole.Caption, "Strength 1 240"));

    /// <summary>
    /// The caller picks the star's icon, "star" or "star_empty", and so whether the goal looks
    /// reached. The spacer takes up the free width and pushes the reward to the far end, however
    /// long the text is.
    /// </summary>
    private static StackLayout Goal(string star, string text, int gold) => Row(
        Gap.Small,
        Icon("Star", star),
        Label("Goal", TextRole.Body, text),
        Spacer(),
        Amount("Reward", "GOLD", TextRole.Number).Also(view => view.Show("GOLD", gold))).On(Surface.Well);

    /// <summary>
    /// The icon's key is also the label, so the footer shows it as it is spelled, in lower case.
    /// </summary>
    private static StackLayout Destination(string icon) => Column(Gap.None, Icon("Icon", icon, 110), Label("Label", TextRole.Tag, icon));
}
