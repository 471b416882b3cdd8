using QuorVale.Core;
using QuorVale.Game.Board;
using QuorVale.Match3;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Game.Hud;

/// <summary>What one gem of a colour scores for the player's baseballer.</summary>
public sealed class ItemGemDamageConcept1_2 : QuorBehaviour
{
    private const float DimAlpha = 0.15f;
    private const float DimSeconds = 0.2f;
    private const float CountSeconds = 0.1f;

    private int _baseScore;

    public required Label TextScore { get; init; }
    public required Image ImageGem { get; init; }
    public required CanvasGroup CanvasGroup { get; init; }
    public required SceneObject MultipleContainer { get; init; }
    public required TimelineDirector IntroTimeline { get; init; }
    public required TimelineDirector OuttroTimeline { get; init; }

    public GemType GemType { get; set; }
    public int CurrentScore { get; private set; }
    public bool IsHighLighted { get; private set; } = true;

    public void SetData(GemType type, int score, bool isFinalScore)
    {
        (GemType, CurrentScore, TextScore.Text) = (type, score, $"{score}");
        ImageGem.Sprite = GemCatalog.Storage.GetGemDataConfig(type)?.DisplaySpriteGemDamage_Concept1_2 ?? ImageGem.Sprite;
        _baseScore = isFinalScore ? _baseScore : score;
        IntroTimeline.PlayInstead(OuttroTimeline);
    }

    public void ShowMultiple(bool active)
    {
        MultipleContainer.SetActive(active);
        TextScore.Color = active ? Palette.Good : Palette.Text;
    }

    public void SetLit(bool isLit)
    {
        if (isLit == IsHighLighted)
        {
            return;
        }

        IsHighLighted = isLit;
        CanvasGroup.FadeTo(isLit ? 1 : DimAlpha, DimSeconds);
        if (isLit)
        {
            TextScore.Bump();
        }
    }

    public void RecoverEachTurn()
    {
        IsHighLighted = false;
        SetLit(true);
    }

    public async Task ScoreValueChangeAsync(int newScore)
    {
        await TextScore.CountBetween(_baseScore, newScore, CountSeconds);
        await TextScore.Bump();
    }

    public Task HighlightFinalScoreAsync(int newScore) => newScore == _baseScore ? Task.CompletedTask : ScoreValueChangeAsync(newScore);

    public void PlayOutro() => OuttroTimeline.PlayInstead(IntroTimeline);
}
