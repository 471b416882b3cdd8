using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Services;
using QuorVale.UI;

namespace QuorVale.Screens;

/// <summary>Shows who is playing which version, and links to the terms, the privacy policy and the feedback form.</summary>
public sealed class UISettingPopup : UIModal
{
    public required Label TxtUserID { get; init; }

    public required Label TxtVersion { get; init; }

    public string? TermsAndConditionsURL { get; private set; }

    public string? PrivacyPolicyURL { get; private set; }

    public string? FeedbackFormURL { get; private set; }

    [QuorDependency] private PlayerDataMaster PlayerDataMaster { get => Injected(field); set; }

    public void OnClickTeamServiceBtn() => AppConfigKVD.OpenPage(TermsAndConditionsURL);

    public void OnClickPrivacyPolicyBtn() => AppConfigKVD.OpenPage(PrivacyPolicyURL);

    public void OnClickFeedbackBtn() => AppConfigKVD.OpenPage(FeedbackFormURL);

    public void OnClickCloseBtn() => ClosePopup();

    /// <summary>Closes the top modal, which is this popup: nothing that it opens stands over it.</summary>
    public void ClosePopup() => UIModalHostManager.CloseCurrentModalAsync().Forget();

    public void GetURLForServicePolicyAndFeedbackForm()
    {
        var links = AppConfigKVD.Links();
        (TermsAndConditionsURL, PrivacyPolicyURL, FeedbackFormURL) = (links?.TermOfService, links?.PrivacyPolicy, links?.FeedbackForm);
    }

    public void UpdateUIInfo() => (TxtUserID.Text, TxtVersion.Text) = (PlayerDataMaster.PlayerData.UserID.Value, GameHost.Version);

    protected override void OnDependenciesReady()
    {
        base.OnDependenciesReady();
        GetURLForServicePolicyAndFeedbackForm();
        UpdateUIInfo();
    }
}
