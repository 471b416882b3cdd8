namespace QuorVale.Runtime;

/// <summary>
/// A widget that the player operates. Switched off, it lets events pass to its ancestors; merely not interactable, it swallows them.
/// It has no look of its own: whoever gives it one listens to <see cref="StateChanged"/>.
/// </summary>
public abstract class Control : Behaviour, IPressListener
{
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            StateChanged.Invoke();
        }
    } = true;

    public bool IsPressed { get; private set; }

    public Callbacks StateChanged { get; } = new();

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

    protected override void OnDisable() => SetPressed(false);

    private void SetPressed(bool pressed)
    {
        if (pressed != IsPressed)
        {
            IsPressed = pressed;
            StateChanged.Invoke();
        }
    }
}
