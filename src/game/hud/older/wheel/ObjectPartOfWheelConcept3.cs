using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Game.Hud.Older;

/// <summary>A slice of the chance wheel. It is filled from the top to its own end, and the earlier slices cover the rest.</summary>
public sealed class ObjectPartOfWheelConcept3 : QuorBehaviour
{
    public required Label TextPrize { get; init; }
    public required Image ImageCirlce { get; init; }
    public required UiRect TextRectTransform { get; init; }

    public void SetData(float value, float percentFillAmount, float percentShowText, bool isNew)
    {
        TextPrize.Text = ScoreLabels.Times(value);
        TextRectTransform.LocalEulerAngles = new(0, 0, -WheelAngles.FullTurn * percentShowText);
        ImageCirlce.FillAmount = percentFillAmount;
        if (isNew)
        {
            ImageCirlce.Color = new(Cosmetic.Range(0, 1), Cosmetic.Range(0, 1), Cosmetic.Range(0, 1));
        }
    }
}
