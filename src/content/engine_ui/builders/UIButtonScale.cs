using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Content.Engine;

/// <summary>
/// The platform library's button scaler: shrinks a button while it is pressed and springs it back on release. A pointer that leaves
/// the button changes nothing; <see cref="OnPointerExit"/> springs it back only when called.
/// </summary>
public sealed class UIButtonScale : Behaviour, IPressListener
{
    private const int ReturnTag = 1;
    private const int PressTag = 2;

    private Button? _button;
    private Tween? _tween;
    private Vector3 _curScaleValue;

    public Ease Ease { get; set; } = Ease.InOutBounce;

    /// <summary>The scale while pressed; not a factor.</summary>
    public Vector3 ScaleValue { get; set; } = new(0.85f);

    public float Time { get; set; } = 0.2f;

    /// <summary>A press is taken only while this is true: from the component's enabling, and again once a release has sprung back.</summary>
    public bool IsTweenDone { get; private set; } = true;

    public void OnPress(PointerEvent pointer)
    {
        if (_button is not { Interactable: true } || !IsTweenDone)
        {
            return;
        }

        (IsTweenDone, _curScaleValue) = (false, Transform.LocalScale);
        _tween = this.ScaleTo(ScaleValue, Time).Eased(Ease).WithId(PressTag);
    }

    /// <summary>
    /// Ignored on a button that cannot be used: it keeps its pressed scale until a release while it can be used again. Any other
    /// release springs back to the scale of the last press that was taken.
    /// </summary>
    public void OnRelease(PointerEvent pointer)
    {
        if (_button is { Interactable: true })
        {
            SpringBack(Ease.OutBack);
        }
    }

    public void OnPointerExit() => SpringBack(null);

    protected override void OnCreate() => IsTweenDone = true;

    protected override void OnEnable()
    {
        IsTweenDone = true;
        _button = Get<Button>();
        _button?.Clicked.AddListener(OnClicked);
    }

    protected override void OnDisable()
    {
        _tween = null;
        _button?.Clicked.RemoveListener(OnClicked);
    }

    private static void OnClicked()
    {
    }

    /// <summary>Without an ease of its own, the tweens' default one.</summary>
    private void SpringBack(Ease? ease)
    {
        var back = this.ScaleTo(_curScaleValue, Time).WithId(ReturnTag).OnComplete(() => IsTweenDone = true);
        _tween = ease is { } chosen ? back.Eased(chosen) : back;
    }
}

/// <summary>Gives a button of the platform library its scaler.</summary>
public static class UIButtonScaleBuilder
{
    public static Button AddScale(this Button button) => button.With(new UIButtonScale());
}
