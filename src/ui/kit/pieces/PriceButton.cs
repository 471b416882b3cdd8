using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>A button that shows what pressing it costs; its icon is the currency's.</summary>
public sealed class PriceButton : ThemedButton
{
    public required Label Price { get; init; }
}
