/*
 * Drives one stat row: its name, its number, its multiplier and the timelines that bring it in,
 * highlight it and take it out. SetData stores a base score and multiplier for ordinary data or an
 * update; a final score that is not an update is compared with that base and counted up or down
 * from it. The number animations run unawaited after SetData returns, while the intro, highlights
 * and outro are started by separate calls.
 */
using System.Numerics;
using QuorVale.Common;
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.KVD.Type.Proto.Baseballer.Types;

namespace QuorVale.Game.Hud;

/// <summary>A stat as a row whose number counts to its final value, and then takes in its multiplier.</summary>
public sealed class ItemStatConcept1_2 : QuorBehaviour
{
    private const float FinalCountSeconds = 0.1f;

    public required Label TextName { get; init; }
    public required Label TextScore { get; init; }
    public required Label TextMultipleGem { get; init; }
    public required CanvasGroup RootCanvasGroup { get; init; }
    public required TimelineDirector IntroTimeline { get; init; }
    public required TimelineDirector OuttroTimeline { get; init; }
    public required TimelineDirector FadeOutTimeline { get; init; }
    public required TimelineDirector HighlightTimeline { get; init; }
    public required TimelineDirector HighlightREDTimeline { get; init; }
    public required TimelineDirector HighlightBLUETimeline { get; init; }
    public CommonGameVisualConfig CommonGameVisualConfig { get; init; } = CommonGameVisualConfig.Standard;

    public float ValueScaleText { get; init; } = 1.2f;
    public float TimeDelayShowFinalScore { get; init; } = 2;
    public float TimeDelayAddMultiplier { get; init; } = 0.25f;
    public float TimeAnimationScaleText { get; init; } = 0.15f;
    public string FormatMultipleBatterPhase { get; init; } = "x{0}";
    public string FormatMultiplePitcherPhase { get; init; } = "{0}x";

    public StatType StatType { get; private set; }
    /// <summary>
    /// SetData clears this, so it has to be set again after each call. While it is true, the
    /// animations leave the number alone and deal only with the multiplier.
    /// </summary>
    public bool IsGemScore { get; set; }
    public bool IsShow { get; private set; }
    public int BaseScore { get; private set; }
    public float Multiple { get; private set; } = 1;

    private IEnumerable<TimelineDirector> Timelines =>
        [IntroTimeline, OuttroTimeline, FadeOutTimeline, HighlightTimeline, HighlightREDTimeline, HighlightBLUETimeline];

    public void SetData(StatType type, string? name, int score, float multiple, bool isFinalScore, bool isUser, bool isUpdate)
    {
        (IsGemScore, StatType) = (false, type);
        // Comes before the values are filled in, because enabling the row resets the colour and
        // hides the multiplier.
        SetActive(true);
        TextScore.Color = CommonGameVisualConfig.ColorTextBase;
        TextName.Text = string.IsNullOrEmpty(name) ? TextName.Text : name;
        if (!isFinalScore || isUpdate)
        {
            // Kept for the final score, which uses this stored multiplier and ignores the one
            // passed with it.
            Multiple = multiple;
            if (multiple == 1 || !isUser)
            {
                HideMultiplier();
            }

            // Set before ShowScore starts, so its count runs from the score to itself and simply
            // puts the number up.
            BaseScore = score;
        }
        else
        {
            // Red marks a final score below the base and blue one above it; an equal score turns
            // both off.
            HighlightREDTimeline.SetActive(score < BaseScore);
            HighlightBLUETimeline.SetActive(score > BaseScore);
        }

        (isFinalScore ? ShowFinalScore(score, Multiple) : ShowScore(score, Multiple, isUser)).Forget();
        // Lets PlayIntro run again after new data, even if the row was never disabled.
        IsShow = false;
    }

    /// <summary>Plays once until the row is next enabled.</summary>
    public void PlayIntro()
    {
        if (!IsShow)
        {
            IsShow = true;
            IntroTimeline.PlayInstead(OuttroTimeline, FadeOutTimeline, HighlightTimeline, HighlightREDTimeline, HighlightBLUETimeline);
        }
    }

    public void PlayOuttro()
    {
        HideMultiplier();
        PlayOuttroAsync().Forget();
    }

    public void PlayHighlightAnim() => HighlightTimeline.PlayInstead(FadeOutTimeline, HighlightREDTimeline, HighlightBLUETimeline);

    public void PlayFadeOutAnim() => FadeOutTimeline.PlayInstead(HighlightTimeline);

    protected override void QuorAwake()
    {
        foreach (var timeline in Timelines)
        {
            timeline.SetActive(false);
        }

        // Keeps the row invisible until a timeline reveals it.
        RootCanvasGroup.Alpha = 0;
    }

    protected override void QuorOnEnable()
    {
        IsShow = false;
        HideMultiplier();
        TextScore.Color = CommonGameVisualConfig.ColorTextBase;
    }

    private void HideMultiplier()
    {
        TextMultipleGem.SetActive(false);
        // Zero scale is the starting point from which ShowScore pops the multiplier in.
        TextMultipleGem.Transform.LocalScale = Vector3.Zero;
    }

    private async Task ShowScore(int score, float multiple, bool isUser)
    {
        if (multiple != 1)
        {
            // With the default formats, 1.5 reads "x1.5" for the user and "1.5x" otherwise.
            TextMultipleGem.Text = string.Format(isUser ? FormatMultipleBatterPhase : FormatMultiplePitcherPhase, multiple);
            TextScore.Color = TextMultipleGem.Color =
                multiple > 1 ? CommonGameVisualConfig.ColorTextInCrease : CommonGameVisualConfig.ColorTextDecrease;
            TextMultipleGem.Alpha = 1;
            TextMultipleGem.SetActive(true);

            // From the nothing that hiding left, so the multiplier pops in.
            await TextMultipleGem.ScaleTo(ValueScaleText, TimeAnimationScaleText);
            await TextMultipleGem.ScaleTo(1, TimeAnimationScaleText);
        }

        if (!IsGemScore)
        {
            await TextScore.CountBetween(BaseScore, score, TimeAnimationScaleText);
        }
    }

    /// <summary>
    /// Counts in two steps, so the multiplier's share is seen on its own. With a base of 50, a
    /// multiplier of 1.5 and a final 90, the number goes from 50 to 60, pauses, then goes from 60
    /// to 90 as the multiplier slides into it.
    /// </summary>
    private async Task ShowFinalScore(int score, float multiple)
    {
        await Wait.Seconds(TimeDelayShowFinalScore);
        // With no change or no multiplier there is nothing to split, so one count is enough.
        if (score == BaseScore || multiple == 1)
        {
            if (!IsGemScore)
            {
                await TextScore.CountBetween(BaseScore, score, FinalCountSeconds);
            }

            return;
        }

        // Works back to the score before the multiplier; a multiplier of 0 would otherwise divide
        // by zero.
        var beforeMultiple = multiple == 0 ? 0 : MathUtils.RoundToInt(score / multiple);
        if (!IsGemScore)
        {
            await TextScore.ScaleTo(ValueScaleText, TimeAnimationScaleText);
            await TextScore.CountBetween(BaseScore, beforeMultiple, TimeAnimationScaleText);
            await TextScore.ScaleTo(1, TimeAnimationScaleText);
        }

        await Wait.Seconds(TimeDelayAddMultiplier);
        if (!IsGemScore)
        {
            await TextScore.ScaleTo(ValueScaleText, TimeAnimationScaleText);
            // The count, slide and fade are not awaited, so they run together with the shrink
            // below, all over the same time.
            _ = TextScore.CountBetween(beforeMultiple, score, TimeAnimationScaleText);
            var home = TextMultipleGem.Transform.Position;
            if (TextMultipleGem.SceneObject.ActiveSelf)
            {
                _ = TextMultipleGem.MoveTo(home with { X = TextScore.Transform.Position.X }, TimeAnimationScaleText);
                _ = TextMultipleGem.FadeTo(0, TimeAnimationScaleText);
            }

            await TextScore.ScaleTo(1, TimeAnimationScaleText);
            // Stops any slide or fade still running before the multiplier is put back, or a late
            // step could move it from its place again.
            TextMultipleGem.KillTweens();
            TextMultipleGem.Transform.Position = home;
        }

        HideMultiplier();
    }

    private async Task PlayOuttroAsync()
    {
        // The outro is switched off once its duration has passed, and the alpha is then set to 0
        // so that the row stays hidden without it.
        OuttroTimeline.PlayInstead(IntroTimeline, FadeOutTimeline, HighlightTimeline, HighlightREDTimeline, HighlightBLUETimeline);
        await Wait.Seconds(OuttroTimeline.Duration);
        OuttroTimeline.SetActive(false);
        RootCanvasGroup.Alpha = 0;
    }
}
