using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>A tab or a checkbox with its caption.</summary>
public sealed class ThemedToggle : Toggle
{
    public required Label Label { get; init; }
}
