/*
 * Shows one stat of a side, first as a base score and later as a final score that is counted up
 * from it. SetData fills the card and, for a final score, starts the animations inherited from
 * GemInfoCard and MultipliedGemCard without waiting for them. Highlight, fade-out and outro are
 * timelines that are switched on and off by activating their objects.
 */
using QuorVale.Match3;
using QuorVale.Runtime;

namespace QuorVale.Game.Hud.Older;

/// <summary>Concept 1's card: one stat of one side, with the colours that fed it.</summary>
public sealed class ItemGemInfoConcept1 : MultipliedGemCard
{
    public required IReadOnlyList<Image> ListImagesGemAffected { get; init; }
    public required TimelineDirector FadeOutTimeline { get; init; }
    public required TimelineDirector HighlightTimeline { get; init; }

    protected override IEnumerable<TimelineDirector> Timelines => [.. base.Timelines, FadeOutTimeline, HighlightTimeline];

    /// <summary>
    /// A base call should come before the final one, since it sets BaseScore, where the count
    /// starts: a base of 10 and then a final 15 counts from 10 to 15. A final score equal to
    /// BaseScore skips the highlight count.
    /// </summary>
    public void SetData(GemType type, string name, int score, float multiple, bool isFinalScore, IReadOnlyList<GemType>? listGemAffected)
    {
        Fill(type, name, score);
        HideMultiple();
        ShowAffected(listGemAffected ?? []);
        IsShow = false;
        if (!isFinalScore)
        {
            BaseScore = score;
            return;
        }

        HighlightFinalScoreAsync(score).Forget();
        if (multiple != 1)
        {
            ShowMultiple(multiple);
            ScoreValueChangeAsync(score).Forget();
        }
    }

    /// <summary>Plays whenever asked, and leaves the card unseen at its end.</summary>
    public override void PlayOuttro() => LeaveAsync().Forget();

    public void PlayHighlightAnim() => Stress(isHighlighted: true);

    public void PlayFadeOutAnim() => Stress(isHighlighted: false);

    protected override void QuorOnEnable()
    {
        IsShow = false;
        HideMultiple();
        TextScore.Tint(CommonGameVisualConfig.ColorTextBase);
    }

    private void Stress(bool isHighlighted)
    {
        // The two timelines exclude each other, so starting one stops the other from working on
        // the card at the same time.
        HighlightTimeline.SetActive(isHighlighted);
        FadeOutTimeline.SetActive(!isHighlighted);
    }

    /// <summary>Fills an image for each affected gem and leaves the images past them as they were; with none, hides them all.</summary>
    private void ShowAffected(IReadOnlyList<GemType> gems)
    {
        foreach (var (index, image) in ListImagesGemAffected.Index())
        {
            if (gems.Count == 0)
            {
                image.SetActive(false);
            }
            else if (index < gems.Count)
            {
                image.Sprite = GemDataConfigStorage.GetGemDataConfig(gems[index])?.DisplaySprite;
                image.SetActive(true);
            }
        }
    }

    private async Task LeaveAsync()
    {
        foreach (var timeline in Timelines)
        {
            // Leaves the outro as the one active timeline, so that no other competes with it over
            // the card's look.
            timeline.SetActive(timeline == OuttroTimeline);
        }

        await Wait.Seconds(OuttroTimeline.Duration);
        // The card may have been destroyed during the wait, and its parts must not be touched
        // then.
        if (this.IsAlive())
        {
            OuttroTimeline.SetActive(false);
            RootCanvasGroup.Alpha = 0;
        }
    }
}

