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
    private const float PulseScale = 1.2f;
    private const float LightSwellSeconds = 0.1f;
    private const float LightSettleSeconds = 0.07f;
    private const float ScoreSwellSeconds = 0.15f;
    private const float ScoreSettleSeconds = 0.1f;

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

    /// <summary>Between the first fill and the outro.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>Shows a colour's score; the badge is hidden until the chosen style shows it again.</summary>
    public void SetData(GemType type, int score, bool isFinalScore)
    {
        (GemType, CurrentScore, TextScore.Text) = (type, score, $"{score}");
        ImageGem.Sprite = GemCatalog.Storage.GetGemDataConfig(type)?.DisplaySpriteGemDamage_Concept1_2 ?? ImageGem.Sprite;
        _baseScore = isFinalScore ? _baseScore : score;
        SetActive(true);
        if (!IsOpen)
        {
            (IsOpen, IsHighLighted) = (true, true);
            IntroTimeline.PlayInstead(OuttroTimeline);
        }

        MultipleContainer.SetActive(false);
    }

    public void ShowMultiple(bool active)
    {
        MultipleContainer.SetActive(active);
        TextScore.Color = active ? Palette.Good : Palette.Text;
    }

    public bool IsDimOut { get; private set; }

    /// <summary>Dims a lit card.</summary>
    public void PlayDimOut()
    {
        if (!IsHighLighted || IsDimOut)
        {
            return;
        }

        (IsDimOut, IsHighLighted) = (true, false);
        FadeBetween(1, DimAlpha);
    }

    /// <summary>Lights a dimmed card again.</summary>
    public void PlayDimIn()
    {
        if (IsDimOut && !IsHighLighted)
        {
            Relight();
        }
    }

    /// <summary>Lights the card whatever its state, so that every card blinks in at the start of the player's half-turn.</summary>
    public void RecoverEachTurn() => Relight();

    public async Task ScoreValueChangeAsync(int newScore)
    {
        await TextScore.CountBetween(_baseScore, newScore, CountSeconds);
        await Pulse(ScoreSwellSeconds, ScoreSettleSeconds);
    }

    public async Task HighlightFinalScoreAsync(int newScore)
    {
        if (newScore == _baseScore)
        {
            return;
        }

        await TextScore.CountBetween(_baseScore, newScore, CountSeconds);
        await Pulse(LightSwellSeconds, LightSettleSeconds);
    }

    private void Relight()
    {
        (IsDimOut, IsHighLighted) = (false, true);
        FadeBetween(DimAlpha, 1);
        Pulse(LightSwellSeconds, LightSettleSeconds).Forget();
    }

    /// <summary>From a fixed alpha, not the current one, so that a card that is relit while lit still blinks.</summary>
    private void FadeBetween(float from, float to)
    {
        CanvasGroup.Alpha = from;
        _ = CanvasGroup.FadeTo(to, DimSeconds);
    }

    private async Task Pulse(float swellSeconds, float settleSeconds)
    {
        await TextScore.ScaleTo(PulseScale, swellSeconds);
        await TextScore.ScaleTo(1, settleSeconds);
    }

    public void PlayOutro()
    {
        if (IsOpen)
        {
            OuttroTimeline.SetActive(true);
        }

        IsOpen = false;
        IntroTimeline.SetActive(false);
    }
}
