using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.UI;

/// <summary>The root of a screen or popup: it shows itself with an intro and hides itself with an outro.</summary>
public class UIModal : QuorBehaviour
{
    private const float MillisecondsPerSecond = 1000f;

    /// <summary>When unset, the controller that an <see cref="IntroBaseTimelineAnimation"/> marks. With neither, it just appears.</summary>
    public UIBaseTimelineController? introAnimation { get; set; }

    public UIBaseTimelineController? outroAnimation { get; set; }

    /// <summary>It hides what lies behind it, and so gets no blurred backdrop.</summary>
    public bool IsFullScreen { get; set; }

    /// <summary>Above zero, the seconds after which the open counts as done while the intro plays on.</summary>
    public float ExitTime { get; set; } = -1f;

    public bool IsEnableBlur { get; set; } = true;

    public bool PreventStretchFull { get; set; }

    /// <summary>The name by which the screen is announced; the tutorial waits for these.</summary>
    public string ViewID { get; set; } = string.Empty;

    /// <summary>Marks a template as broken; screens then ignore their buttons.</summary>
    public bool CheckFailConfig { get; set; }

    // Settings that a template may carry, but that neither the modal nor the host acts on.
    public Color DarkerColor { get; set; } = Color.Clear;

    public bool IsOverrideDarkerColor { get; set; }

    public bool IsDestroyAfterClosed { get; set; }

    public bool IsPlayOpenSound { get; set; } = true;

    public bool IsEnableCloseByKey { get; set; } = true;

    public bool IsCloseWhenTapOutside { get; set; } = true;

    public SceneObject? RootUI { get; set; }

    public SceneObject? dimBackground { get; set; }

    public string[] IgnoreList { get; set; } = [];

    public Canvas CacheCanvas => field ??= GetOrAdd<Canvas>();

    public Raycaster CacheGraphicsRayCaster => field ??= GetOrAdd<Raycaster>();

    /// <summary>True while its own open or close runs.</summary>
    public bool IsBusy { get; private set; }

    public IScreenData? Data { get; private set; }

    public bool IsDependenciesReady { get; private set; }

    public Task SetData(IScreenData? data)
    {
        Data = data;
        return Task.CompletedTask;
    }

    /// <summary>Shows the modal. Pages that live in a scene call it directly; everything else goes through the host.</summary>
    public virtual async Task<UIModal> OpenAsync()
    {
        await Wait.Until(() => IsDependenciesReady);
        await PopulateDataAsync(Data);
        await WhileBusy(Appear);

        return this;
    }

    /// <summary>Hides the modal; its object stays active.</summary>
    public virtual async Task<UIModal> CloseAsync()
    {
        await WhileBusy(Disappear);
        return this;
    }

    public virtual void OnFullScreenPopupClose()
    {
    }

    /// <summary>The modal above this one has been closed.</summary>
    public virtual Task OnFocusAsync() => Task.CompletedTask;

    public void SetActiveRenderAndInput(bool active)
    {
        CacheCanvas.Enabled = active;
        CacheGraphicsRayCaster.Enabled = active;
    }

    public void SetActiveInputInteraction(bool active)
    {
        CheckAddCanvasAndGraphicsRaycasterComponent();
        CacheGraphicsRayCaster.Enabled = active;
    }

    public void CacheComponents() => CheckAddCanvasAndGraphicsRaycasterComponent();

    public void CheckAddCanvasAndGraphicsRaycasterComponent() => _ = (CacheCanvas, CacheGraphicsRayCaster);

    internal void FitToParent()
    {
        if (!PreventStretchFull)
        {
            this.Stretched();
        }
    }

    /// <summary>Fills the screen from its data before it is shown.</summary>
    protected virtual Task PopulateDataAsync(IScreenData? data) => Task.CompletedTask;

    protected virtual Task<UIModal> OnFullScreenPopupOpenAsync() => Task.FromResult(this);

    protected override void QuorAwake()
    {
        IsDependenciesReady = false;
        outroAnimation ??= GetInChildren<OutroBaseTimelineAnimation>()?.Timeline;
        introAnimation ??= GetInChildren<IntroBaseTimelineAnimation>()?.Timeline;
        FitToParent();
    }

    protected override void OnDependenciesReady() => IsDependenciesReady = true;

    private static Task Play(UIBaseTimelineController? animation) => animation?.DoPlayAsync() ?? Task.CompletedTask;

    private async Task WhileBusy(Func<Task> transition)
    {
        IsBusy = true;
        try
        {
            await transition();
        }
        finally
        {
            IsBusy = false;
        }
    }

    /// <remarks>
    /// The screen is active from the start, but its canvas is held until a frame could draw all its pictures, which other cores make
    /// meanwhile, and only then does its intro play: a picture never appears after its screen is visible. This makes our platform
    /// layer behave as the one that the screens are written for, where a screen's art is there when it opens.
    /// </remarks>
    private async Task Appear()
    {
        CacheCanvas.IsHeld = true;
        try
        {
            SetActive(true);
            SetActiveRenderAndInput(true);
            if (IsFullScreen)
            {
                await OnFullScreenPopupOpenAsync();
            }

            if (!CacheCanvas.IsReadyToShow)
            {
                await WhenReadyToShow();
            }
        }
        finally
        {
            CacheCanvas.IsHeld = false;
        }

        var intro = Play(introAnimation);
        var patience = MathF.Truncate(ExitTime * MillisecondsPerSecond) / MillisecondsPerSecond;
        await (ExitTime > 0 ? await Task.WhenAny(intro, Wait.Seconds(patience)) : intro);
    }

    private Task WhenReadyToShow()
    {
        var deadline = Clock.UnscaledTime + Canvas.LongestHold;
        return Wait.Until(() => CacheCanvas.IsReadyToShow || IsDestroyed || Clock.UnscaledTime >= deadline);
    }

    private async Task Disappear()
    {
        await Play(outroAnimation);
        SetActiveRenderAndInput(false);
    }
}
