using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;

namespace QuorVale.Services;

/// <summary>Loads the sprites that table records name, and a default in place of one that is missing.</summary>
public abstract class FallbackSpriteLoader(string defaultKey) : QuorBehaviour
{
    public string DefaultAvatarIDIfNotFound { get; init; } = defaultKey;

    [QuorDependency]
    protected BlueprintDataLoader DataLoader { get => Injected(field); set; }

    protected override void QuorAwake() => LocalContext.Register(this, GetType());

    /// <summary>The sprite of the key; the default when there is none, or when it cannot be had for any reason.</summary>
    protected async Task<Sprite> LoadOrDefault(string key)
    {
        try
        {
            if (await GameAssets.LoadAssetAsync<Sprite>(key) is { } sprite)
            {
                return sprite;
            }
        }
        catch (Exception)
        {
            // Whatever stops the load, a record that names no picture of ours included, the default stands in.
        }

        return await GameAssets.LoadAssetAsync<Sprite>(DefaultAvatarIDIfNotFound);
    }
}
