/*
 * Shows an amount by pairing the sprite of its currency with the bare number, written without
 * group separators.
 */
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>An icon beside a number.</summary>
public sealed class AmountView : Component
{
    public required Image Icon { get; init; }

    public required Label Label { get; init; }

    public void Show(string currency, int amount) =>
        (Icon.Sprite, Label.Text) = (Art.Currency(currency), $"{amount}");
}
