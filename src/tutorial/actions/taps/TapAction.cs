using QuorVale.Runtime;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>An action that points at a control and waits for the player to operate it. It ends by itself if the control goes.</summary>
public abstract class TapAction(TutorialActionType type) : TutorialActionBase(type)
{
    /// <summary>How long a forced control may be out of reach before the player is let off.</summary>
    private const float PatienceSeconds = 4;

    protected void AwaitTap(Button? button)
    {
        if (button is null)
        {
            Complete();
            return;
        }

        button.Clicked.AddListener(Complete);
        OnDispose(() => button.Clicked.RemoveListener(Complete));
        PointAt(button);
    }

    protected void PointAt(Control control)
    {
        var target = control.SceneObject;
        if (Arguments.IsForce)
        {
            Overlay.Force(target);
            OnDispose(Overlay.HideShade);
        }

        SetPointerEffect(target);
        OnDispose(() =>
        {
            UnsetPointerEffect(target);
            LiftedControl.Lower(target);
        });
        After(token => WaitUntilOutOfReach(control, token), Complete);
    }

    private Task WaitUntilOutOfReach(Control control, CancellationToken token)
    {
        var lastInReach = Clock.Time;
        return Wait.Until(() => control.IsDestroyed || HasRunOutOfPatience(), token);

        bool HasRunOutOfPatience()
        {
            var isInReach = control.IsUsable
                && UiTree.HitTest(control.UiRect.WorldRect.Center)?.Transform.IsAtOrBelow(control.Transform) == true;
            lastInReach = isInReach || !Arguments.IsForce ? Clock.Time : lastInReach;
            return Clock.Time - lastInReach > PatienceSeconds;
        }
    }
}
