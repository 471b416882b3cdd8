using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>The objects of one kind that a grid has borrowed from its provider.</summary>
internal sealed class GridObjects<TKey>(Func<TKey, UiRect?> create, Action<UiRect, TKey> giveBack, Action<UiRect, TKey> place)
    where TKey : notnull
{
    /// <summary>Null where the provider made nothing: it is not asked again until the key has been out of view.</summary>
    private readonly Dictionary<TKey, UiRect?> _shown = [];

    public void SetShown(TKey key, bool shown)
    {
        if (shown && !_shown.ContainsKey(key) && (_shown[key] = create(key)) is { } made)
        {
            place(made, key);
        }
        else if (!shown && _shown.Remove(key, out var borrowed) && borrowed is not null)
        {
            giveBack(borrowed, key);
        }
    }

    /// <summary>Moves each borrowed object, keeping the size it was given when it was made.</summary>
    public void MoveAll(Func<TKey, Vector2> positionOf)
    {
        foreach (var (key, borrowed) in _shown)
        {
            borrowed?.AnchoredPosition = positionOf(key);
        }
    }

    public void GiveBackAll() => _shown.Keys.ToList().ForEach(key => SetShown(key, false));
}
