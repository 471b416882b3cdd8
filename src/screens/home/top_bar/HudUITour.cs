using QuorVale.Core;
using QuorVale.Game.Hud;
using QuorVale.Runtime;
using QuorVale.Services;
using R3;

namespace QuorVale.Screens.Home;

/// <summary>The player's badge: club, level and stars.</summary>
public sealed class HudUITour : QuorBehaviour
{
    private const string FormatLevelHud = "Lvl. {0}";

    public required Image ImageAvatar { get; init; }

    public required Label TextLevel { get; init; }

    public required Label TextStar { get; init; }

    [QuorDependency] private PlayerDataMaster PlayerDataMaster { get => Injected(field); set; }
    [QuorDependency] private CampaignData CampaignData { get => Injected(field); set; }
    [QuorDependency] private TeamLogoLoader TeamLogoLoader { get => Injected(field); set; }

    public Task LoadLogo(string teamId) => TeamLogoLoader.ShowLogo(teamId, ImageAvatar);

    protected override void OnDependenciesReady()
    {
        // The crest follows the club: loaded once, the badge would go on showing the club that the player had before he chose
        // one on the first run, until home was next loaded.
        AddCleanup(PlayerDataMaster.PlayerData.TeamId.Subscribe(teamId => LoadLogo(teamId).Forget()));
        TextLevel.Text = string.Format(FormatLevelHud, PlayerDataMaster.GetPlayerLevel());
        TextStar.Text = CampaignData.GetAllStar().ToString();
    }
}
