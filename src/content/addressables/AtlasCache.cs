namespace QuorVale.Content;

/// <summary>Keeps loaded atlases, and lets all who ask for one that is still on its way share its load.</summary>
internal sealed class AtlasCache(Action<string, Action<SpriteAtlas?>> load)
{
    private readonly Dictionary<string, SpriteAtlas> _loaded = [];
    private readonly Dictionary<string, List<Action<SpriteAtlas?>>> _waiting = [];

    public void Request(string name, Action<SpriteAtlas?> callback)
    {
        if (_loaded.TryGetValue(name, out var atlas))
        {
            callback(atlas);
        }
        else if (_waiting.TryGetValue(name, out var callbacks))
        {
            callbacks.Add(callback);
        }
        else
        {
            _waiting[name] = [callback];
            load(name, arrived => Serve(name, arrived));
        }
    }

    private void Serve(string name, SpriteAtlas? atlas)
    {
        if (atlas is not null)
        {
            _loaded[name] = atlas;
        }

        _waiting.Remove(name, out var callbacks);
        callbacks?.ForEach(callback => callback(atlas));
    }
}
