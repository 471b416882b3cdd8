/*
 * Hangs the player's crest as soon as the dependencies are ready, and the opponent's when
 * OpponentTeamSelected arrives, since that event brings the team. Both go through LoadLogoTeam,
 * and neither load is awaited.
 */
using QuorVale.Core;
using QuorVale.InGameShareData;
using QuorVale.Runtime;
using QuorVale.Services;

namespace QuorVale.Game.Hud;

/// <summary>Hangs the two clubs' crests in the ballpark.</summary>
public sealed class TeamLogoStadium : QuorBehaviour
{
    public required IReadOnlyList<SpriteBoard> AvatarPlayer { get; init; }
    public required IReadOnlyList<SpriteBoard> AvatarOpponent { get; init; }

    [QuorDependency] private TeamLogoLoader TeamLogoLoader { get => Injected(field); set; }
    [QuorDependency] private PlayerDataMaster PlayerDataMaster { get => Injected(field); set; }

    protected override void OnDependenciesReady()
    {
        LoadLogoTeam(PlayerDataMaster.PlayerData.TeamId.Value, AvatarPlayer).Forget();
        // Each announcement loads onto the same opponent boards, so a later choice of team is hung
        // there too.
        Subscribe<OpponentTeamSelected>(selected => LoadLogoTeam(selected.Data.Team, AvatarOpponent).Forget());
    }

    private Task LoadLogoTeam(string teamId, IReadOnlyList<SpriteBoard> boards) => TeamLogoLoader.HangLogo(teamId, boards);
}
