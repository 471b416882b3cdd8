using System.Collections;

namespace QuorVale.Runtime;

/// <summary>
/// A component that can be switched and that hears the lifecycle: create, enable, start, the updates, disable, destroy.
/// Nothing is called while its object is inactive or part of a template. A callback that throws is logged and the engine goes on.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _isCreated;
    private bool _isStarted;
    private bool _isDismantling;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>Runs the routine up to its first yield at once. It stops when this object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator steps) => Routines.Start(this, steps);

    public void StopRoutine(Routine routine) => routine.Stop();

    public void StopRoutine(IEnumerator steps) => Routines.Stop(this, running => running == steps);

    /// <summary>Stops the routines that came from the iterator method of this name.</summary>
    public void StopRoutine(string methodName) =>
        Routines.Stop(this, running => running.GetType().Name.StartsWith($"<{methodName}>", StringComparison.Ordinal));

    public void StopAllRoutines() => Routines.Stop(this, static _ => true);

    internal void Create()
    {
        if (!_isCreated && !_isDismantling && SceneObject.ActiveInHierarchy)
        {
            _isCreated = true;
            Call(static behaviour => behaviour.OnCreate());
        }
    }

    /// <summary>Enables or disables the behaviour when that no longer agrees with its switch and its object.</summary>
    internal void Refresh()
    {
        var shouldRun = _isCreated && Enabled && !_isDismantling && SceneObject.ActiveInHierarchy;
        if (shouldRun == IsActiveAndEnabled)
        {
            return;
        }

        IsActiveAndEnabled = shouldRun;
        if (shouldRun)
        {
            Lifecycle.Enrol(this, needsStart: !_isStarted);
            Call(static behaviour => behaviour.OnEnable());
        }
        else
        {
            Lifecycle.Withdraw(this);
            Call(static behaviour => behaviour.OnDisable());
        }
    }

    internal void StartOnce()
    {
        if (!_isStarted && IsActiveAndEnabled)
        {
            _isStarted = true;
            Call(static behaviour => behaviour.OnStart());
        }
    }

    internal void Tick(UpdateKind kind)
    {
        if (_isStarted)
        {
            Call(kind switch
            {
                UpdateKind.Fixed => static behaviour => behaviour.OnFixedUpdate(),
                UpdateKind.Late => static behaviour => behaviour.OnLateUpdate(),
                _ => static behaviour => behaviour.OnUpdate(),
            });
        }
    }

    internal void NotifyQuit() => Call(static behaviour => behaviour.OnQuit());

    internal override void Dismantle()
    {
        if (_isDismantling)
        {
            return;
        }

        _isDismantling = true;
        Refresh();
        if (_isCreated)
        {
            Call(static behaviour => behaviour.OnDestroy());
        }

        base.Dismantle();
    }

    /// <summary>Once, when the object is first active in a scene. The template's fields are already filled.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, after the code that enabled the behaviour has returned and before its first update.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnFixedUpdate()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    /// <summary>After updates, waits, tweens and timelines; before layout and drawing.</summary>
    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>The application is closing; everything is destroyed next.</summary>
    protected virtual void OnQuit()
    {
    }

    private void Call(Action<Behaviour> callback)
    {
        try
        {
            callback(this);
        }
        catch (Exception failure)
        {
            Log.Error($"{SceneObject.Path}: {failure}");
        }
    }
}
