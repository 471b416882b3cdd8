/*
 * Turns pointer events into the animator triggers Down, Up and Idle. OnEnable looks up the button
 * and the animator, and until then the handlers do nothing. Enabling the button or leaving it with
 * the pointer starts a routine that waits before it triggers Idle.
 */
using System.Collections;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>Tells a button's animator of presses and releases, and that it has been left alone for a while.</summary>
public sealed class UIButtonAnimation : Behaviour, IPressListener, IHoverListener
{
    public const float WAITING_BEFORE_PLAY_IDLE = 5;

    private Animator? _animator;
    private Button? _button;
    /// <summary>
    /// True when a new press may show; a press clears it, so a second one before the release sends
    /// no second Down.
    /// </summary>
    private bool _isFinishDownState = true;

    /// <summary>
    /// Null without a button, without an animator or while the button is not interactable, so the
    /// handlers need only one test.
    /// </summary>
    private Animator? UsableAnimator => _button is { Interactable: true } ? _animator : null;

    public void OnPress(PointerEvent pointer)
    {
        if (_isFinishDownState && UsableAnimator is { } animator)
        {
            _isFinishDownState = false;
            animator.SetTrigger("Down");
        }
    }

    public void OnRelease(PointerEvent pointer)
    {
        if (UsableAnimator is { } animator)
        {
            animator.SetTrigger("Up");
            _isFinishDownState = true;
        }
    }

    public void OnExit(PointerEvent pointer)
    {
        if (UsableAnimator is not null)
        {
            PlayIdle();
        }
    }

    public void PlayIdle() => StartRoutine(DoPlayIdle());

    public IEnumerator DoPlayIdle()
    {
        yield return Wait.Seconds(WAITING_BEFORE_PLAY_IDLE);
        _animator?.SetTrigger("Idle");
    }

    protected override void OnEnable()
    {
        (_isFinishDownState, _button, _animator) = (true, Get<Button>(), Get<Animator>());
        PlayIdle();
    }
}
