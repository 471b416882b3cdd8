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

    public void SetUpContent(int score, IReadOnlyList<GemType> gemList)
    {
        ScoreText.Text = $"{score}";
        foreach (var (icon, gem) in _icons.ShowFirst(gemList.Count, DefaultGemImage, RootGem).Zip(gemList))
        {
            icon.Sprite = Art.Gem($"{gem}");
        }
    }
}
