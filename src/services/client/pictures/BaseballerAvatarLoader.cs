using QuorVale.Runtime;
using QuorVale.Services.Blueprints;

namespace QuorVale.Services;

/// <summary>Gives a baseballer's portrait, or null for a baseballer whom the table lacks.</summary>
public sealed class BaseballerAvatarLoader() : FallbackSpriteLoader("Avatar_Default")
{
    public async Task<Sprite?> LoadAvatar(string baseballerID) =>
        DataLoader.Get<BaseballerCollection>().GetBaseballerRecord(baseballerID) is { } record
            ? await LoadOrDefault($"Avatar_{record.Visual?.Avatar}")
            : null;
}
