using QuorVale.Game.Board;
using QuorVale.Match3;
using QuorVale.Runtime;

namespace QuorVale.Game.Hud.Older;

/// <summary>A card that shows one colour's gem, a name and a score.</summary>
public abstract class GemInfoCard : AppearingWidget
{
    protected const float CountSeconds = 0.1f;

    private const float StressSettleSeconds = 0.07f;

    public required Label TextName { get; init; }
    public required Label TextScore { get; init; }
    public required Image ImageGem { get; init; }
    public required CanvasGroup RootCanvasGroup { get; init; }
    public GemDataConfigStorage GemDataConfigStorage { get; init; } = GemCatalog.Storage;

    public GemType GemType { get; protected set; }

    /// <summary>Where the next count starts.</summary>
    public int BaseScore { get; protected set; }

    /// <summary>Counts to a final score. Only blue, the stat that decides the pitch, is stressed and remembered.</summary>
    public async Task HighlightFinalScoreAsync(int newScore)
    {
        if (BaseScore == newScore)
        {
            return;
        }

        await TextScore.CountBetween(BaseScore, newScore, CountSeconds);
        if (GemType == GemType.BLUE)
        {
            await TextScore.Throb(swellSeconds: CountSeconds, settleSeconds: StressSettleSeconds);
            BaseScore = newScore;
        }
    }

    public async Task ScoreValueChangeAsync(int newScore)
    {
        await TextScore.CountBetween(BaseScore, newScore, CountSeconds);
        await Throb();
    }

    protected override void QuorAwake()
    {
        base.QuorAwake();
        RootCanvasGroup.Alpha = 0;
    }

    protected virtual Task Throb() => TextScore.Throb();

    /// <summary>A colour without a gem configuration leaves the picture and the texts as they were.</summary>
    protected void Fill(GemType type, string name, int score)
    {
        GemType = type;
        this.SetActive(true);
        TextScore.Tint(CommonGameVisualConfig.ColorTextBase);
        if (GemDataConfigStorage.GetGemDataConfig(type) is { } gem)
        {
            (ImageGem.Sprite, TextName.Text) = (gem.DisplaySprite, name);
            TextScore.Write(score);
        }
    }
}
