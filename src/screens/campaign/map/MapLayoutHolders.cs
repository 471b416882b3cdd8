using QuorVale.Runtime;

namespace QuorVale.Screens.Campaign;

/// <summary>Names a set of places for level nodes, for laying a map out by hand.</summary>
public sealed class ListBaseNodeLevel : Component
{
    public int Id { get; private set; }

    public List<Transform> ListNode { get; } = [];

    public void SetData(int index) => Id = index;
}

/// <summary>Names the parts of a level node that is laid out by hand.</summary>
public sealed class ItemLevelMapBase : Component
{
    public Image? Line { get; init; }

    public Image? ImageStadium { get; init; }

    public Image? IconOpponent { get; init; }

    public Label? TextNameOpponent { get; init; }

    public List<Image> ListStar { get; } = [];
}
