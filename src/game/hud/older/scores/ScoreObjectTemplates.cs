/*
 * Builds the plates and the banner and attaches to each the widget that drives it. Concept2 and
 * Concept3 share Plate, which wraps a Face in an appearance with intro and outtro timelines and
 * passes its two labels out, so that the widget writes to the very labels that are drawn. Bonus
 * wraps a ribbon in the same way.
 */
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.UI.Kit;

namespace QuorVale.Game.Hud.Older;

/// <summary>The final scores and the bonus banner of concepts 2 and 3.</summary>
internal static class ScoreObjectTemplates
{
    public const float Width = 180;
    public const float Height = 130;

    public static ObjectFinaleScore2 Concept2(string name, Tone tone)
    {
        var plate = Plate(name, tone, out var caption, out var score);
        return plate.Root.Add(new ObjectFinaleScore2
        {
            IntroTimeline = plate.Intro,
            OuttroTimeline = plate.Outro,
            TextInfo = caption,
            TextFinalScore = score,
        });
    }

    public static ObjectFinalScore3 Concept3(string name)
    {
        var plate = Plate(name, Tone.Blue, out var caption, out var score);
        // Stands until ObjectFinalScore3.SetData puts a name in its place.
        caption.Text = "Final Score";
        // The multiplier is placed inside the face that also serves as RootCanvasGroup, beside the
        // caption and the score.
        plate.Face.Containing(GemCardTemplates.Multiple().As(out var multiple));
        return plate.Root.Add(new ObjectFinalScore3
        {
            RootCanvasGroup = plate.Face,
            IntroTimeline = plate.Intro,
            OuttroTimeline = plate.Outro,
            TextName = caption,
            TextScore = score,
            TextMultiple = multiple,
        });
    }

    public static ObjectRetainAndMultipleScoreConcept2 Bonus()
    {
        // The ribbon starts without text; SetData fills its label.
        var banner = Appearance.Around("Bonus", 640, 110, Ribbon("Face", "", Tone.Purple).As(out var ribbon));
        return banner.Root.Add(new ObjectRetainAndMultipleScoreConcept2
        {
            IntroTimeline = banner.Intro,
            OuttroTimeline = banner.Outro,
            TextRetainOrMultiple = ribbon.Label,
        });
    }

    /// <summary>
    /// The caption's 44 and the score's 76 take 120 of the plate's height of 130, leaving 10 for
    /// the insets at top and bottom. A change to one size has to keep that sum.
    /// </summary>
    public static Image Face(string name, Tone tone, out Label caption, out Label score) => Panel(
        name,
        Surface.Tinted(tone),
        Label("Caption", TextRole.Tag).Sized(Width - Gap.Medium, 44).At(Anchor.Top, 0, -Gap.Tiny).As(out caption),
        Label("Score", TextRole.Title, "0").Sized(Width - Gap.Medium, 76).At(Anchor.Bottom, 0, Gap.Tiny).As(out score));

    private static Appearance.Parts Plate(string name, Tone tone, out Label caption, out Label score) =>
        Appearance.Around(name, Width, Height, Face("Face", tone, out caption, out score));
}
