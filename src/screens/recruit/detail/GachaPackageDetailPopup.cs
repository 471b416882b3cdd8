/*
 * Runs the modal for the package held in RecruitVariables.SelectedPackage, which supplies the
 * texts, the banner and the options behind the buy buttons. The carousel and this popup talk
 * through RecruitVariables: a change of the middle id redraws the name and stars, and opening or
 * closing the stats raises the pause and resume events. Purchase progress arrives as
 * ShowLoadingGacha payloads, which toggle the loading object and report failures. Closing passes
 * once through OnClosePopup into Leave, which takes down the modal first and its scene second.
 */
using QuorVale.Core;
using QuorVale.InGameShareData;
using QuorVale.Runtime;
using QuorVale.Screens.Home;
using QuorVale.Services;
using QuorVale.Services.Blueprints;
using QuorVale.Tutorial;
using QuorVale.UI;
using static QuorVale.KVD.Blueprint.Proto.BaseballerBlueprint.Types;

namespace QuorVale.Screens.Recruit;

/// <summary>One recruit package: who is in the middle of the carousel, the odds, and the ways to buy.</summary>
public sealed class GachaPackageDetailPopup : UIModal
{
    private const float OverlayHideSeconds = 0.1f;

    private readonly LazyDataInlet<ShowLoadingGacha> _loadingInlet = new();
    /// <summary>
    /// Set by ConfigMiddleBaseballerInfo alone; while it is null, a press on the centre opens no
    /// stats.
    /// </summary>
    private BaseballerRecord? _middle;
    /// <summary>
    /// Goes true on the first close and is not reset, so a repeated press during the awaits in
    /// Leave cannot close the modal and unload the scene twice.
    /// </summary>
    private bool _isClickBack;

    public required IReadOnlyList<GachaPackageDetailBuyButtonView> BuyButtionViewList { get; init; }
    public required Label TitleText { get; init; }
    public required Label SubTitle { get; init; }
    public required Image Banner { get; init; }
    public required StarRow StarList { get; init; }
    public required Label BaseballerNameText { get; init; }
    public required BaseballerStatsDetailPopup StatsDetailPopup { get; init; }
    public required AppearanceRatePopup AppearanceRatePopup { get; init; }
    public required SceneNode LoadingPurchaseObject { get; init; }

    [QuorDependency] private BlueprintDataLoader DataLoader { get => Injected(field); set; }

    /// <summary>
    /// Read afresh at each use. With nothing selected, each read yields a new empty package instead
    /// of null.
    /// </summary>
    private static RecruitmentPackageData Package => RecruitVariables.SelectedPackage.Value ?? new();

    private BaseballerRarityCollection Rarities => DataLoader.Get<BaseballerRarityCollection>();

    public void OnClosePopup()
    {
        if (!_isClickBack)
        {
            _isClickBack = true;
            Leave().Forget();
        }
    }

    /// <summary>
    /// One press undoes one layer, odds before stats. With both open, the first press hides the
    /// odds, the second hides the stats and resumes the carousel, and the third opens the stats
    /// again.
    /// </summary>
    public void In_OnPressCenterBaseballer()
    {
        if (AppearanceRatePopup.IsActiveSelf())
        {
            UnShowAppearanceRatePopup();
        }
        else if (StatsDetailPopup.IsActiveSelf())
        {
            StatsDetailPopup.SetActive(false);
            RecruitVariables.ResumeCarousel.Raise();
        }
        else if (_middle is not null)
        {
            // A middle that the table does not know, named "N/A", has no stats to open.
            ShowStats(_middle);
        }
    }

    public void ShowAppearanceRatePopup()
    {
        AppearanceRatePopup.SetActive(true);
        AppearanceRatePopup.InitUI(Package.Id);
    }

    public void UnShowAppearanceRatePopup() => AppearanceRatePopup.SetActive(false);

    /// <summary>
    /// The buttons stay in view: true only makes them refuse presses, and false lets them accept
    /// presses again.
    /// </summary>
    public void OnGachaButtonHide(bool hide)
    {
        foreach (var button in BuyButtionViewList)
        {
            button.SetInteractable(!hide);
        }
    }

    /// <summary>
    /// The two flags are handled separately, so a payload with IsShow false and IsError true
    /// removes the loading object and opens the failure dialogue in the same call.
    /// </summary>
    public void OnShowLoadingGacha(ShowLoadingGacha loading)
    {
        LoadingPurchaseObject.SetActive(loading.IsShow);
        if (loading.IsError)
        {
            CommonSceneAndTemplateRef.ShowDialogue(Transform.Parent, "Purchase Failed!", "Please try again later!").Forget();
        }
    }

    public void ConfigMiddleBaseballerInfo()
    {
        _middle = DataLoader.Get<BaseballerCollection>().GetBaseballerRecord(RecruitVariables.MiddleBaseballerID.Value ?? string.Empty);
        var stars = _middle is null ? 0 : Rarities.GetMaxStar(_middle.Rarity);
        // The total equals the count, so no empty stars are asked for: a rarity that tops out at 5
        // shows 5 of 5, and an unknown baseballer 0 of 0.
        StarList.Show(stars, outOf: stars);
        BaseballerNameText.Text = _middle?.Visual.ShortName ?? "N/A";
    }

    protected override void OnDependenciesReady()
    {
        base.OnDependenciesReady();

        // A subscriber is handed the last payload, which may be the failure of an earlier visit.
        _loadingInlet.UpdateValue(new());
        Subscribe<ShowLoadingGacha>(OnShowLoadingGacha);
        (TitleText.Text, SubTitle.Text) = (Package.Title, Package.SubTitle);
        // A package without a sub-banner sprite keeps the picture the banner already has.
        Banner.Sprite = CommonSpriteData.GetSubBanner(Package.SubBannerID) ?? Banner.Sprite;
        TutorialWaitForEventSignal.Announce(GameConst.FTUETrigger.EVENT_GACHA_DETAIL_POPUP);
    }

    protected override Task PopulateDataAsync(IScreenData? data)
    {
        var shop = DataLoader.Get<ShopCollection>().AllPackages;
        // The shop filter must precede DistinctBy. If two options both have amount 10 and only the
        // second is in the shop, this order keeps the second; the reverse would keep the first,
        // then drop it and lose the amount.
        var options = Package.BuyOptionList.Where(option => shop.ContainsKey(option.ShopPackageID)).DistinctBy(option => option.Amount);
        // Zip stops at the shorter side: with three buttons and two options the third button is
        // left as it was, and options beyond the last button are not offered.
        foreach (var (button, option) in BuyButtionViewList.Zip(options))
        {
            button.SetActive(true);
            button.SetBuyOptionDataAndConfigContent(option, shop[option.ShopPackageID], Package.Title, Transform.Parent);
        }

        return Task.CompletedTask;
    }

    /// <summary>Lets the loading overlay close a moment after the popup is up.</summary>
    protected override void OnStart()
    {
        base.OnStart();
        StatsDetailPopup.SetActive(false);
        Tween.After(OverlayHideSeconds, () => new LazyDataInlet<LoadScene>().UpdateValue(new(IsShow: false))).TiedTo(this);
    }

    /// <summary>
    /// Mirrored in QuorOnDisable with the same method, so a disabled popup does not react. A change
    /// of middle raised in that time does not reach it.
    /// </summary>
    protected override void QuorOnEnable() => RecruitVariables.MiddleBaseballerChanged.Subscribe(ConfigMiddleBaseballerInfo);

    protected override void QuorOnDisable() => RecruitVariables.MiddleBaseballerChanged.Unsubscribe(ConfigMiddleBaseballerInfo);

    private void ShowStats(BaseballerRecord baseballer)
    {
        // The star cap comes first because the level cap depends on it; the stats are therefore
        // given the limits of the rarity, not the player's own progress.
        var maxStar = Rarities.GetMaxStar(baseballer.Rarity);
        RecruitVariables.PauseCarousel.Raise();
        StatsDetailPopup.SetActive(true);
        StatsDetailPopup.UpdateUIData(baseballer, maxStar, Rarities.GetMaxLevel(baseballer.Rarity, maxStar), showMaxLevel: false);
    }

    /// <summary>
    /// Awaiting the modal's close before the unload keeps the detail scene loaded until the popup
    /// is done with it.
    /// </summary>
    private async Task Leave()
    {
        HomeEvents.OnCloseGachaScene.Raise();
        await UIModalHostManager.CloseCurrentModalAsync(this);
        await GameAssets.UnLoadSceneAsync(CommonSceneAndTemplateRef.GachaDetailSceneRef);
    }
}
