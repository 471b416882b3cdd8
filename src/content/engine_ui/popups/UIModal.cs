using System.Collections;
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Content.Engine;

/// <summary>A screen that opens with an intro and closes with an outro. Without one of them it changes state at once.</summary>
public abstract class UIModal : Screen
{
    private Routine? _exitTimer;
    private State _state;

    private enum State
    {
        Closed,
        Opening,
        Opened,
        Closing,
    }

    /// <summary>Found on an <see cref="IntroTimelineAnimation"/> below when not given.</summary>
    public UITimelineController? IntroAnimation { get; set; }

    /// <summary>Found on an <see cref="OutroTimelineAnimation"/> below when not given.</summary>
    public UITimelineController? OutroAnimation { get; set; }

    public bool IsFullScreen { get; init; }

    public Color DarkerColor { get; init; }

    public bool IsOverrideDarkerColor { get; init; }

    public bool IsDestroyAfterClosed { get; init; }

    /// <summary>Seconds after which it counts as opened although its intro is still playing; off unless above 0.</summary>
    public float ExitTime { get; init; } = -1;

    public bool IsEnableBlur { get; init; }

    public bool IsEnableCloseByKey { get; set; } = true;

    public bool IsCloseWhenTapOutside { get; init; } = true;

    public bool PreventStretchFull { get; init; }

    /// <summary>Lives in a scene, and puts itself into the manager's pool.</summary>
    public bool SelfManaged { get; init; }

    public bool IsOpening => _state == State.Opening;

    public bool IsOpened => _state == State.Opened;

    public bool IsClosing => _state == State.Closing;

    public bool IsClosed => _state == State.Closed;

    public abstract void Populate(IScreenData? data);

    public virtual void Open()
    {
        SetActive(true);
        if (IsOpening || IsOpened)
        {
            return;
        }

        if (IsFullScreen)
        {
            OnFullScreenPopupOpen();
        }

        _state = State.Opening;
        _exitTimer = ExitTime > 0 ? StartRoutine(ExitEarly()) : null;
        Play(IntroAnimation, OnIntroAnimationCompleted);
    }

    public virtual void Close()
    {
        if (IsClosed || IsClosing)
        {
            return;
        }

        if (IsFullScreen)
        {
            OnFullScreenPopupClose();
        }

        _state = State.Closing;
        _exitTimer?.Stop();
        Play(OutroAnimation, OnOutroAnimationCompleted);
    }

    /// <summary>Closes the manager's current popup, whichever that is.</summary>
    public virtual void CloseMe()
    {
        if (!IsClosing)
        {
            ServiceLocator.Get<IGameScreenManager>().CloseCurrentModal();
        }
    }

    protected virtual void OnFullScreenPopupOpen()
    {
    }

    protected virtual void OnFullScreenPopupClose()
    {
    }

    // An end that no longer belongs to the present state changes nothing: an intro ending, or its exit time passing, after a Close
    // would mark a closing modal opened and announce it; an outro ending after the modal was opened again would hide an open
    // modal and announce it closed. For the same reason a Close stops the exit time's wait.
    protected virtual void OnIntroAnimationCompleted()
    {
        if (IsOpening || IsOpened)
        {
            _state = State.Opened;
            ServiceLocator.Get<ModalOpenedSignal>().Dispatch(this);
        }
    }

    protected virtual void OnOutroAnimationCompleted()
    {
        if (!IsClosing)
        {
            return;
        }

        _state = State.Closed;
        SetActive(false);
        OptionalService.Get<IGameScreenManager>()?.CurrentModal?.Transform.SetAsLastSibling();
        ServiceLocator.Get<ModalClosedSignal>().Dispatch(this);
        if (IsDestroyAfterClosed)
        {
            SceneObject.DestroyNow();
        }
    }

    protected override void OnCreate()
    {
        ConnectTimelines();
        base.OnCreate();
    }

    protected override void OnStart()
    {
        if (SelfManaged)
        {
            ServiceLocator.Get<IGameScreenManager>().AddBasePopupView(this);
        }

        ConnectTimelines();
        if (!PreventStretchFull)
        {
            UiRect.SetAnchor(AnchorPreset.StretchFull).SetOffset(default, default);
        }
    }

    protected override void OnDestroy() => DisconnectTimelines();

    private static void Play(UITimelineController? timeline, Action otherwise) => (timeline is null ? otherwise : timeline.StartPlay)();

    private void ConnectTimelines()
    {
        DisconnectTimelines();
        OutroAnimation ??= GetInChildren<OutroTimelineAnimation>()?.Timeline;
        IntroAnimation ??= GetInChildren<IntroTimelineAnimation>()?.Timeline;
        OutroAnimation?.OnAnimationCompleted += OnOutroAnimationCompleted;
        IntroAnimation?.OnAnimationCompleted += OnIntroAnimationCompleted;
    }

    private void DisconnectTimelines()
    {
        OutroAnimation?.OnAnimationCompleted -= OnOutroAnimationCompleted;
        IntroAnimation?.OnAnimationCompleted -= OnIntroAnimationCompleted;
    }

    private IEnumerator ExitEarly()
    {
        yield return Wait.Seconds(ExitTime);
        OnIntroAnimationCompleted();
    }
}
