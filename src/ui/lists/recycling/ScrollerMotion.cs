/*
 * Moves the list by writing its scroll position, either at once or frame by frame in a routine. A
 * snap picks the cell under a watch point and has the scroller jump to that cell's item; the
 * jump's callback ends the snap and reports it. Inertia is off during a snap and restored by
 * whichever comes first, the callback or an interruption.
 */
using System.Collections;
using QuorVale.Runtime;
using static QuorVale.UI.QuorScroller;

namespace QuorVale.UI;

/// <summary>Moves a list on its own: the tween of a jump, and the snap.</summary>
internal sealed class ScrollerMotion(QuorScroller scroller)
{
    private bool _inertiaBeforeSnap;

    public bool IsTweening { get; private set; }

    public bool IsSnapping { get; private set; }

    /// <summary>It does not stop a tween that is still running.</summary>
    public void MoveTo(float end, TweenType tweenType, float seconds, Action? done)
    {
        if (end == scroller.ScrollPosition)
        {
            done?.Invoke();
        }
        else if (tweenType == TweenType.immediate || seconds == 0f || !scroller.SceneObject.ActiveInHierarchy)
        {
            Arrive(end, done);
        }
        else
        {
            // The cast maps linear to the Ease of value 0 and later members onward from there, so
            // both enums must keep the same order.
            scroller.StartRoutine(TweenPosition((Ease)(tweenType - TweenType.linear), seconds, scroller.ScrollPosition, end, done));
        }
    }

    public void Snap()
    {
        // Without cells, the remainder below would divide by zero.
        if (scroller.NumberOfCells == 0)
        {
            return;
        }

        (IsSnapping, _inertiaBeforeSnap) = (true, scroller.ScrollRect.Inertia);
        (scroller.LinearVelocity, scroller.ScrollRect.Inertia) = (0f, false);
        // At position 300, with a view of 400 and an offset of 0.5, the watched point is 500.
        var watched = scroller.ScrollPosition + (scroller.ScrollRectSize * Scalar.Clamp01(scroller.snapWatchOffset));
        var cellIndex = scroller.GetCellViewIndexAtPosition(watched);
        // In a looping list of 5 items, cell 12 shows item 2.
        var dataIndex = cellIndex % scroller.NumberOfCells;
        scroller.JumpToDataIndex(dataIndex, scroller.snapJumpToOffset, scroller.snapCellCenterOffset, scroller.snapUseCellSpacing,
            scroller.snapTweenType, scroller.snapTweenTime, () =>
            {
                // Ended before the handler runs, so that the handler finds inertia restored.
                EndSnap();
                scroller.scrollerSnapped?.Invoke(scroller, cellIndex, dataIndex, scroller.GetCellViewAtDataIndex(dataIndex));
            });
    }

    /// <summary>Routines die with their object's activity, and must not leave the list without inertia or snapping.</summary>
    public void Interrupt()
    {
        EndSnap();
        IsTweening = false;
    }

    private void EndSnap()
    {
        // Outside a snap the saved inertia is stale and must not be written back.
        if (IsSnapping)
        {
            (IsSnapping, scroller.ScrollRect.Inertia) = (false, _inertiaBeforeSnap);
        }
    }

    private IEnumerator TweenPosition(Ease ease, float seconds, float start, float end, Action? done)
    {
        scroller.ScrollRect.StopMovement();
        SetTweening(true);
        // Over 0.25 seconds with frames of 0.1, this draws the fractions 0, 0.4 and 0.8; the exact
        // end is set after the loop.
        for (var elapsed = 0f; elapsed < seconds; elapsed += Clock.UnscaledDeltaTime)
        {
            scroller.ScrollPosition = ease.Between(start, end, elapsed / seconds);
            yield return null;
        }

        Arrive(end, done);
    }

    private void Arrive(float end, Action? done)
    {
        scroller.ScrollPosition = end;
        // Runs before the flag is cleared, so after a tween the callback still sees IsTweening as
        // true.
        done?.Invoke();
        SetTweening(false);
    }

    private void SetTweening(bool tweening)
    {
        IsTweening = tweening;
        scroller.scrollerTweeningChanged?.Invoke(scroller, tweening);
    }
}
