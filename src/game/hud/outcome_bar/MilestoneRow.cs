using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Game.Hud;

/// <summary>The segments of the outcome bar, each as wide as the range of scores that gives its outcome.</summary>
public sealed class MilestoneRow : Component
{
    private static readonly Tone[] Tones = [Tone.Grey, Tone.Blue, Tone.Green, Tone.Yellow, Tone.Red];

    private readonly List<MilestoneOutcomeInfo> _views = [];

    public required MilestoneOutcomeInfo MilestoneTemplate { get; init; }

    /// <summary>The bar's length in multiples of the highest milestone.</summary>
    public float MaxScoreMultiple { get; init; } = 1.5f;

    /// <summary>In ascending order.</summary>
    public IReadOnlyList<DataOutcomeBar> ListStartData { get; private set; } = [];

    public int MaxScore { get; private set; }

    public float CalculatorPercentOfWidth(int score) => score >= MaxScore ? 1 : (float)score / MaxScore;

    public DataOutcomeBar? ReachedBy(int score) => ListStartData.LastOrDefault(milestone => milestone.Score <= score);

    public void Show(IReadOnlyDictionary<string, int> segments)
    {
        ListStartData = [.. segments.Select(segment => new DataOutcomeBar(segment.Key, Math.Max(0, segment.Value)))
            .OrderBy(data => data.Score)];
        MaxScore = ListStartData.Count == 0 ? 0 : (int)(ListStartData[^1].Score * MaxScoreMultiple);
        DeactiveAllMilestone();
        for (var i = 0; i < ListStartData.Count; i++)
        {
            if (i == _views.Count)
            {
                _views.Add(MilestoneTemplate.Instantiate(Transform));
            }

            var from = i == 0 ? 0 : CalculatorPercentOfWidth(ListStartData[i].Score);
            var to = i + 1 < ListStartData.Count ? CalculatorPercentOfWidth(ListStartData[i + 1].Score) : 1;
            _views[i].Spanning(new(from, 0), new(to, 1)).SetActive(to > from);
            _views[i].SetData(ListStartData[i].Name, ListStartData[i].Score, Tones[Math.Min(i, Tones.Length - 1)]);
        }
    }

    public void DeactiveAllMilestone() => _views.ForEach(view => view.DeactiveMileStone());
}
