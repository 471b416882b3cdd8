using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Screens.Campaign;

/// <summary>One objective of a level, and whether it has been reached.</summary>
public sealed class StarTargetHandler : QuorBehaviour
{
    private const string FormatAchievement = "{0}: {1}";

    public required Image ReachedStar { get; init; }

    public required Label Description { get; init; }

    /// <summary>The objective's id as words, followed by its target when that is a number.</summary>
    public static string Describe(string description, string stringValue)
    {
        var text = description.Replace('_', ' ');
        return int.TryParse(stringValue, out var target) ? string.Format(FormatAchievement, text, target) : text;
    }

    public void UpdateObjectiveUI(bool isReached, string description, string stringValue)
    {
        ReachedStar.Greyscale = !isReached;
        (Description.Text, Description.Color) = (Describe(description, stringValue), isReached ? Palette.Text : Palette.SecondaryText);
    }
}
