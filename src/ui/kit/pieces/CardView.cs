using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>The parts of a baseballer's card.</summary>
public sealed class CardView : Component
{
    public Image Frame => Require<Image>();

    public required Image Portrait { get; init; }

    public required Label NameLabel { get; init; }

    public required StarRow Stars { get; init; }

    /// <summary>In the top left corner, for a position or a level; inactive until it is wanted.</summary>
    public required CaptionedImage Corner { get; init; }
}
