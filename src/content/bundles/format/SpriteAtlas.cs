using QuorVale.Runtime;

namespace QuorVale.Content;

/// <summary>Pictures that are loaded together and asked for by name.</summary>
[Shared]
public sealed class SpriteAtlas(string name, IEnumerable<Sprite> sprites)
{
    private readonly List<Sprite> _sprites = [.. sprites];

    public string Name => name;

    public Sprite? GetSprite(string spriteName) => _sprites.Find(sprite => sprite.Name == spriteName);
}
