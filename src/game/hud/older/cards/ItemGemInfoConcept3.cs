/*
 * Shows a style card for the player or for the opponent, and adds a fade-out whose active state
 * doubles as the answer to IsFadeOut.
 */
using QuorVale.Match3;
using QuorVale.Runtime;

namespace QuorVale.Game.Hud.Older;

/// <summary>Concept 3's card: the style that a colour stands for, or the opponent's style and score.</summary>
public sealed class ItemGemInfoConcept3 : GemInfoCard
{
    public required TimelineDirector FadeOutTimeline { get; init; }

    public bool IsFadeOut => FadeOutTimeline.SceneObject.ActiveSelf;
    public bool IsUser { get; private set; }

    protected override IEnumerable<TimelineDirector> Timelines => [.. base.Timelines, FadeOutTimeline];

    public void SetData(bool isUser, GemType type, string name, int score)
    {
        IsUser = isUser;
        if (isUser)
        {
            BaseScore = score;
            Fill(type, name, score);
            return;
        }

        // The opponent has no gem colour, so Fill is bypassed: GemType, BaseScore and the picture
        // from the template stay as they are.
        this.SetActive(true);
        TextName.Text = name;
        TextScore.Write(score);
    }

    public void PlayFadeOut() => FadeOutTimeline.SetActive(true);

    protected override void OnGone()
    {
        // Resets the outro and the alpha before the card is switched off, so it starts unseen when
        // next used.
        OuttroTimeline.SetActive(false);
        RootCanvasGroup.Alpha = 0;
        this.SetActive(false);
    }
}
