using System.Collections;
using QuorVale.Match3;
using QuorVale.Runtime;

namespace QuorVale.Game.Hud.Older;

/// <summary>One side's cards, a colour to a card. Each is made when its colour is first asked for, and lasts the match.</summary>
public sealed class CardRack<T>(T template, Transform root) : IEnumerable<T>
    where T : Component
{
    private readonly OrderedDictionary<GemType, T> _cards = [];

    public Transform Root => root;

    public T? Find(GemType gemType) => _cards.GetValueOrDefault(gemType);

    public T CardOf(GemType gemType) => Find(gemType) ?? (_cards[gemType] = template.Instantiate(root).Named(gemType.ToString()));

    public void ForEach(Action<T> action)
    {
        foreach (var card in _cards.Values)
        {
            action(card);
        }
    }

    public IEnumerator<T> GetEnumerator() => _cards.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
