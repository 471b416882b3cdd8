using QuorVale.Core;
using QuorVale.InGameShareData;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Screens;

/// <summary>
/// The overlay that covers a change of scene or a wait for the server; every scene has its own. The payloads only say what is
/// wanted; one flow at a time works towards that, so a hide that arrives in the middle of a show is never lost. Lost, as a hide
/// that finds the intro not yet open would be, it would leave the loading screen up for good: a hang with no way out.
/// </summary>
/// <remarks>
/// One screen is up at a time, and a loading or intro screen outranks the waiting screen: the waiting screen shows only while no
/// loading is wanted. Two flags sharing one slot would let a wait for the server during a loading take the slot from the
/// loading screen, whose hide then finds a screen not its own and leaves the loading screen open for good behind the overlay,
/// one more at each such wait: growth without bound over a long session.
/// </remarks>
public sealed class CommonLoading : QuorBehaviour
{
    private const float FadeInSeconds = 0.5f;
    private const float FadeOutSeconds = 0.3f;

    private UIModalReference? _shown;
    private UIModal? _uiLoadingModal;
    private bool _isChanging;

    public required CanvasGroup RootCanvas { get; init; }

    public bool IsShowing { get; private set; }

    public bool IsShowingWaiting { get; private set; }

    public bool IsShowIntro { get; private set; }

    private UIModalReference? Wanted => IsShowing
        ? IsShowIntro ? CommonSceneAndTemplateRef.IntroUI : CommonSceneAndTemplateRef.LoadingPopup
        : IsShowingWaiting ? CommonSceneAndTemplateRef.UIWaitingResponse : null;

    protected override void QuorAwake() => (RootCanvas.Alpha, RootCanvas.BlocksRaycasts) = (0, false);

    protected override void OnDependenciesReady()
    {
        Subscribe<LoadScene>(OnLoadScene);
        Subscribe<ShowWaitingResponse>(OnWaitingResponse);
    }

    private void OnLoadScene(LoadScene data)
    {
        IsShowIntro = IsShowing ? IsShowIntro : data.IsShowIntro;
        IsShowing = data.IsShow;
        CatchUp().Forget();
    }

    private void OnWaitingResponse(ShowWaitingResponse data)
    {
        IsShowingWaiting = data.IsShow;
        CatchUp().Forget();
    }

    private async Task CatchUp()
    {
        if (_isChanging)
        {
            return;
        }

        _isChanging = true;
        try
        {
            while (_shown != Wanted && this.IsAlive())
            {
                await (_shown is null && Wanted is { } screen ? Show(screen) : Hide());
            }
        }
        finally
        {
            _isChanging = false;
        }
    }

    private async Task Show(UIModalReference screen)
    {
        (_shown, RootCanvas.Alpha) = (screen, 0);
        _uiLoadingModal = await screen.OpenAsync<UIModal>(RootCanvas.Transform);
        await RootCanvas.FadeTo(1, FadeInSeconds).Unscaled();
        (RootCanvas.Alpha, RootCanvas.BlocksRaycasts) = (1, true);
    }

    private async Task Hide()
    {
        RootCanvas.Alpha = 1;
        await RootCanvas.FadeTo(0, FadeOutSeconds).Unscaled();
        (RootCanvas.Alpha, RootCanvas.BlocksRaycasts) = (0, false);
        if (_uiLoadingModal.IsAlive())
        {
            await UIModalHostManager.CloseCurrentModalAsync(_uiLoadingModal);
        }

        _shown = null;
    }
}
