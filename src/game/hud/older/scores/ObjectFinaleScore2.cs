/*
 * Labels the score by side and brings the plate in, counting up to the final score when a
 * multiplier has changed it.
 */
using QuorVale.Runtime;

namespace QuorVale.Game.Hud.Older;

/// <summary>One side's final score in concept 2, counted up from what it was before the multiplier.</summary>
public sealed class ObjectFinaleScore2 : AppearingWidget
{
    private const float CountSeconds = 0.25f;

    public required Label TextInfo { get; init; }
    public required Label TextFinalScore { get; init; }

    public int StartScore { get; private set; }

    public void SetData(bool isPlayerAsBatter, int finalScore, float multiple)
    {
        TextInfo.Text = isPlayerAsBatter ? CommonGameVisualConfig.TextBatterConcept2 : CommonGameVisualConfig.TextPitcherConcept2;
        if (multiple == 1)
        {
            TextFinalScore.Write(finalScore);
        }
        else
        {
            // Works back to the score before the multiplier, dropping any fraction: 31 at 1.5
            // gives 20.67, so the count runs from 20 to 31. A multiple of 1 leaves StartScore as
            // it was.
            StartScore = (int)(finalScore / multiple);
            TextFinalScore.Write(StartScore);
            TextFinalScore.CountBetween(StartScore, finalScore, CountSeconds);
        }

        PlayIntro();
    }
}
