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

    /// <summary>Fades the segment.</summary>
    public required CanvasGroup CanvasGroup { get; init; }

    /// <summary>Fades the name, which lies outside the segment where it has been given more room than the segment has.</summary>
    public required CanvasGroup NameGroup { get; init; }

    /// <summary>The name is the bar's short word for the outcome, the one that the fill's end shows when it reaches the segment.</summary>
    public void SetData(string name, int score, Tone tone)
    {
        Plate.Sprite = Surface.Plate(tone).Sprite;
        TextNameField.Text = StringHelper.ReplaceSegmentStyle(name);
        TextMilestoneScore.Text = $"{score}";
        TextMilestoneScore.SetActive(score > 0);
        CanvasGroup.Alpha = NameGroup.Alpha = 1;
        TextNameField.OutlineColor = TextMilestoneScore.OutlineColor = tone.Dark;
    }

    /// <summary>How wide the name is at its own size.</summary>
    public float NameWidth => TextNameField.Measure(Axis.Horizontal).Preferred;

    /// <summary>How wide the name is when drawn at the least size of text.</summary>
    public float NameWidthAtLeastSize => WidthAtLeastSize(TextNameField);

    /// <summary>Hides the segment and its name, leaving both in place.</summary>
    public void DeactiveMileStone() => CanvasGroup.Alpha = NameGroup.Alpha = 0;

    private static float WidthAtLeastSize(Label label) => label.Measure(Axis.Horizontal).Preferred * Sizes.LeastText / label.FontSize;
}
