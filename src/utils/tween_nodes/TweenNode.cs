using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>One step of an animation that a template sets up without code: it plays when enabled, when asked, or in a sequence.</summary>
public abstract class TweenNode : Behaviour
{
    public TweenNodeElementType Type { get; init; }

    /// <summary>The node's time in its sequence when its type is <see cref="TweenNodeElementType.Insert"/>.</summary>
    public float TimeInsert { get; init; }

    public float Duration { get; init; } = 1f;

    public Ease Ease { get; init; } = Ease.InOutSine;

    /// <summary>Whether <see cref="Curve"/> is used in place of <see cref="Ease"/>.</summary>
    public bool HasCurve { get; init; }

    public Curve Curve { get; init; } = new();

    /// <summary>Whether a sequence puts the node back to its start before playing.</summary>
    public bool ResetOnStart { get; init; }

    public bool PlayOnAwake { get; init; }

    public bool Loop { get; init; }

    /// <summary>The pause at the end of each loop of a sequence.</summary>
    public float LoopDelay { get; init; }

    /// <summary>The number of loops.</summary>
    public int LoopTime { get; init; } = Tween.Forever;

    public bool IgnoreTimeScale { get; init; }

    /// <summary>Kills, without completing them, the tweens named after the node: those that it started by itself.</summary>
    public virtual void Stop() => Tween.KillAll(GetName());

    /// <summary>The id of the node's tweens.</summary>
    public virtual string GetName() => $"{InstanceId}";

    public abstract void ResetToStart();

    public abstract void ResetToEnd();

    public abstract Tween DoAnim();

    protected override void OnEnable()
    {
        if (PlayOnAwake)
        {
            DoAnim().WithId(GetName());
        }
    }

    protected override void OnDisable()
    {
        if (PlayOnAwake || Loop)
        {
            Stop();
        }
    }

    /// <summary>Gives a tween the node's ease, clock and loops.</summary>
    protected Tween Configured(Tween tween) => WithLoops(WithClock(HasCurve ? tween.Eased(Curve) : tween.Eased(Ease)));

    protected Tween WithClock(Tween tween) => IgnoreTimeScale ? tween.Unscaled() : tween;

    protected Tween WithLoops(Tween tween) => Loop ? tween.Looped(LoopTime).WithId(LoopId) : tween;

    /// <summary>The id of a looping tween: its object's name and instance id.</summary>
    protected virtual string LoopId => $"{SceneObject.Name}_{SceneObject.InstanceId}";

    protected Sequence NewSequence() => Tween.Sequence().TiedTo(this);
}
