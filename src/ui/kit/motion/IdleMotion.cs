using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>A small movement that repeats for as long as it is enabled, also while the game is paused.</summary>
public abstract class IdleMotion : Behaviour
{
    private float _seconds;

    public float Period { get; set; } = 1f;

    /// <summary>Shows the movement at a phase from 0 to 1; 0 is at rest.</summary>
    protected abstract void Show(float phase);

    protected override void OnUpdate()
    {
        _seconds = Scalar.Repeat(_seconds + Clock.UnscaledDeltaTime, Period);
        Show(_seconds / Period);
    }

    protected override void OnDisable()
    {
        _seconds = 0;
        Show(0);
    }
}
