using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>A ribbon, a badge or a tag: a ground with a text on it.</summary>
public sealed class CaptionedImage : Image
{
    public required Label Label { get; init; }
}
