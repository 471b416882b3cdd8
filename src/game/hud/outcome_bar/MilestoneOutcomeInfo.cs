using QuorVale.Common;
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Game.Hud;

/// <summary>One segment of the outcome bar.</summary>
public sealed class MilestoneOutcomeInfo : QuorBehaviour
{
    public required Image Plate { get; init; }
    public required Label TextNameField { get; init; }
    public required Label TextMilestoneScore { get; init; }

    public void SetData(string name, int score, Tone tone)
    {
        Plate.Sprite = Surface.Plate(tone).Sprite;
        TextNameField.Text = StringHelper.ReplaceSegmentStyle(name);
        TextMilestoneScore.Text = $"{score}";
        TextMilestoneScore.SetActive(score > 0);
        TextNameField.OutlineColor = TextMilestoneScore.OutlineColor = tone.Dark;
    }

    public void DeactiveMileStone() => SetActive(false);
}
