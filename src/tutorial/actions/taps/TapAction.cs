using QuorVale.Runtime;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>An action that points at a control and waits for the player to operate it: for that alone, however long it takes.</summary>
public abstract class TapAction(TutorialActionType type) : TutorialActionBase(type)
{
    /// <summary>How long a forced reserve card may be out of reach before it is pointed at without the force.</summary>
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
