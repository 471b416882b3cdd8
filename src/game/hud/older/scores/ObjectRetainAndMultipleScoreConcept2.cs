/*
 * Formats one number as a multiplier or a stored score, as the side requires; the caller plays the
 * intro, or AutoPlayOutro plays both ends.
 */
using System.Globalization;
using QuorVale.Runtime;

namespace QuorVale.Game.Hud.Older;

/// <summary>Concept 2's banner: the batter's multiplier, or the score that the pitcher has stored.</summary>
public sealed class ObjectRetainAndMultipleScoreConcept2 : AppearingWidget
{
    private const float StaySeconds = 1.5f;

    public required Label TextRetainOrMultiple { get; init; }

    public void SetData(bool isBatter, float value)
    {
        var format = isBatter ? CommonGameVisualConfig.FormatTextMultiple : CommonGameVisualConfig.FormatTextRetainScore;
        // The invariant culture keeps the decimal point the same in every locale.
        TextRetainOrMultiple.Text = string.Format(CultureInfo.InvariantCulture, format, value);
    }

    public async Task AutoPlayOutro()
    {
        PlayIntro();
        // The stay is counted from the start of the intro, not from its end.
        await Wait.Seconds(StaySeconds);
        PlayOuttro();
    }
}
