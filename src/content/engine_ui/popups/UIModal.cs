/*
 * Moves a modal through closed, opening, opened and closing, kept as four flags. Open and Close
 * set the flags and start a timeline, whose completion event finishes the change and dispatches a
 * signal. GameScreenManager calls Open, Populate and Close, and waits on IsOpened and IsClosed
 * before it goes on. The timelines are hooked up in OnCreate and again in OnStart, and released in
 * OnDestroy.
 */
using System.Collections;
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Content.Engine;

/// <summary>A screen that opens with an intro and closes with an outro. Without one of them it changes state at once.</summary>
public abstract class UIModal : Screen
{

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

    public bool IsOpening { get; private set; }

    public bool IsOpened { get; private set; }

    public bool IsClosing { get; private set; }

    /// <summary>
    /// True from the start, because Open goes ahead only from closed or closing.
    /// </summary>
    public bool IsClosed { get; private set; } = true;

    public abstract void Populate(IScreenData? data);

    public virtual void Open()
    {
        SetActive(true);
        // A modal may be reopened during its outro; one that is opening or opened is only made
        // active.
        if (!(IsClosed || IsClosing))
        {
            return;
        }

        if (IsFullScreen)
        {
            OnFullScreenPopupOpen();
        }

        (IsClosed, IsClosing, IsOpening) = (false, false, true);
        // The flags must be set by now: without an intro the completion runs inside this call, and
        // setting them afterwards would put the modal back to opening.
        Play(IntroAnimation, OnIntroAnimationCompleted);
        if (ExitTime > 0)
        {
            StartRoutine(ExitEarly());
        }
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

        (IsOpening, IsOpened, IsClosing) = (false, false, true);
        // Without an outro the modal is already closed when this returns, and destroyed too if
        // IsDestroyAfterClosed is set.
        Play(OutroAnimation, OnOutroAnimationCompleted);
    }

    /// <summary>Closes the manager's current popup, whichever that is.</summary>
    public virtual void CloseMe()
    {
        // The manager makes the popup below current as soon as a close begins, so a second call
        // during the outro would close that one as well.
        if (!IsClosing)
        {
            ServiceLocator.Get<IGameScreenManager>().CloseCurrentModal();
        }
    }

    /// <summary>
    /// Runs before the flags change, so an override still sees the modal as closed or closing.
    /// </summary>
    protected virtual void OnFullScreenPopupOpen()
    {
    }

    protected virtual void OnFullScreenPopupClose()
    {
    }

    protected virtual void OnIntroAnimationCompleted()
    {
        (IsOpening, IsOpened) = (false, true);
        ServiceLocator.Get<ModalOpenedSignal>().Dispatch(this);
    }

    /// <summary>An outro that ends while the modal is opening again changes nothing.</summary>
    protected virtual void OnOutroAnimationCompleted()
    {
        // Open can interrupt an outro; its late completion would otherwise deactivate the modal
        // while the intro plays.
        if (IsOpening)
        {
            return;
        }

        SetActive(false);
        (IsClosing, IsClosed) = (false, true);
        // The closing popup is no longer current here, so this raises the one that remains, if
        // any.
        OptionalService.Get<IGameScreenManager>()?.CurrentModal?.Transform.SetAsLastSibling();
        // Dispatched before the destruction below, so listeners receive a modal that still exists.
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

        // Repeated to pick up a timeline that was assigned after OnCreate.
        ConnectTimelines();
        if (!PreventStretchFull)
        {
            UiRect.SetAnchor(AnchorPreset.StretchFull).SetOffset(default, default);
        }
    }

    protected override void OnDestroy() => DisconnectTimelines();

    /// <summary>
    /// Chooses a delegate and calls it at once: the timeline's start, or the completion itself when
    /// there is no timeline.
    /// </summary>
    private static void Play(UITimelineController? timeline, Action otherwise) => (timeline is null ? otherwise : timeline.StartPlay)();

    private void ConnectTimelines()
    {
        // Keeps each handler attached once although this runs twice; removing one that is not
        // attached does nothing.
        DisconnectTimelines();
        // A timeline that was given wins; the children are searched only when there is none.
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
