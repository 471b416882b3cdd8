using QuorVale.Common;
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.UI;
using static QuorVale.KVD.Type.Proto.Baseballer.Types;

namespace QuorVale.Game.Hud;

/// <summary>A stat as a row whose number counts to its final value, and then takes in its multiplier.</summary>
public sealed class ItemStatConcept1_2 : QuorBehaviour
{
    private const float TimeDelayShowFinalScore = 2;
    private const float TimeDelayAddMultiplier = 0.25f;
    private const float TimeAnimationScaleText = 0.15f;

    private int _baseScore;
    private float _multiple = 1;

    public required Label TextName { get; init; }
    public required Label TextScore { get; init; }
    public required Label TextMultipleGem { get; init; }
    public required TimelineDirector IntroTimeline { get; init; }
    public required TimelineDirector OuttroTimeline { get; init; }
    public required TimelineDirector FadeOutTimeline { get; init; }
    public required TimelineDirector HighlightTimeline { get; init; }
    public required TimelineDirector HighlightREDTimeline { get; init; }
    public required TimelineDirector HighlightBLUETimeline { get; init; }
    public CommonGameVisualConfig CommonGameVisualConfig { get; init; } = CommonGameVisualConfig.Standard;

    public StatType StatType { get; private set; }

    public void SetData(StatType type, string? name, int score, float multiple, bool isFinalScore, bool isUser, bool isUpdate)
    {
        SetActive(true);
        (StatType, TextScore.Color) = (type, CommonGameVisualConfig.ColorTextBase);
        TextName.Text = string.IsNullOrEmpty(name) ? TextName.Text : name;
        if (!isFinalScore || isUpdate)
        {
            (_baseScore, _multiple) = (score, multiple);
        }
        else
        {
            HighlightREDTimeline.SetActive(score < _baseScore);
            HighlightBLUETimeline.SetActive(score > _baseScore);
        }

        if (isFinalScore)
        {
            ShowFinalScore(score).Forget();
        }
        else
        {
            ShowBaseScore(isUser);
        }
    }

    public void PlayIntro() =>
        IntroTimeline.PlayInstead(OuttroTimeline, FadeOutTimeline, HighlightTimeline, HighlightREDTimeline, HighlightBLUETimeline);

    public void PlayOuttro()
    {
        TextMultipleGem.SetActive(false);
        OuttroTimeline.PlayInstead(IntroTimeline, FadeOutTimeline, HighlightTimeline, HighlightREDTimeline, HighlightBLUETimeline);
    }

    public void PlayHighlightAnim() => HighlightTimeline.PlayInstead(FadeOutTimeline, HighlightREDTimeline, HighlightBLUETimeline);

    public void PlayFadeOutAnim() => FadeOutTimeline.PlayInstead(HighlightTimeline);

    private void ShowBaseScore(bool isUser)
    {
        TextScore.Text = $"{_baseScore}";
        TextMultipleGem.SetActive(_multiple != 1);
        if (_multiple != 1)
        {
            TextMultipleGem.Text = isUser ? $"x{_multiple}" : $"{_multiple}x";
            TextScore.Color = TextMultipleGem.Color = _multiple > 1
                ? CommonGameVisualConfig.ColorTextInCrease
                : CommonGameVisualConfig.ColorTextDecrease;
            TextMultipleGem.Bump();
        }
    }

    private async Task ShowFinalScore(int score)
    {
        await Wait.Seconds(TimeDelayShowFinalScore);
        if (score != _baseScore && _multiple != 1)
        {
            await TextScore.CountBetween(_baseScore, _multiple == 0 ? 0 : MathUtils.RoundToInt(score / _multiple), TimeAnimationScaleText);
            await TextScore.Bump();
            await Wait.Seconds(TimeDelayAddMultiplier);
            TextMultipleGem.SetActive(false);
            _ = TextScore.Bump();
        }

        await TextScore.CountTo(score, TimeAnimationScaleText);
    }
}
