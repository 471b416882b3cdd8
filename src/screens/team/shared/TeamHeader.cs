using QuorVale.Core;
using QuorVale.Game.Hud;
using QuorVale.Runtime;
using QuorVale.Services;
using QuorVale.Services.Blueprints;

namespace QuorVale.Screens.Team;

/// <summary>The club's crest, name and strength, and the number of the preset, above a team page.</summary>
public sealed class TeamHeader : QuorBehaviour
{
    public required Image Logo { get; init; }
    public required Label TeamName { get; init; }
    public required Label ShortName { get; init; }
    public required Label Strength { get; init; }
    public required Label Preset { get; init; }
    public required Button Previous { get; init; }
    public required Button Next { get; init; }

    [QuorDependency] private PlayerDataMaster Player { get => Injected(field); set; }
    [QuorDependency] private BlueprintDataLoader DataLoader { get => Injected(field); set; }
    [QuorDependency] private TeamLogoLoader LogoLoader { get => Injected(field); set; }
    [QuorDependency] private TeamManagementUIModal Host { get => Injected(field); set; }

    public void Refresh()
    {
        if (!DependenciesReadied)
        {
            return;
        }

        var teamId = Player.PlayerData.TeamId.Value;
        var fullName = DataLoader.Get<BaseballTeamCollection>().GetTeamById(teamId)?.Name ?? string.Empty;
        TeamName.Text = TeamManagementUIModal.GetTeamName(fullName, isFirstName: false);
        ShortName.Text = TeamManagementUIModal.GetTeamName(fullName, isFirstName: true);
        Strength.Text = $"{Host.GetTeamScore()}";
        Preset.Text = $"{Player.GetSelectedFormationIndex() + 1}";
        LogoLoader.ShowLogo(teamId, Logo).Forget();
    }

    /// <summary>Written by the page's set-up only: a level-up elsewhere shows in the strength when the page is next set up.</summary>
    protected override void OnDependenciesReady() => Refresh();
}
