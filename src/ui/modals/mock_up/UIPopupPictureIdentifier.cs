/*
 * Writes one level caption to two labels in two colour schemes each time the level is set.
 */
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>The picture of a mocked-up window, captioned with a level and the next one.</summary>
public sealed class UIPopupPictureIdentifier : UIPopupElementIdentifier
{
    private const int HighestLevel = 99;

    public required Label NormalText { get; init; }

    public required Label ReflectedText { get; init; }

    public int CurrentLevel { get; private set; }

    public void SetCurrentLevel(int level)
    {
        // Anything below 0 is kept as 0 and anything above 99 as 99. This must come before the
        // captions, which read CurrentLevel: a level of 2 gives "LEVEL: 2", two arrow sprites and
        // "3".
        CurrentLevel = Math.Clamp(level, 0, HighestLevel);
        NormalText.Text = Caption(current: "#182941", arrows: "#48A023", next: "#48A023");
        ReflectedText.Text = Caption(current: "#0D1949", arrows: "#0D1949", next: "#152E49");
    }

    private string Caption(string current, string arrows, string next)
    {
        var arrow = $"<sprite index=0 color={arrows}>";
        return $"<color={current}>LEVEL: {CurrentLevel}    {arrow}{arrow}<color={next}> {CurrentLevel + 1}";
    }
}
