/*
 * Shows the crest of the player's stored club once the dependencies are in, and from then on the
 * crest of the club named in each UpdateAvatarWithTeamId event.
 */
using QuorVale.Core;
using QuorVale.Game.Hud;
using QuorVale.Runtime;
using QuorVale.Services;
using QuorVale.UI;

namespace QuorVale.Screens;

/// <summary>Keeps a picture showing the crest of the player's club.</summary>
public sealed class UpdateAvatarUser : QuorBehaviour
{
    public required Image Avatar { get; init; }

    [QuorDependency] private PlayerDataMaster PlayerDataMaster { get => Injected(field); set; }
    [QuorDependency] private TeamLogoLoader TeamLogoLoader { get => Injected(field); set; }

    protected override void OnDependenciesReady()
    {
        Show(PlayerDataMaster.PlayerData.TeamId.Value);
        // The event's own TeamId is shown, so the picture does not rely on PlayerData having
        // changed first.
        Subscribe<HomeShareData.UpdateAvatarWithTeamId>(change => Show(change.TeamId));
    }

    private void Show(string teamId) => TeamLogoLoader.ShowLogo(teamId, Avatar).Forget();
}
