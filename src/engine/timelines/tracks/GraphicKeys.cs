namespace QuorVale.Runtime;

/// <summary>The keyed properties of what the interface shows.</summary>
public static class GraphicKeys
{
    private static readonly AnimatedProperty<float> AlphaProperty =
        new(float.Lerp, (node, alpha) => node.GetOrAdd<CanvasGroup>().Alpha = alpha);

    private static readonly AnimatedProperty<Color> TintProperty = new(Color.Lerp, (node, color) => node.Require<Graphic>().Color = color);

    private static readonly AnimatedProperty<float> FillProperty = new(float.Lerp, (node, fill) => node.Require<Image>().FillAmount = fill);

    extension(AnimationTrack track)
    {
        /// <summary>The opacity of the object and everything below it, through a canvas group that is added when missing.</summary>
        public AnimationTrack Alpha(params IEnumerable<Key<float>> keys) => track.Keys(AlphaProperty, keys);

        public AnimationTrack FadeIn(double at, double seconds) => track.Alpha((at, 0f), (at + seconds, 1f));

        public AnimationTrack FadeOut(double at, double seconds) => track.Alpha((at, 1f), (at + seconds, 0f));

        /// <summary>The colour of the object's own graphic.</summary>
        public AnimationTrack Tint(params IEnumerable<Key<Color>> keys) => track.Keys(TintProperty, keys);

        public AnimationTrack Fill(params IEnumerable<Key<float>> keys) => track.Keys(FillProperty, keys);

        /// <summary>Plays the object's particle emitter.</summary>
        public AnimationTrack Emit(double at) => track.Call<ParticleEmitter>(at, emitter => emitter.Play());
    }
}
