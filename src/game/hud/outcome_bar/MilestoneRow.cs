using System.Numerics;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Game.Hud;

/// <summary>The segments of the outcome bar, each as wide as the range of scores that gives its outcome.</summary>
public sealed class MilestoneRow : Component
{
    /// <summary>Between a name and the edges of the room that it is given.</summary>
    private const float NameSides = 4;

    private static readonly Tone[] Tones = [Tone.Grey, Tone.Blue, Tone.Green, Tone.Yellow, Tone.Red];

    private readonly List<MilestoneOutcomeInfo> _views = [];

    public required MilestoneOutcomeInfo MilestoneTemplate { get; init; }

    /// <summary>Lies over every segment, so that a name given more room than its own segment is not covered by the next one.</summary>
    public required Transform Names { get; init; }

    /// <summary>The bar's length in multiples of the highest milestone.</summary>
    public float MaxScoreMultiple { get; init; } = 1.5f;

    /// <summary>In ascending order.</summary>
    public IReadOnlyList<DataOutcomeBar> ListStartData { get; private set; } = [];

    public int MaxScore { get; private set; }

    /// <summary>The segments on the bar, in ascending order.</summary>
    public IEnumerable<MilestoneOutcomeInfo> Shown => _views.Where(view => view.SceneObject.ActiveSelf);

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
                _views[i].TextNameField.Transform.SetParent(Names);
                Names.SetAsLastSibling();
            }

            var (from, to) = SpanOf(i);
            _views[i].Spanning(new(from, 0), new(to, 1)).SetActive(true);
            _views[i].TextNameField.SetActive(true);
            _views[i].SetData(ListStartData[i].Name, ListStartData[i].Score, Tones[Math.Min(i, Tones.Length - 1)]);
        }

        GiveNamesRoom();
    }

    /// <summary>
    /// The segments lie side by side from the bar's left edge, each as wide as the scores from its own to the next one's, the last
    /// to the bar's end; a single milestone spans the whole bar.
    /// </summary>
    private (float From, float To) SpanOf(int index)
    {
        if (ListStartData.Count == 1 || MaxScore == 0)
        {
            return (0, 1);
        }

        var first = ListStartData[0].Score;
        var next = index + 1 < ListStartData.Count ? ListStartData[index + 1].Score : MaxScore;
        return (CalculatorPercentOfWidth(ListStartData[index].Score - first), CalculatorPercentOfWidth(next - first));
    }

    /// <summary>A name may lie outside its segment, where it has been given more room than the segment has; it goes with it.</summary>
    public void DeactiveAllMilestone() => _views.ForEach(view =>
    {
        view.SetActive(false);
        view.TextNameField.SetActive(false);
    });

    /// <summary>
    /// A name is centred over its segment, in as much of it as the name needs at its own size. One that its segment cannot hold at
    /// the least size of text is given the room it needs there, from its neighbours, whose names move aside as far as they must; no
    /// name goes past the bar's ends, and while the bar is long enough for all of them at that size, none lies over another.
    /// </summary>
    private void GiveNamesRoom()
    {
        var shown = Shown.ToList();
        var width = UiRect.Size.X;
        var rooms = shown.Select(view =>
        {
            var (left, right) = (view.UiRect.AnchorMin.X * width, view.UiRect.AnchorMax.X * width);
            var wide = MathF.Max(MathF.Min(right - left, view.NameWidth + (2 * NameSides)), view.NameWidthAtLeastSize + (2 * NameSides));
            return (Left: ((left + right) / 2) - (wide / 2), Wide: wide);
        }).ToArray();

        for (var i = 0; i < rooms.Length; i++)
        {
            var after = i == 0 ? 0 : rooms[i - 1].Left + rooms[i - 1].Wide;
            rooms[i].Left = MathF.Max(rooms[i].Left, after);
        }

        for (var i = rooms.Length - 1; i >= 0; i--)
        {
            var before = i == rooms.Length - 1 ? width : rooms[i + 1].Left;
            rooms[i].Left = MathF.Max(0, MathF.Min(rooms[i].Left, before - rooms[i].Wide));
        }

        foreach (var (view, room) in shown.Zip(rooms))
        {
            var name = view.TextNameField.UiRect;
            (name.AnchorMin, name.AnchorMax) = (Vector2.UnitY, Vector2.UnitY);
            name.SetOffsets(
                new Vector2(room.Left + NameSides, name.OffsetMin.Y), new Vector2(room.Left + room.Wide - NameSides, name.OffsetMax.Y));
        }
    }
}
