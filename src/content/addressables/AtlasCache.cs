namespace QuorVale.Content;

/// <summary>
/// Keeps loaded atlases, and lets all who ask for one that is still on its way share its load. Requests for an atlas and requests for
/// a sprite of it wait apart: each kind shares one load among its own requests and is served by that load alone, while both keep what
/// arrives in the one cache.
/// </summary>
internal sealed class AtlasCache(Action<string, Action<SpriteAtlas?>> load)
{
    private readonly Dictionary<string, SpriteAtlas> _loaded = [];
    private readonly Dictionary<string, List<Action<SpriteAtlas?>>> _waitingForAtlas = [];
    private readonly Dictionary<string, List<Action<SpriteAtlas?>>> _waitingForSprite = [];

    public void RequestAtlas(string name, Action<SpriteAtlas?> callback) => Request(name, callback, _waitingForAtlas);

    public void RequestForSprite(string name, Action<SpriteAtlas?> callback) => Request(name, callback, _waitingForSprite);

    // A name keeps its queue once its load has ended: a later request that finds no atlas in the cache joins that queue.
    private void Request(string name, Action<SpriteAtlas?> callback, Dictionary<string, List<Action<SpriteAtlas?>>> waiting)
    {
        if (_loaded.TryGetValue(name, out var atlas))
        {
            callback(atlas);
        }
        else if (waiting.TryGetValue(name, out var callbacks))
        {
            callbacks.Add(callback);
        }
        else
        {
            waiting[name] = [callback];
            load(name, arrived => Serve(name, arrived, waiting));
        }
    }

    private void Serve(string name, SpriteAtlas? atlas, Dictionary<string, List<Action<SpriteAtlas?>>> waiting)
    {
        if (atlas is not null)
        {
            _loaded[name] = atlas;
        }

        var callbacks = waiting[name].ToList();
        waiting[name].Clear();
        callbacks.ForEach(callback => callback(atlas));
    }
}
