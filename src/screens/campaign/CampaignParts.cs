using QuorVale.Runtime;
using QuorVale.Screens.Home;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Screens.Campaign;

/// <summary>The pieces that the campaign's screens have in common.</summary>
internal static class CampaignParts
{
    public const float HeaderBottom = TopBarTemplate.Height + Sizes.HeaderHeight - Overlap;

    private const float Overlap = 20;

    /// <summary>The balances, and under them a title between the ways back and home.</summary>
    public static SceneObject Heading(string text, out Label title, out Button back, out Button home)
    {
        home = IconButton("Home", "home").At(Anchor.Right, -Gap.Margin, 4);
        return Heading(text, out title, out back, [home]);
    }

    /// <summary>A heading with the way back alone.</summary>
    public static SceneObject Heading(string text, out Label title, out Button back) => Heading(text, out title, out back, []);

    private static SceneObject Heading(string text, out Label title, out Button back, IEnumerable<SceneNode> others)
    {
        back = Page.Back();
        var header = Page.Header(text, [back, .. others]).AcrossTop(Sizes.HeaderHeight, below: TopBarTemplate.Height - Overlap);
        title = header.Label;
        return Box("Heading", header, TopBarTemplate.Build()).Stretched();
    }

    /// <summary>
    /// The tour's chest, with the stars that are still needed for it or the call to claim it. Only the map's chest asks the player to
    /// collect stars above its bar; the tour card's shows the bar alone.
    /// </summary>
    public static TourStarReward StarReward(string claimText, bool isOnTourCard = false) => Row(
            "StarReward",
            Gap.Medium,
            Icon("Chest", "chest", 116).As(out var chest),
            Column(
                "Progress",
                Gap.Tiny,
                [.. isOnTourCard ? [] : (SceneNode[])[Label("Status", TextRole.Tag, "Collect Stars").InSize(38)],
                    ProgressBar("Bar", Tone.Yellow, height: 54).FillingWidth().As(out var bar)]).FillingWidth().As(out var progress),
            Row(
                "Complete",
                Gap.Small,
                Label("Claim", TextRole.Heading).Colored(Palette.Gold).As(out var claim),
                Label("Amount", TextRole.Value).InSize(40).As(out var amount))
                .FillingWidth().As(out var complete))
        .On(Surface.Raised).Padded(new Insets(Gap.Medium, Gap.Small, Gap.Large, Gap.Medium)).As(out var panel)
        .SceneObject.Add(new TourStarReward
        {
            Button = Pressable(panel),
            Chest = chest,
            Bar = bar,
            GroupSliderProgress = progress,
            GroupCompleteProgress = complete,
            TextClaimReward = claim,
            TextStarProgress = amount,
            TextPressToClaim = claimText,
            IsOnTourCard = isOnTourCard,
        });
}
