using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Screens.Recruit;

/// <summary>A spread of drawn cards, to be turned one by one or all in a run that gathers speed.</summary>
public sealed class GachaSuccessDisplayPage : QuorBehaviour
{
    private readonly TaskTokenHelper _reveal = new();
    private bool _isClick;

    public required Button OpenAllButton { get; init; }
    public required Button ClosePageButton { get; init; }
    public required IReadOnlyList<GachaSuccessDisplayPageItem> ItemList { get; init; }

    /// <summary>The seconds after the first card of a run, and what each further pause is multiplied by.</summary>
    public float TimeDelay { get; init; } = 0.15f;
    public float Delta { get; init; } = 0.75f;

    public void SetDisplayItemData(IReadOnlyDictionary<string, int> baseballers, IReadOnlyDictionary<string, int> duplicates)
    {
        foreach (var (card, (id, isNew)) in ItemList.Zip(Cards(baseballers, duplicates)))
        {
            card.SetBaseballerNameAndConfigUI(id, isNew);
        }

        SetActiveAllCardFrontFace(false);
        OnChildTurnFrontFace();
    }

    /// <summary>
    /// The cards of each baseballer side by side, in the order of the ids. A baseballer drawn both new and again is new on his
    /// first card only: the draws after it found him on the roster.
    /// </summary>
    public static IEnumerable<(string Id, bool IsNew)> Cards(
        IReadOnlyDictionary<string, int> baseballers, IReadOnlyDictionary<string, int> duplicates)
    {
        var counts = new Dictionary<string, int>();
        foreach (var (id, count) in baseballers.Concat(duplicates))
        {
            counts[id] = counts.GetValueOrDefault(id) + count;
        }

        foreach (var (id, count) in counts.OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            var isNewOnEvery = !duplicates.ContainsKey(id);
            for (var copy = 0; copy < count; copy++)
            {
                yield return (id, baseballers.ContainsKey(id) && (isNewOnEvery || copy == 0));
            }
        }
    }

    public void In_OnPressOpenAll()
    {
        if (_isClick)
        {
            return;
        }

        _isClick = true;
        RevealInTurn().Forget();
        OfferClose(true);
    }

    public void OnChildTurnFrontFace() => OfferClose(ClosePageButton.IsActiveSelf() || ItemList.All(card => card.IsFrontFaceActive()));

    public void SetActiveAllCardFrontFace(bool active)
    {
        foreach (var card in ItemList)
        {
            card.SetActiveFrontFace(active);
        }
    }

    protected override void QuorAwake()
    {
        foreach (var card in ItemList)
        {
            card.SetPageReference(this);
        }
    }

    protected override void QuorOnDisable() => _reveal.ClearRunningTasks();

    private void OfferClose(bool isDone)
    {
        OpenAllButton.SetActive(!isDone);
        ClosePageButton.SetActive(isDone);
    }

    private async Task RevealInTurn()
    {
        var delay = TimeDelay;
        foreach (var card in ItemList.Where(card => !card.IsFrontFaceActive()))
        {
            card.SetActiveFrontFace(true);
            await Wait.Seconds(delay, _reveal.Token);
            delay *= Delta;
        }
    }
}
