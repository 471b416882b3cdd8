using QuorVale.Core;
using QuorVale.InGameShareData;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Screens;

/// <summary>
/// The overlay that covers a change of scene or a wait for the server. The payloads only say what is wanted; one flow at a time
/// works towards that, so a hide that arrives in the middle of a show is never lost.
/// </summary>
public sealed class CommonLoading : QuorBehaviour
{
    private const float FadeInSeconds = 0.5f;
    private const float FadeOutSeconds = 0.3f;

    /// <summary>
    /// How soon the ground hides the scene that a loading or match screen replaces: a screen that leaves is gone within 0.15 s of
    /// the tap, and the fade starts a frame after it.
    /// </summary>
    private const float CoverSeconds = 0.1f;

    /// <summary>How soon a screen's pieces leave its ground, before the overlay fades out over the scene that comes.</summary>
    private const float PiecesSeconds = 0.12f;

    private UIModalReference? _shown;
    private UIModal? _uiLoadingModal;
    private bool _isChanging;

    public required CanvasGroup RootCanvas { get; init; }

    /// <summary>
    /// Under the overlay: it hides the scene that leaves before the overlay fades in, so that no text of that scene is seen under the
    /// screen that comes. The waiting screen, which stands over a scene that stays, goes without it.
    /// </summary>
    public Graphic? Ground { get; init; }

    public bool IsShowing { get; private set; }

    public bool IsShowingWaiting { get; private set; }

    public bool IsShowIntro { get; private set; }

    /// <summary>The overlay's own canvas, which makes the pictures of what it covers while it is up.</summary>
    private Canvas Canvas => field ??= Require<Canvas>();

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
        (_shown, RootCanvas.BlocksRaycasts) = (screen, true);
        var covers = screen != CommonSceneAndTemplateRef.UIWaitingResponse;
        var covering = covers && Ground.IsAlive() ? Ground.FadeTo(1, CoverSeconds).Unscaled().Ended : Task.CompletedTask;
        _uiLoadingModal = await screen.OpenAsync<UIModal>(RootCanvas.Transform);
        await covering;

        // Over a scene that stays, the screen's pieces wait for its ground to be in, or they would show see-through over the scene.
        foreach (var piece in covers ? [] : Pieces(_uiLoadingModal))
        {
            piece.Alpha = 0;
        }

        await RootCanvas.FadeTo(1, FadeInSeconds).Unscaled();
        await FadePieces(_uiLoadingModal, 1);
        Canvas.PreparesCovered = true;
    }

    /// <summary>What the overlay uncovers is whole from the first frame of its fade, its pictures having been made beneath it.</summary>
    private async Task Hide()
    {
        if (!Canvas.IsCoveredReady)
        {
            var deadline = Clock.UnscaledTime + Canvas.LongestHold;
            await Wait.Until(() => Canvas.IsCoveredReady || !this.IsAlive() || Clock.UnscaledTime >= deadline);
        }

        Canvas.PreparesCovered = false;

        // The screen's own ground stands in for this one while its pieces leave, and then fades out over the scene that comes.
        SetGround(0);
        await FadePieces(_uiLoadingModal, 0);
        await RootCanvas.FadeTo(0, FadeOutSeconds).Unscaled();
        if (_uiLoadingModal.IsAlive())
        {
            await UIModalHostManager.CloseCurrentModalAsync(_uiLoadingModal);
        }

        (_shown, RootCanvas.BlocksRaycasts) = (null, false);
    }

    private static Task FadePieces(UIModal? screen, float alpha) =>
        Task.WhenAll(Pieces(screen).Where(piece => piece.Alpha != alpha).Select(piece => piece.FadeTo(alpha, PiecesSeconds).Unscaled().Ended));

    /// <summary>All of the screen but its ground, the first of its pieces.</summary>
    private static List<CanvasGroup> Pieces(UIModal? screen) => screen.IsAlive()
        ? [.. screen.Transform.Children.ToArray().Skip(1).Select(piece => piece.SceneObject.GetOrAdd<CanvasGroup>())]
        : [];

    private void SetGround(float alpha)
    {
        if (Ground.IsAlive())
        {
            Ground.Alpha = alpha;
        }
    }
}
