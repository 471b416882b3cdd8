/*
 * Passes scores, multiplier marks and dimming on to the gem cards, and remembers which colours
 * have broken. Breaks only add to that memory; the cards change when a final break arrives, and
 * RecoverEachTurn has to run before the next turn or its colours would stay lit.
 */
using QuorVale.Core;
using QuorVale.InGameShareData;
using QuorVale.Match3;
using QuorVale.Runtime;

namespace QuorVale.Game.Hud;

/// <summary>The five cards of what a gem is worth. Once gems break, only the colours broken in this turn stay lit.</summary>
public sealed class GemScoreBar : QuorBehaviour
{
    private readonly HashSet<GemType> _brokenThisTurn = [];

    public required IReadOnlyList<ItemGemDamageConcept1_2> Cards { get; init; }

    /// <summary>Hidden until the panel first fills the cards.</summary>
    public required CanvasGroup Group { get; init; }

    public ItemGemDamageConcept1_2? CardOf(GemType colour) => Cards.FirstOrDefault(card => card.GemType == colour);

    public void Show(Func<GemType, int> worth, bool isFinal) =>
        ForEachCard(card => card.SetData(card.GemType, worth(card.GemType), isFinal));

    /// <summary>
    /// Null matches no card and so takes the mark off them all, as the panel does before it looks
    /// up a new pitch's effects.
    /// </summary>
    public void ShowMultiplierOn(GemType? colour) => ForEachCard(card => card.ShowMultiple(card.GemType == colour));

    public void RecoverEachTurn()
    {
        _brokenThisTurn.Clear();
        ForEachCard(card => card.RecoverEachTurn());
    }

    protected override void QuorAwake()
    {
        Group.Alpha = 0;
        Subscribe<GemMatchesFxData>(OnGemBroken);
    }

    /// <summary>
    /// A final break without a view adds no colour but still settles the cards. If red and then
    /// blue broke, both light up and the others dim; if no colour was recorded, the cards stay as
    /// they are.
    /// </summary>
    private void OnGemBroken(GemMatchesFxData gem)
    {
        if (gem.GemView is { } view)
        {
            _brokenThisTurn.Add(view.GemType);
        }

        if (gem.IsFinal && _brokenThisTurn.Count > 0)
        {
            ForEachCard(card =>
            {
                if (_brokenThisTurn.Contains(card.GemType))
                {
                    card.PlayDimIn();
                }
                else
                {
                    card.PlayDimOut();
                }
            });
        }
    }

    private void ForEachCard(Action<ItemGemDamageConcept1_2> action)
    {
        foreach (var card in Cards)
        {
            action(card);
        }
    }
}
