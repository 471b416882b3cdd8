/*
 * Shows a side's score by switching between timelines while the number counts up. SetData plays
 * the intro and starts the count without waiting for it; PlayOuttroAsync later replaces the intro
 * and highlight with the outro, then starts the fade-out.
 */
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Game.Hud;

/// <summary>One side's final score of a pitch, first without and then with its multiplier. Gem trails land at its target.</summary>
public sealed class ObjectFinaleScore1_2 : QuorBehaviour
{
    private const float MultiplierDelay = 2;
    private const float CountSeconds = 0.5f;

    public required Label TextInfo { get; init; }
    public required Label TextFinalScore { get; init; }
    public required SceneObject TrailTarget { get; init; }
    public required TimelineDirector IntroTimeline { get; init; }
    public required TimelineDirector OuttroTimeline { get; init; }
    public required TimelineDirector FadeOutTimeline { get; init; }
    public required TimelineDirector HighlightTimeline { get; init; }
    public SceneObject? LeftTotalScore { get; init; }
    public Label? LeftTotalScoreTitleTxt { get; init; }

    /// <summary>Counts from the unmultiplied score whatever the label shows by then; another count on the label runs on beside it.</summary>
    public static async Task IncreaseScore(Label label, int finalScore, int scoreBeforeMultiple, float delay)
    {
        // With 40 before and 60 after the multiplier, the label shows 40 for the delay and then
        // counts to 60 in half a second.
        label.Text = $"{scoreBeforeMultiple}";
        await Wait.Seconds(delay);
        await Tween.Count(scoreBeforeMultiple, finalScore, CountSeconds, number => label.Text = $"{number}").TiedTo(label);
    }

    public Label GetTextFinalScore() => TextFinalScore;

    public SceneObject GetTrailVfxTarget() => TrailTarget;

    public void SetData(string name, int finalScore, int finalScoreBeforeMultiple, bool isBigger)
    {
        TextInfo.Text = name;
        IntroTimeline.PlayInstead(OuttroTimeline, FadeOutTimeline, HighlightTimeline);
        // Set after PlayInstead, which lists the highlight among the timelines it replaces. The
        // panel passes a strict comparison, so a tie highlights neither side.
        HighlightTimeline.SetActive(isBigger);
        IncreaseScore(TextFinalScore, finalScore, finalScoreBeforeMultiple, MultiplierDelay).Forget();
    }

    /// <summary>
    /// The task ends as the fade-out starts, not when it has finished, so a caller that needs the
    /// score gone has to wait longer.
    /// </summary>
    public async Task PlayOuttroAsync()
    {
        OuttroTimeline.PlayInstead(IntroTimeline, HighlightTimeline);
        await Wait.Seconds(OuttroTimeline.Duration);
        FadeOutTimeline.SetActive(true);
    }

    /// <summary>
    /// Both parts are optional, and a side built without them ignores the call.
    /// </summary>
    public void ActivateLeftTotalScore(bool isUserAsBatter)
    {
        LeftTotalScoreTitleTxt?.Text = isUserAsBatter ? "Batting Score" : "Pitching Score";
        LeftTotalScore?.SetActive(true);
    }
}
