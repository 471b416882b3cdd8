using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>A row of empty stars, each with a gold one to lay over it.</summary>
public sealed class StarRow : Component
{
    public required IReadOnlyList<Image> Slots { get; init; }

    /// <summary>Each is a child of its slot.</summary>
    public required IReadOnlyList<Image> Lit { get; init; }

    public void Show(int lit, int outOf = int.MaxValue)
    {
        for (var i = 0; i < Slots.Count; i++)
        {
            Slots[i].SetActive(i < outOf);
            Lit[i].SetActive(i < lit);
        }
    }
}
