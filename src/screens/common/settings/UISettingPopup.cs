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

    [QuorDependency] private PlayerDataMaster PlayerDataMaster { get => Injected(field); set; }

    public void OnClickTeamServiceBtn() => AppConfigKVD.OpenTermOfServices(Transform.Parent).Forget();

    public void OnClickPrivacyPolicyBtn() => AppConfigKVD.OpenPrivacyPolicy(Transform.Parent).Forget();

    public void OnClickFeedbackBtn() => AppConfigKVD.OpenFeedbackForm(Transform.Parent).Forget();

    public void OnClickCloseBtn() => this.CloseSelf();

    public void UpdateUIInfo() => (TxtUserID.Text, TxtVersion.Text) = (PlayerDataMaster.PlayerData.UserID.Value, GameHost.Version);

    protected override void OnDependenciesReady()
    {
        base.OnDependenciesReady();
        UpdateUIInfo();
    }
}
