using QuorVale.Runtime;
using QuorVale.Services.Blueprints;

namespace QuorVale.Services;

/// <summary>Gives a baseballer's portrait, or null for a baseballer whom the table lacks.</summary>
public sealed class BaseballerAvatarLoader() : FallbackSpriteLoader("Avatar_Default")
{
    /// <summary>Stands between a face and the club whose cap it wears in the key of a portrait drawn in another club's cap.</summary>
    public const char ClubMark = '@';

    /// <summary>The portrait that the baseballer's record names.</summary>
    public async Task<Sprite?> LoadAvatar(string baseballerID) =>
        DataLoader.Get<BaseballerCollection>().GetBaseballerRecord(baseballerID) is { } record
            ? await LoadOrDefault($"Avatar_{record.Visual?.Avatar}")
            : null;
}
