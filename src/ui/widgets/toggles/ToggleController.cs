using System.Numerics;
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>An on/off switch with a sliding knob, whose state lives in a shared variable.</summary>
public sealed class ToggleController : QuorBehaviour
{
    private const float SlideSeconds = 0.5f;

    private float _onPosX;
    private float _offPosX;

    public required SceneObject OnBackground { get; init; }

    /// <summary>The knob, which the template puts in the on position.</summary>
    public required UiRect HandleTransform { get; init; }

    public required UiRect OffHandleRect { get; init; }

    public required SceneObject OnIcon { get; init; }

    public required SceneObject OffIcon { get; init; }

    /// <summary>The share of a fade that passes in a second.</summary>
    public required float Speed { get; init; }

    /// <summary>Raised when the knob has arrived.</summary>
    public Callbacks<bool> OnValueChangedEvent { get; } = new();

    public required BoolVariable VarIsOn { get; init; }

    public bool IsSwitching { get; private set; }

    public void SetActiveToogle(bool isActive)
    {
        VarIsOn.Value = isActive;
        PlaceKnob(isActive ? _onPosX : _offPosX);
        OnBackground.SetActive(isActive);
        OnIcon.SetActive(isActive);
        OffIcon.SetActive(!isActive);
        (isActive ? OnIcon : OffIcon).Require<CanvasGroup>().Alpha = 1;
    }

    /// <summary>A tap while the knob slides starts another slide from the state that is not yet inverted.</summary>
    public void Switching()
    {
        IsSwitching = true;
        Toggle(VarIsOn.Value);
    }

    /// <summary>Animates away from the given state.</summary>
    public void Toggle(bool toggleStatus)
    {
        var (from, to) = toggleStatus ? (1f, 0f) : (0f, 1f);
        MoveSmoothly(float.Lerp(_offPosX, _onPosX, from), float.Lerp(_offPosX, _onPosX, to));
        Transparency(OnBackground, from, to).Forget();
        Transparency(OnIcon, from, to).Forget();
        Transparency(OffIcon, to, from).Forget();
    }

    public void MoveSmoothly(float startPosX, float endPosX)
    {
        PlaceKnob(startPosX);
        HandleTransform.LocalMoveXTo(endPosX, SlideSeconds).Unscaled().OnComplete(() =>
        {
            IsSwitching = false;
            VarIsOn.Value = !VarIsOn.Value;
            OnValueChangedEvent.Invoke(VarIsOn.Value);
        });
    }

    public Task Transparency(SceneObject alphaObj, float startAlpha, float endAlpha)
    {
        alphaObj.SetActive(true);
        var group = alphaObj.Require<CanvasGroup>();
        group.Alpha = startAlpha;
        return group.FadeTo(endAlpha, 1 / Speed).Eased(Ease.Linear).Unscaled().Ended;
    }

    protected override void QuorAwake() => (_onPosX, _offPosX) = (HandleTransform.LocalPosition.X, OffHandleRect.LocalPosition.X);

    protected override void OnStart() => SetActiveToogle(VarIsOn.Value);

    private void PlaceKnob(float x) => HandleTransform.LocalPosition = new Vector3(x, 0, 0);
}
