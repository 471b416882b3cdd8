/*
 * Builds the view trees of the gem cards and attaches to each tree the component that drives it. A
 * builder nests its views, catches the ones the component needs through As(out ...), and then
 * passes them to the component's required properties, so the views must be built before the
 * component is created. Concept1, and Concept2 and Concept3 through Tile, take their root, face,
 * intro and outro from Appearance.Around; Concept1_1 is a plain panel made of two halves. What a
 * card shows later is set by the components, not here.
 */
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Game.Hud.Older;

/// <summary>The gem cards of the older panels.</summary>
internal static class GemCardTemplates
{
    public const float TileWidth = 200;
    public const float TileHeight = 112;
    public const float StatWidth = 280;
    public const float StatHeight = 84;
    public const float DuelWidth = 246;
    public const float DuelHeight = 124;

    private const float GemSize = 56;
    private const float AffectedSize = 30;

    public static ItemGemInfoConcept1 Concept1()
    {
        // The same array goes into the panel and to the card, so its order is the order in which
        // the card fills in the affected colours. Its length sets the limit: with two images, a
        // third affected colour is not shown.
        Image[] affected = [Affected(0), Affected(1)];
        var card = Appearance.Around("StatCard", StatWidth, StatHeight, Panel(
            "Face",
            Surface.Raised,
            [
                Picture("Rim", Surface.Rim(Tone.Yellow).Sprite).Stretched().Unseen().As(out var rim),
                Icon("Gem", sprite: null, GemSize).At(Anchor.Left, Gap.Small, 4).As(out var gem),
                Caption("Name").Aligned(Anchor.Left).Sized(124, 40).At(Anchor.Left, 76, 4).As(out var name),
                Label("Score", TextRole.Value).Sized(70, 60).At(Anchor.Right, -Gap.Small, 4).As(out var score),
                Multiple().As(out var multiple),
                .. affected,
            ]));
        // These two timelines are made after the card because they act on its finished face and
        // rim. They must exist before the component below is created, which takes both as required
        // properties.
        card.Root.At(Anchor.Top).Containing(
            Appearance.FadeOut(card.Face).As(out var fadeOut), Appearance.Highlight(rim).As(out var highlight));
        return card.Root.Add(new ItemGemInfoConcept1
        {
            RootCanvasGroup = card.Face,
            IntroTimeline = card.Intro,
            OuttroTimeline = card.Outro,
            FadeOutTimeline = fadeOut,
            HighlightTimeline = highlight,
            ImageGem = gem,
            TextName = name,
            TextScore = score,
            TextMultipleGem = multiple,
            ListImagesGemAffected = affected,
        });
    }

    public static ItemGemInfo Concept2()
    {
        var card = Tile(out var gem, out var name, out var score);
        // Tile has no multiplier, as Concept3 shares it and shows none. It is added to the face
        // here, under the same canvas group as the name and the score.
        card.Face.Containing(Multiple().As(out var multiple));
        return card.Root.Add(new ItemGemInfo
        {
            RootCanvasGroup = card.Face,
            IntroTimeline = card.Intro,
            OuttroTimeline = card.Outro,
            ImageGem = gem,
            TextName = name,
            TextScore = score,
            TextMultipleGem = multiple,
        });
    }

    /// <param name="picture">Stays on the opponent's card, which is given no gem.</param>
    public static ItemGemInfoConcept3 Concept3(Sprite? picture = null)
    {
        var card = Tile(out var gem, out var name, out var score);
        // For the player's card, Fill replaces this picture once a colour with a gem configuration
        // is set. For the opponent, ItemGemInfoConcept3.SetData does not call Fill, so the picture
        // given here remains.
        gem.Sprite = picture;
        return card.Root.Containing(Appearance.FadeOut(card.Face).As(out var fadeOut)).Add(new ItemGemInfoConcept3
        {
            RootCanvasGroup = card.Face,
            IntroTimeline = card.Intro,
            OuttroTimeline = card.Outro,
            FadeOutTimeline = fadeOut,
            ImageGem = gem,
            TextName = name,
            TextScore = score,
        });
    }

    public static ItemGemInfoConcept1_1 Concept1_1()
    {
        // The sides -1 and 1 put the halves' centres 56 left and 56 right of the middle. At a size
        // of 100 they span -106 to -6 and 6 to 106, which leaves a gap of 12 and fits within
        // DuelWidth.
        var (batter, pitcher) = (Half("Batter", side: -1), Half("Pitcher", side: 1));
        // The arrow and the resolution plate start inactive; the component turns them on when the
        // pitcher is stressed or a final score has been counted.
        return Panel(
                "DuelCard",
                Surface.Raised,
                batter.Root,
                pitcher.Root,
                Icon("Arrow", "upgrade", 44).CenteredAt(Anchor.Right, -Gap.Medium, -Gap.Medium).Inactive().As(out var arrow),
                Panel("Resolution", Surface.Plate(Tone.Silver), Label("Text", TextRole.Tag).Stretched(Gap.Tiny).As(out var text))
                    .Sized(DuelWidth, 54).CenteredAt(Anchor.Bottom).Inactive().As(out var resolution))
            .Sized(DuelWidth, DuelHeight).SceneObject.Add(new ItemGemInfoConcept1_1
            {
                Batter = batter,
                Pitcher = pitcher,
                PitcherArrow = arrow,
                ResolutionRoot = resolution,
                ResolutionText = text,
            });
    }

    public static Label Caption(string name, string text = "") =>
        Label(name, TextRole.Tag, text).InSize(TextRole.Caption.Size).Colored(Palette.SecondaryText).Verbatim();

    /// <summary>
    /// Starts inactive because a card has no multiplier to show until its data brings one.
    /// </summary>
    public static Label Multiple() =>
        Label("Multiple", TextRole.Number).InSize(TextRole.Tag.Size).CenteredAt(Anchor.TopRight, -Gap.Large).Inactive();

    private static Appearance.Parts Tile(out Image gem, out Label name, out Label score) =>
        Appearance.Around("GemCard", TileWidth, TileHeight, Panel(
            "Face",
            Surface.Raised,
            Caption("Name").Sized(TileWidth - Gap.Medium, 38).At(Anchor.Top, 0, -6).As(out name),
            Icon("Gem", sprite: null, GemSize).At(Anchor.BottomLeft, Gap.Medium, 14).As(out gem),
            Label("Score", TextRole.Value).Sized(96, GemSize).At(Anchor.BottomRight, -Gap.Small, 14).As(out score)));

    /// <summary>
    /// The step between images equals their size, so they touch without overlapping: index 0 is
    /// "Affected1" at 90, index 1 is "Affected2" at 120.
    /// </summary>
    private static Image Affected(int index) =>
        Icon($"Affected{index + 1}", sprite: null, AffectedSize).CenteredAt(Anchor.BottomLeft, 90 + (index * AffectedSize), Gap.Small)
            .Inactive();

    private static ItemGemInfoConcept1_1.Half Half(string name, int side) => new()
    {
        Root = Icon(name, sprite: null, 100).At(Anchor.Center, side * 56, 4).Containing(
            Label("Score", TextRole.Value, "0").Stretched().As(out var score),
            Multiple().As(out var multiple)),
        TextScore = score,
        MultiText = multiple,
    };
}
