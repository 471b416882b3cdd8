/*
 * Chooses which club's crest to show and plays the banner's timeline. InitTeamAvatar and
 * PlayTimeline don't call each other: each returns its task, so the caller decides the order and
 * what to await.
 */
using QuorVale.Core;
using QuorVale.KVD.App.Proto;
using QuorVale.Runtime;
using QuorVale.Services;
using QuorVale.Services.Blueprints;
using QuorVale.UI;
using static QuorVale.KVD.Blueprint.Proto.CampaignBlueprint.Types.Tour.Types.Mission.Types;

namespace QuorVale.Game.Hud;

/// <summary>Shows the crest of the club that won; after a draw, of the one that held the player to it.</summary>
public sealed class UIWinnerBanner : UIModal
{
    public required TimelineDirector TimelineWinnerBanner { get; init; }
    public required Image TeamAvatarImage { get; init; }
    [QuorDependency] private PlayerDataMaster PlayerData { get => Injected(field); set; }
    [QuorDependency] private TeamLogoLoader LogoLoader { get => Injected(field); set; }

    public Task InitTeamAvatar(MatchResult result, Opponent opponent)
    {
        // Win is the one result that reads the player's own team id; every other value falls
        // through to the opponent's team.
        var teamId = result == MatchResult.Win ? PlayerData.PlayerData.TeamId.Value : opponent.Team;
        return LogoLoader.ShowLogo(teamId, TeamAvatarImage);
    }

    public Task PlayTimeline()
    {
        TimelineWinnerBanner.SetActive(true);
        return Wait.Seconds(TimelineWinnerBanner.Duration);
    }
}
