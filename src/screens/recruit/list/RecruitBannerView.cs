using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Services;

namespace QuorVale.Screens.Recruit;

/// <summary>One recruit package's banner, with the time that is left to buy from it.</summary>
public sealed class RecruitBannerView : QuorBehaviour
{
    /// <summary>A sale that lasts this long is as good as permanent, and shows no countdown.</summary>
    private const long LongestCountdown = 61 * TimeSpan.SecondsPerDay;

    private static bool s_isLoadingDetail;

    private RecruitmentPackageData? _package;
    private long _endTime = long.MaxValue;
    private long _shownSeconds;

    static RecruitBannerView() => ProcessState.OnReset(() => s_isLoadingDetail = false);

    public required Label TitleText { get; init; }
    public required Image BannerImage { get; init; }
    public required SceneNode RemainTimeObject { get; init; }
    public required Label RemainTimeText { get; init; }
    public required RecruitmentPackageVariable SelectPackageVar { get; init; }

    [QuorDependency] private ServerTime ServerTime { get => Injected(field); set; }

    private long SecondsLeft => Math.Max(0, _endTime - ServerTime.GetCurrentTimestamp());

    public static string FormatCountdown(TimeSpan left) =>
        left.Days >= 1 ? $"{left.Days}d {left.Hours}h {left.Minutes}m " : $"{left.Hours}h {left.Minutes}m {left.Seconds}s";

    public void SetDataAndPopupReference(RecruitmentPackageData package)
    {
        (_package, TitleText.Text, BannerImage.Sprite) = (package, package.Title, CommonSpriteData.GetBanner(package.BannerID));
        _endTime = package.Sale.WindowAt(ServerTime.GetCurrentTimestamp())?.End ?? 0;
        SetActiveTimerDisplay(false);
        ShowCountdown();
    }

    public void SetActiveTimerDisplay(bool active) => RemainTimeObject.SetActive(active);

    /// <summary>
    /// Whether the sale's window has run out, by the clock. Asked of a running countdown instead, a banner that was disabled
    /// and shown again since it was filled would call a package with time left expired, a screen that says something false; and so
    /// is every banner of the list, which is filled as its popup is made and put away for a frame as the popup opens.
    /// </summary>
    public bool IsRecurringExpired() => SecondsLeft == 0;

    public void InOnClick()
    {
        if (IsRecurringExpired())
        {
            CommonSceneAndTemplateRef.ShowDialogue(
                GameVariables.RootCanvasHome.Value, "Package Expried", "This package isn't available now!\nPlease try late!").Forget();
            return;
        }

        // Nothing more while a package's scene is loading or up. A second tap before the first scene is there would load a second
        // one over it; closing a popup unloads the package scene by its reference, which takes the other popup's scene with it and
        // leaves this one's carousel loaded with no popup to close it for the rest of the session, one more at each such double tap:
        // growth without bound over a long session.
        if (!s_isLoadingDetail && Scenes.Find(CommonSceneAndTemplateRef.GachaDetailScene) is null)
        {
            OpenDetail().Forget();
        }
    }

    protected override void QuorUpdate()
    {
        if (SecondsLeft != _shownSeconds)
        {
            ShowCountdown();
        }
    }

    private void ShowCountdown()
    {
        _shownSeconds = SecondsLeft;
        if (_shownSeconds < LongestCountdown)
        {
            SetActiveTimerDisplay(true);
            RemainTimeText.Text = FormatCountdown(TimeSpan.FromSeconds(_shownSeconds));
        }
    }

    private async Task OpenDetail()
    {
        (s_isLoadingDetail, SelectPackageVar.Value) = (true, _package);
        try
        {
            Scenes.SetActive(await GameAssets.LoadSceneAsync(CommonSceneAndTemplateRef.GachaDetailSceneRef, SceneLoadMode.Additive));
        }
        finally
        {
            s_isLoadingDetail = false;
        }
    }
}
