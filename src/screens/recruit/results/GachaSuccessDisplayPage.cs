using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Screens.Recruit;

/// <summary>A spread of drawn cards, to be turned one by one or all in a run that gathers speed.</summary>
public sealed class GachaSuccessDisplayPage : QuorBehaviour
{
    private readonly TaskTokenHelper _reveal = new();

    public required Button OpenAllButton { get; init; }
    public required Button ClosePageButton { get; init; }
    public required IReadOnlyList<GachaSuccessDisplayPageItem> ItemList { get; init; }

    /// <summary>The seconds after the first card of a run, and what each further pause is multiplied by.</summary>
    public float TimeDelay { get; init; } = 0.15f;
    public float Delta { get; init; } = 0.75f;

    private IEnumerable<GachaSuccessDisplayPageItem> Dealt => ItemList.Where(card => card.IsActiveSelf());

    public void SetDisplayItemData(IReadOnlyDictionary<string, int> baseballers, IReadOnlyDictionary<string, int> duplicates)
    {
        var draws = Draws(baseballers, isNew: true).Concat(Draws(duplicates, isNew: false)).OrderBy(draw => draw.Id, StringComparer.Ordinal)
            .ToList();
        foreach (var (index, card) in ItemList.Index())
        {
            card.SetActive(index < draws.Count);
            if (index < draws.Count)
            {
                card.SetPageReference(this);
                card.SetBaseballerNameAndConfigUI(draws[index].Id, draws[index].IsNew);
            }
        }

        SetActiveAllCardFrontFace(false);
        OnChildTurnFrontFace();
    }

    public void In_OnPressOpenAll()
    {
        RevealInTurn().Forget();
        OfferClose(true);
    }

    public void OnChildTurnFrontFace() => OfferClose(ClosePageButton.IsActiveSelf() || Dealt.All(card => card.IsFrontFaceActive()));

    public void SetActiveAllCardFrontFace(bool active)
    {
        foreach (var card in Dealt)
        {
            card.SetActiveFrontFace(active);
        }
    }

    protected override void QuorOnDisable() => _reveal.ClearRunningTasks();

    private static IEnumerable<(string Id, bool IsNew)> Draws(IReadOnlyDictionary<string, int> counts, bool isNew) =>
        counts.SelectMany(count => Enumerable.Repeat((count.Key, isNew), count.Value));

    private void OfferClose(bool isDone)
    {
        OpenAllButton.SetActive(!isDone);
        ClosePageButton.SetActive(isDone);
    }

    private async Task RevealInTurn()
    {
        var delay = TimeDelay;
        foreach (var card in Dealt.Where(card => !card.IsFrontFaceActive()))
        {
            card.SetActiveFrontFace(true);
            await Wait.Seconds(delay, _reveal.Token);
            delay *= Delta;
        }
    }
}
