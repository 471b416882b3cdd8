namespace QuorVale.Runtime;

/// <summary>
/// Directs a camera. Each shot lasts until the next begins, and the camera stays in the last one when the timeline is gone.
/// </summary>
public sealed class ShotTrack(string name = "RigBrain", CameraRigBrain? target = null) : Track(name, target)
{
    public ShotTrack Cut(double time, CameraShot shot, double blend = 0) => Follow(time, _ => shot, blend);

    /// <summary>Cuts to one shot and glides to another.</summary>
    public ShotTrack Dolly(double time, double duration, CameraShot from, CameraShot to, Ease ease = Ease.InOutSine)
    {
        var curve = new Curve<CameraShot>(CameraShot.Lerp, (time, from), (time + duration, to, ease));
        AddClip(new ShotClip(time, duration, curve.Evaluate, 0));
        return this;
    }

    /// <summary>A shot that depends on the timeline's time, reached from the one before over <paramref name="blend"/> seconds.</summary>
    public ShotTrack Follow(double time, Func<double, CameraShot> shotAt, double blend = 0)
    {
        AddClip(new ShotClip(time, blend, shotAt, blend));
        return this;
    }

    /// <summary>The shot at a time; none before the first.</summary>
    public CameraShot? ShotAt(double time)
    {
        CameraShot? shot = null;
        for (var i = 0; i < Clips.Count; i++)
        {
            if (Clips[i] is not ShotClip clip || clip.Start > time)
                continue;
            shot = shot is { } before && time < clip.Start + clip.Blend
                ? CameraShot.Lerp(before, clip.ShotAt(time), (float)Ease.InOutSine.Evaluate((time - clip.Start) / clip.Blend))
                : clip.ShotAt(time);
        }
        return shot;
    }

    public override void ProcessFrame(in TimelineFrame frame)
    {
        if (ShotAt(frame.Time) is { } shot)
            frame.Bound<CameraRigBrain>()?.Show(shot);
    }

    private sealed class ShotClip(double start, double duration, Func<double, CameraShot> shotAt, double blend) : Clip(start, duration)
    {
        public Func<double, CameraShot> ShotAt => shotAt;

        public double Blend => blend;
    }
}
