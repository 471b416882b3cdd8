using QuorVale.Runtime;

namespace QuorVale.Game.Abilities;

/// <summary>For rows of equal pieces, whose first is the pattern of the others.</summary>
internal static class CopyLists
{
    /// <summary>Grows the list to that many pieces, and shows only those.</summary>
    public static void ShowCopies<T>(this List<T> pieces, T first, int count)
        where T : SceneNode
    {
        while (pieces.Count < Math.Max(1, count))
        {
            pieces.Add(pieces.Count == 0 ? first : first.Instantiate(first.Transform.Parent));
        }

        foreach (var (index, piece) in pieces.Index())
        {
            piece.SetActive(index < count);
        }
    }
}
