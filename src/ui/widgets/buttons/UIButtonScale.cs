using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Shrinks a control while it is pressed, and springs it back.</summary>
public sealed class UIButtonScale : Behaviour, IPressListener, IHoverListener
{
    private const int ReturnTag = 1;
    private const int PressTag = 2;

    private Control? _control;
    private Tween? _tween;
    private Vector3 _restingScale;
    private bool _isHeld;

    public Ease Ease { get; set; } = Ease.InOutBounce;

    /// <summary>The scale while pressed; not a factor.</summary>
    public Vector3 ScaleValue { get; set; } = new(0.85f);

    public float Time { get; set; } = 0.2f;

    /// <summary>False from a press until the control is back at rest; no other press shows meanwhile.</summary>
    public bool IsTweenDone { get; private set; } = true;

    public void OnPress(PointerEvent pointer)
    {
        if (_control is not { Interactable: true } || !IsTweenDone)
        {
            return;
        }

        (IsTweenDone, _isHeld, _restingScale) = (false, true, Transform.LocalScale);
        _tween = this.ScaleTo(ScaleValue, Time).Eased(Ease).WithId(PressTag).Unscaled();
    }

    /// <summary>Ignored on a control that cannot be used: it stays pressed until a release while it can, or until the pointer leaves.</summary>
    public void OnRelease(PointerEvent pointer)
    {
        if (_control is { Interactable: true })
        {
            Return(Ease.OutBack);
        }
    }

    public void OnExit(PointerEvent pointer) => Return(Ease.OutQuad);

    protected override void OnEnable() => (_control, IsTweenDone) = (Get<Control>(), true);

    /// <summary>The running tween goes on; only the handle on it is dropped.</summary>
    protected override void OnDisable() => _tween = null;

    /// <summary>
    /// Only a press that showed is undone. The mouse leaves controls that it never pressed, and a return then would tween to a
    /// scale that no press recorded, nothing: the control would vanish, a plainly wrong result.
    /// </summary>
    private void Return(Ease ease)
    {
        if (!_isHeld)
        {
            return;
        }

        _isHeld = false;
        _tween = this.ScaleTo(_restingScale, Time).Eased(ease).WithId(ReturnTag).Unscaled().OnComplete(() => IsTweenDone = true);
    }
}
