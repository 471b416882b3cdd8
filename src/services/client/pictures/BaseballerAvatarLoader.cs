using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;

namespace QuorVale.Services;

/// <summary>Gives a baseballer's portrait, or null for a baseballer whom the table lacks.</summary>
public sealed class BaseballerAvatarLoader() : FallbackSpriteLoader("Avatar_Default")
{
    /// <summary>Stands between a face and the club whose cap it wears in the key of a portrait.</summary>
    public const char ClubMark = '@';

    [QuorDependency] private PlayerDataMaster PlayerDataMaster { get => Injected(field); set; }

    /// <summary>The player's own baseballers wear his club's cap, and everyone else that of his record.</summary>
    /// <remarks>
    /// A portrait is drawn with a cap, so its key names the club as well as the face: keyed by the face alone, the player's
    /// baseballers would show in the kit of the club that their record gives, not in his.
    /// </remarks>
    public async Task<Sprite?> LoadAvatar(string baseballerID) =>
        DataLoader.Get<BaseballerCollection>().GetBaseballerRecord(baseballerID) is { } record
            ? await LoadOrDefault($"Avatar_{record.Visual?.Avatar}{ClubMark}{ClubOf(baseballerID, record.DefaultTeam)}")
            : null;

    private string ClubOf(string baseballerID, string ownKit) =>
        PlayerDataMaster.GetDressCodeOf(baseballerID, ownKit, DataLoader.Get<BaseballTeamCollection>());
}
