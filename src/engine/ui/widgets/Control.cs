namespace QuorVale.Runtime;

/// <summary>How a control shows its state by itself, for controls that no themed look repaints.</summary>
public enum StateTransition
{
    None,

    /// <summary>Darkens the target graphic while pressed, and fades it while the control cannot be used.</summary>
    ColorTint,
}

/// <summary>
/// A widget that the player operates. Switched off, it lets events pass to its ancestors; merely not interactable, it swallows them.
/// It has no look of its own: whoever gives it one listens to <see cref="StateChanged"/>, or sets a <see cref="Transition"/>.
/// </summary>
public abstract class Control : Behaviour, IPressListener
{
    private static readonly Color PressedTint = new(0.78f, 0.78f, 0.78f, 1f);
    private static readonly Color UnusableTint = new(0.78f, 0.78f, 0.78f, 0.5f);

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            NotifyStateChanged();
        }
    } = true;

    public bool IsPressed { get; private set; }

    public Callbacks StateChanged { get; } = new();

    public StateTransition Transition
    {
        get;
        set
        {
            ClearTint();
            field = value;
            ShowState();
        }
    }

    /// <summary>What the transition tints; without one, the graphic on the control's own object.</summary>
    public Graphic? TargetGraphic
    {
        get => field ?? (IsAttached ? Get<Graphic>() : null);
        set
        {
            ClearTint();
            field = value;
            ShowState();
        }
    }

    /// <summary>Whether it is active, enabled and interactable, and no group above forbids it.</summary>
    public bool IsUsable
    {
        get
        {
            var allowed = Interactable && IsActiveAndEnabled;
            for (var node = Transform; allowed && node is not null; node = node.Parent)
            {
                allowed = node.Get<CanvasGroup>() is not { Enabled: true, Interactable: false };
            }

            return allowed;
        }
    }

    public virtual void OnPress(PointerEvent pointer) => SetPressed(IsUsable);

    public virtual void OnRelease(PointerEvent pointer) => SetPressed(false);

    protected override void OnEnable() => ShowState();

    protected override void OnDisable()
    {
        SetPressed(false);
        ClearTint();
    }

    protected void NotifyStateChanged()
    {
        ShowState();
        StateChanged.Invoke();
    }

    private void SetPressed(bool pressed)
    {
        if (pressed != IsPressed)
        {
            IsPressed = pressed;
            NotifyStateChanged();
        }
    }

    private void ShowState()
    {
        if (Transition == StateTransition.ColorTint && TargetGraphic is { } graphic)
        {
            graphic.Tint = !IsUsable ? UnusableTint : IsPressed ? PressedTint : Color.White;
        }
    }

    private void ClearTint()
    {
        if (Transition != StateTransition.None)
        {
            TargetGraphic?.Tint = Color.White;
        }
    }
}
