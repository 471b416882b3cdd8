namespace QuorVale.Runtime;

/// <summary>Keeps the bound object active inside its clips and inactive outside them.</summary>
public sealed class ActivationTrack(string name, SceneNode? target = null) : Track(name, target)
{
    /// <summary>Whether the object is active once the timeline has stopped; unset leaves it as the last frame had it.</summary>
    public bool? ActiveAfterwards { get; set; }

    public ActivationTrack During(double from, double to)
    {
        AddClip(new Clip(from, to - from));
        return this;
    }

    public ActivationTrack Afterwards(bool active)
    {
        ActiveAfterwards = active;
        return this;
    }

    public override void ProcessFrame(in TimelineFrame frame)
    {
        var isInside = false;
        for (var i = 0; i < Clips.Count; i++)
        {
            isInside |= frame.IsInside(Clips[i]);
        }

        frame.Binding?.SetActive(isInside);
    }

    public override void OnStopped(in TimelineFrame frame)
    {
        if (ActiveAfterwards is { } active)
        {
            frame.Binding?.SetActive(active);
        }
    }
}
