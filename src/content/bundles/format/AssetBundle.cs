using System.IO.Compression;
using System.Text;
using QuorVale.Common;
using QuorVale.Runtime;

namespace QuorVale.Content;

/// <summary>A zip file of assets. An asset's name is its path there without the ending, in any case; a folder is an atlas.</summary>
public sealed class AssetBundle
{
    private readonly Dictionary<string, (string Ending, byte[] Bytes)> _files = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<(string Name, Type Kind), object> _loaded = [];

    private AssetBundle(string name) => Name = name;

    public string Name { get; }

    public bool IsUnloaded { get; private set; }

    /// <summary>Whether the assets that it handed out were given up with it.</summary>
    public bool HasUnloadedObjects { get; private set; }

    /// <summary>Null when the bytes are no bundle.</summary>
    public static AssetBundle? LoadFromMemory(string name, byte[] bytes)
    {
        try
        {
            using var archive = new ZipArchive(new MemoryStream(bytes));
            var bundle = new AssetBundle(name);
            var room = WebTransfer.MaxBodyBytes;
            foreach (var entry in archive.Entries.Where(entry => entry.Name.Length > 0))
            {
                var contents = gZip.ReadCapped(entry.Open(), room);
                room -= contents.Length;
                bundle._files[Path.ChangeExtension(entry.FullName, null)] = (Path.GetExtension(entry.Name), contents);
            }

            return bundle;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>Null when the file is missing, unreadable or no bundle.</summary>
    public static AssetBundle? LoadFromFile(string name, string path)
    {
        try
        {
            return LoadFromMemory(name, File.ReadAllBytes(path));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>A text, bytes, a sprite, an atlas or a manifest; null when the bundle has no such asset.</summary>
    public T? LoadAsset<T>(string assetName)
        where T : class
    {
        var key = (assetName.ToUpperInvariant(), typeof(T));
        if (!_loaded.TryGetValue(key, out var asset) && (asset = Read(assetName, typeof(T))) is not null)
        {
            _loaded[key] = asset;
        }

        return asset as T;
    }

    public void Unload(bool unloadAllLoadedObjects)
    {
        (IsUnloaded, HasUnloadedObjects) = (true, unloadAllLoadedObjects);
        _files.Clear();
        _loaded.Clear();
    }

    private object? Read(string assetName, Type kind)
    {
        if (!_files.TryGetValue(assetName, out var file))
        {
            return kind == typeof(SpriteAtlas) ? ReadAtlas(assetName) : null;
        }

        return kind == typeof(Sprite) ? ReadSprite(Path.GetFileName(assetName), file.Ending, file.Bytes)
            : kind == typeof(AssetBundleManifest) ? AssetBundleManifest.Parse(file.Bytes)
            : kind == typeof(string) ? Encoding.UTF8.GetString(file.Bytes)
            : file.Bytes;
    }

    private SpriteAtlas? ReadAtlas(string folder)
    {
        var members = _files.Keys.Where(name => name.StartsWith($"{folder}/", StringComparison.OrdinalIgnoreCase));
        var sprites = members.Select(LoadAsset<Sprite>).OfType<Sprite>().ToList();
        return sprites.Count > 0 ? new SpriteAtlas(folder, sprites) : null;
    }

    private static Sprite? ReadSprite(string name, string ending, byte[] bytes) => ending == ".svg"
        ? Sprite.FromSvg(name, Encoding.UTF8.GetString(bytes))
        : Pixels.Decode(bytes) is { } pixels ? Sprite.FromPixels(name, pixels) : null;
}
