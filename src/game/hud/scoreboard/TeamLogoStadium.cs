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
        Subscribe<OpponentTeamSelected>(selected => LoadLogoTeam(selected.Data.Team, AvatarOpponent).Forget());
    }

    /// <summary>The boards keep their neutral crest when the club has none.</summary>
    private async Task LoadLogoTeam(string teamId, IReadOnlyList<SpriteBoard> boards)
    {
        var logo = await TeamLogoLoader.LoadLogo(teamId);
        foreach (var board in boards)
        {
            board.Sprite = logo ?? board.Sprite;
        }
    }
}
