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

    protected async Task<Sprite> LoadOrDefault(string key)
    {
        try
        {
            return await GameAssets.LoadAssetAsync<Sprite>(key);
        }
        catch (InvalidKeyException)
        {
            return await GameAssets.LoadAssetAsync<Sprite>(DefaultAvatarIDIfNotFound);
        }
    }
}
