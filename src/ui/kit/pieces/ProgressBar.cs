using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>A slider that only shows its value, with a text over it.</summary>
public sealed class ProgressBar : Slider
{
    public required Image FillImage { get; init; }

    public required Label Label { get; init; }
}
