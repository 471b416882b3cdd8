using QuorVale.Core;
using QuorVale.Game.Cinematics;
using QuorVale.Runtime;
using QuorVale.Services;
using QuorVale.UI;

namespace QuorVale.Screens.Home;

/// <summary>Hangs the crest of the player's club on home's scoreboard and wall, across from that of the club that he plays next.</summary>
public sealed class HomeCrests : QuorBehaviour
{
    public required Ballpark Park { get; init; }

    [QuorDependency] private TeamLogoLoader TeamLogoLoader { get => Injected(field); set; }
    [QuorDependency] private PlayerDataMaster PlayerDataMaster { get => Injected(field); set; }
    [QuorDependency] private CampaignData CampaignData { get => Injected(field); set; }

    protected override void OnDependenciesReady()
    {
        TeamLogoLoader.HangLogo(PlayerDataMaster.PlayerData.TeamId.Value, Park.HomeCrests).Forget();
        if (NextOpponent() is { } opponent)
        {
            TeamLogoLoader.HangLogo(opponent, Park.AwayCrests).Forget();
        }

        Subscribe<HomeShareData.UpdateAvatarWithTeamId>(change => TeamLogoLoader.HangLogo(change.TeamId, Park.HomeCrests).Forget());
    }

    /// <summary>The opponent of the level that the map leads to: the one after the last won in the first tour not yet completed.</summary>
    private string? NextOpponent() =>
        CampaignData.GetCurrentTourID() is { } tour ? CampaignData.GetCurrentMission(tour)?.Opponent?.Team : null;
}
