using QuorVale.Runtime;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>An action that points at a control and waits for the player to operate it. It ends by itself if the control goes.</summary>
/// <remarks>
/// A tap is awaited only while it can happen. A control that is destroyed can never be tapped, and a forced one that stays out of reach
/// leaves nothing else to tap under the shade: waiting for the tap alone would hold the player there with no way on. So the action also
/// ends when its control is destroyed, and when a forced control has been out of reach for <see cref="PatienceSeconds"/>.
/// </remarks>
public abstract class TapAction(TutorialActionType type) : TutorialActionBase(type)
{
    /// <summary>How long a forced control may be out of reach before the player is let off.</summary>
    private const float PatienceSeconds = 4;

    /// <param name="onTapped">Runs on the tap, before the action completes.</param>
    protected void AwaitTap(Button? button, Action? onTapped = null)
    {
        if (button is null)
        {
            Complete();
            return;
        }

        button.Clicked.AddListener(OnClicked);
        OnDispose(() => button.Clicked.RemoveListener(OnClicked));
        PointAt(button);

        // A player who holds the control to read it, as he is told he may, has not used it yet.
        void OnClicked()
        {
            if (!IHoldToRead.OnlyRead(button))
            {
                onTapped?.Invoke();
                Complete();
            }
        }
    }

    protected void PointAt(Control control)
    {
        OnDispose(Raise(control.SceneObject, Arguments.IsForce));
        var patience = new Patience(control, Arguments.IsForce);
        After(token => Wait.Until(() => control.IsDestroyed || patience.IsOver, token), Complete);
    }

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

    /// <summary>Runs out when a forced control has stood out of the pointer's reach for too long; an unforced one is never pressed.</summary>
    protected sealed class Patience(Control control, bool isForced)
    {
        private double _lastInReach = Clock.Time;

        public bool IsOver
        {
            get
            {
                var isInReach = control.IsUsable
                    && UiTree.HitTest(control.UiRect.WorldRect.Center)?.Transform.IsAtOrBelow(control.Transform) == true;
                _lastInReach = isInReach || !isForced ? Clock.Time : _lastInReach;
                return Clock.Time - _lastInReach > PatienceSeconds;
            }
        }
    }
}
