namespace QuorVale.Runtime;

/// <summary>An on/off control, alone or as one choice of a <see cref="ToggleGroup"/>.</summary>
public class Toggle : Control, IClickListener
{
    [Authored]
    private bool _isOn;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public ToggleGroup? Group { get; set; }

    /// <summary>Active while the toggle is on.</summary>
    public SceneNode? OnMark { get; set; }

    public Callbacks<bool> ValueChanged { get; set; } = new();

    public void SetWithoutNotice(bool isOn) => Set(isOn, notify: false);

    /// <summary>Clicking the chosen toggle of a group that needs a choice leaves it on and announces that again.</summary>
    public virtual void OnClick(PointerEvent pointer)
    {
        if (!IsUsable)
        {
            return;
        }

        if (_isOn && Group is { AllowSwitchOff: false })
        {
            ValueChanged.Invoke(true);
        }
        else
        {
            IsOn = !_isOn;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Group?.Join(this);
        OnMark?.SetActive(_isOn);
    }

    protected override void OnDestroy() => Group?.Leave(this);

    private void Set(bool isOn, bool notify)
    {
        if (isOn == _isOn)
        {
            return;
        }

        _isOn = isOn;
        if (isOn)
        {
            Group?.SwitchOthersOff(this, notify);
        }

        OnMark?.SetActive(isOn);
        NotifyStateChanged();
        if (notify)
        {
            ValueChanged.Invoke(isOn);
        }
    }
}
