/*
 * Shows a name, a score and, for a batter, the multiplier, and counts the score from its last
 * value to the new one. SetData sets the starting score without a count; both update methods then
 * go through ScoreValueChangeAsync, which keeps BaseScore as the start of the next count.
 */
using QuorVale.Runtime;

namespace QuorVale.Game.Hud.Older;

/// <summary>The player's final score in concept 3.</summary>
public sealed class ObjectFinalScore3 : AppearingWidget
{
    private const float DelaySeconds = 1;
    private const float CountSeconds = 0.2f;

    public required CanvasGroup RootCanvasGroup { get; init; }
    public required Label TextName { get; init; }
    public required Label TextScore { get; init; }
    public required Label TextMultiple { get; init; }

    public int BaseScore { get; private set; }

    public void SetData(string name, int score)
    {
        TextMultiple.SetActive(false);
        (BaseScore, TextName.Text) = (score, name);
        TextScore.Write(score);
    }

    public void UpdatePitcherFinalScore(int score) => ScoreValueChangeAsync(score, isDelayed: false).Forget();

    public void UpdateBatterFinalScore(float multiple, int score)
    {
        TextMultiple.ShowMultiple(multiple);
        TextMultiple.Color = CommonGameVisualConfig.ColorOfMultiple(multiple);
        // MathF.Round takes a half to the even number: 1.5 times 5 is 7.5 and gives 8, while 1.5
        // times 7 is 10.5 and gives 10.
        ScoreValueChangeAsync((int)MathF.Round(multiple * score), isDelayed: true).Forget();
    }

    public async Task ScoreValueChangeAsync(int newScore, bool isDelayed)
    {
        if (isDelayed)
        {
            await Wait.Seconds(DelaySeconds);
        }

        await TextScore.CountBetween(BaseScore, newScore, CountSeconds);
        // Moved on only after the count, so an update that begins during it still starts from the
        // old score.
        BaseScore = newScore;
        await TextScore.Throb();
    }

    protected override void QuorAwake()
    {
        base.QuorAwake();
        // Puts the widget in its hidden state from the start, the same one that an outtro leaves.
        OnGone();
    }

    protected override void OnGone()
    {
        OuttroTimeline.SetActive(false);
        RootCanvasGroup.Alpha = 0;
        TextMultiple.SetActive(false);
    }
}
