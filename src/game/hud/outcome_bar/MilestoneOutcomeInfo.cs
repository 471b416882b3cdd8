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

    /// <summary>Only a segment too narrow for its name gets the abbreviation.</summary>
    public void SetData(string name, int score, Tone tone)
    {
        Plate.Sprite = Surface.Plate(tone).Sprite;
        TextNameField.Text = UiRect.Size.X < WidthForFullName ? StringHelper.ReplaceSegmentStyle(name) : SpelledOut(name);
        TextMilestoneScore.Text = $"{score}";
        TextMilestoneScore.SetActive(score > 0);
        TextNameField.OutlineColor = TextMilestoneScore.OutlineColor = tone.Dark;
    }

    public void DeactiveMileStone() => SetActive(false);
}
