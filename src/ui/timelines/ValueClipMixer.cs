using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Lets each active clip write its value. Nothing is blended: where clips overlap, the later one wins.</summary>
public sealed class ValueClipMixer<TBehaviour>(Track track) : ClipMixer<TBehaviour>(track)
    where TBehaviour : ValueClipBehaviour
{
    public override void ProcessFrame(in TimelineFrame frame)
    {
        foreach (var (clip, behaviour) in Inputs)
        {
            if (frame.IsInside(clip))
            {
                behaviour.ProcessFrame(clip, frame);
            }
        }
    }
}
