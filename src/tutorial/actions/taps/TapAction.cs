using QuorVale.Runtime;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>An action that points at a control and waits for the player to operate it: for that alone, however long it takes.</summary>
public abstract class TapAction(TutorialActionType type) : TutorialActionBase(type)
{
    /// <param name="onTapped">Runs on the tap, before the action completes; only while somebody waits for the action.</param>
    protected void AwaitTap(Button? button, Action? onTapped = null)
    {
        if (button is null)
        {
            Complete();
            return;
        }

        if (IsAwaited)
        {
            button.Clicked.AddListener(OnClicked);
            OnDispose(() => button.Clicked.RemoveListener(OnClicked));
        }

        PointAt(button);

        void OnClicked()
        {
            onTapped?.Invoke();
            Complete();
        }
    }

    protected void PointAt(Control control) => OnDispose(Raise(control.SceneObject, Arguments.IsForce));

    /// <summary>Shows the pointer effect on the control and, when forced, leaves nothing else to tap; returns the undoing of both.</summary>
    protected Action Raise(SceneObject target, bool isForced)
    {
        if (isForced)
        {
            Overlay.Force(target, isLiftedKept: Type == TutorialActionType.TapToToggle);
        }

        SetPointerEffect(target);
        return () =>
        {
            if (isForced)
            {
                Overlay.HideShade();
            }

            UnsetPointerEffect(target);
            LiftedControl.Lower(target);
        };
    }
}
