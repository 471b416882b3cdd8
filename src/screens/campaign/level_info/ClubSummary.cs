/*
 * Fills one club's panel in the level popup: the name and strength are written at once, while the
 * crest and portrait load together and are set only when both have arrived. A counter shared by
 * the calls of Show lets a finished load tell whether a newer call has begun meanwhile.
 */
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Screens.Models;
using QuorVale.Services;
using QuorVale.Services.Blueprints;

namespace QuorVale.Screens.Campaign;

/// <summary>One side of a coming match: crest, name, strength and a face.</summary>
public sealed class ClubSummary : QuorBehaviour
{
    private const string FormatTeamName = "<size=50>{0}</size>\n<size=90>{1}</size>";

    public required Image Crest { get; init; }

    public required Image Portrait { get; init; }

    public required Label ClubName { get; init; }

    public required Label Strength { get; init; }

    private int _showings;

    [QuorDependency] private BlueprintDataLoader DataLoader { get => Injected(field); set; }
    [QuorDependency] private TeamLogoLoader TeamLogoLoader { get => Injected(field); set; }
    [QuorDependency] private BaseballerAvatarLoader AvatarLoader { get => Injected(field); set; }

    /// <summary>When two showings overlap, the later one's pictures stay.</summary>
    public async Task Show(string teamId, int strength, string baseballerId)
    {
        var showing = ++_showings;
        ClubName.Text = GameUtils.FormatNameTeam(
            DataLoader.Get<BaseballTeamCollection>().GetTeamName(teamId) ?? string.Empty, FormatTeamName);
        Strength.Text = $"{strength}";
        // The results keep the order of the arguments, logo then avatar; if either load fails,
        // both old pictures stay.
        var pictures = await Task.WhenAll(TeamLogoLoader.LoadLogo(teamId), AvatarLoader.LoadAvatar(baseballerId));
        // If a second call starts while the first still loads, the counter is 2, so the first,
        // holding 1, drops its pictures.
        if (showing == _showings)
        {
            (Crest.Sprite, Portrait.Sprite) = (pictures[0], pictures[1]);
        }
    }
}
