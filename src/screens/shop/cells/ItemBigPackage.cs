using QuorVale.Common;
using QuorVale.Runtime;

namespace QuorVale.Screens.Shop;

/// <summary>One of the things that a big package holds.</summary>
public sealed class ItemBigPackage : Component
{
    public required Image Icon { get; init; }
    public required Label AmountText { get; init; }

    public void SetData(Sprite? icon, int value) => (Icon.Sprite, AmountText.Text) = (icon, StringHelper.FormatCurrency(value));
}
