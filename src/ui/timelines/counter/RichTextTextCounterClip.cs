using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>A stretch of a <see cref="RichTextTextCounterTrack"/>.</summary>
public sealed class RichTextTextCounterClip(double start, double duration)
    : ValueClip<RichTextTextCounterBehaviour>(start, duration);
