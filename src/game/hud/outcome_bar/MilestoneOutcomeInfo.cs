using QuorVale.Common;
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Game.Hud;

/// <summary>One segment of the outcome bar.</summary>
public sealed class MilestoneOutcomeInfo : QuorBehaviour
{
    private const float WidthForFullName = 110;

    public required Image Plate { get; init; }
    public required Label TextNameField { get; init; }
    public required Label TextMilestoneScore { get; init; }

    /// <summary>An outcome in words that a newcomer can read.</summary>
    public static string SpelledOut(string name) => name == "OF" ? "Outfield" : name;

    /// <summary>
    /// Only a segment too narrow for its name gets the abbreviation. A text that its segment cannot hold at the least size of text is
    /// left out, rather than drawn too small to read or over its neighbour.
    /// </summary>
    public void SetData(string name, int score, Tone tone)
    {
        Plate.Sprite = Surface.Plate(tone).Sprite;
        TextNameField.Text = UiRect.Size.X < WidthForFullName ? StringHelper.ReplaceSegmentStyle(name) : SpelledOut(name);
        TextNameField.SetActive(FitsAtLeastSize(TextNameField));
        TextMilestoneScore.Text = $"{score}";
        TextMilestoneScore.SetActive(score > 0 && FitsAtLeastSize(TextMilestoneScore));
        TextNameField.OutlineColor = TextMilestoneScore.OutlineColor = tone.Dark;
    }

    private static bool FitsAtLeastSize(Label label) =>
        label.Measure(Axis.Horizontal).Preferred * Sizes.LeastText / label.FontSize <= label.UiRect.Size.X + 1;

    public void DeactiveMileStone() => SetActive(false);
}
