/*
 * Shows one score and a gem icon for each gem type that earns it, as handed over by the batter's
 * row.
 */
using QuorVale.Match3;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Screens.Team;

/// <summary>A score, beside the gems that are worth it.</summary>
public sealed class TeamUIBattingOrderItemGemStatsGroup : Component
{
    private readonly List<Image> _icons = [];

    public required Transform RootGem { get; init; }
    public required Image DefaultGemImage { get; init; }
    public required Label ScoreText { get; init; }

    public void SetUpContent(int score, GemType[] gems)
    {
        ScoreText.Text = $"{score}";
        // The icon list is kept between calls and asked for exactly as many as there are gems, so
        // icons and gems pair by index.
        var icons = _icons.ShowFirst(gems.Length, DefaultGemImage, RootGem);
        for (var index = 0; index < gems.Length; index++)
        {
            icons[index].Sprite = Art.Gem(gems[index].ToString());
        }
    }
}
