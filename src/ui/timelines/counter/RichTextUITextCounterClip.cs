using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>A stretch of a <see cref="RichTextUITextCounterTrack"/>.</summary>
public sealed class RichTextUITextCounterClip(double start, double duration)
    : ValueClip<RichTextUITextCounterBehaviour>(start, duration);
