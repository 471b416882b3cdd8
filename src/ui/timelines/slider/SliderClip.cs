using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>A stretch of a <see cref="SliderTrack"/>.</summary>
public sealed class SliderClip(double start, double duration)
    : ValueClip<SliderBehaviour>(start, duration);
