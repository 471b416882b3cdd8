using System.Reflection;

namespace QuorVale.Runtime;

/// <summary>Knows how to make every asset that ships with the game: from marked methods, and from the files of the asset folder.</summary>
internal static class AssetCatalog
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<string, Func<object?>> Makers = [];
    private static readonly Dictionary<string, Func<object?>> SceneMakers = [];
    private static readonly List<(string Prefix, Func<string, object?> Maker)> Families = [];
    private static readonly List<(string Label, string Key)> Labelled = [];

    static AssetCatalog()
    {
        AddFiles("art", path => Sprite.FromFile(path));
        AddFiles("resources", File.ReadAllText);
        var engine = typeof(AssetCatalog).Assembly.GetName().Name;
        var methods = TypeRegistry.Assemblies
            .Where(assembly => assembly.GetReferencedAssemblies().Any(reference => reference.Name == engine))
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type is { IsAbstract: true, IsSealed: true })
            .SelectMany(type => type.GetMethods(Statics));
        foreach (var method in methods)
        {
            AddMethod(method);
        }
    }

    public static IEnumerable<string> Keys => Makers.Keys;

    public static IEnumerable<string> KeysLabelled(string label) =>
        Labelled.Where(entry => entry.Label == label).Select(entry => entry.Key);

    public static object? Make(string key) => Makers.TryGetValue(key, out var maker)
        ? maker()
        : Families.Where(family => key.StartsWith(family.Prefix, StringComparison.Ordinal))
            .Select(family => family.Maker(key[family.Prefix.Length..]))
            .FirstOrDefault(asset => asset is not null);

    public static bool HasScene(string name) => SceneMakers.ContainsKey(name);

    public static List<SceneNode> BuildScene(string name) =>
        SceneMakers.TryGetValue(name, out var maker) && maker() is IEnumerable<SceneNode> roots
            ? [.. roots]
            : throw new InvalidKeyException($"There is no scene '{name}'.");

    private static void AddMethod(MethodInfo method)
    {
        foreach (var attribute in method.GetCustomAttributes(inherit: false))
        {
            switch (attribute)
            {
                case AssetAttribute asset:
                    Makers.Add(asset.Key, Maker<Func<object?>>(method));
                    Labelled.AddRange(asset.Labels.Select(label => (label, asset.Key)));
                    break;
                case AssetFamilyAttribute family:
                    Families.Add((family.Prefix, Maker<Func<string, object?>>(method)));
                    break;
                case SceneAssetAttribute scene:
                    SceneMakers.Add(scene.Name, Maker<Func<object?>>(method));
                    break;
            }
        }
    }

    /// <summary>A file's key is its path below the folder, without the ending.</summary>
    private static void AddFiles(string folder, Func<string, object> read)
    {
        var root = Path.Combine(GameHost.AssetFolder, folder);
        foreach (var path in Directory.Exists(root) ? Directory.GetFiles(root, "*", SearchOption.AllDirectories) : [])
        {
            Makers[Path.ChangeExtension(Path.GetRelativePath(root, path), null).Replace('\\', '/')] = () => read(path);
        }
    }

    /// <summary>
    /// A direct call of the method. Called through reflection instead, each method would have the runtime compile a stub for it the
    /// second time, in the middle of whichever frame first opens a screen that uses it twice.
    /// </summary>
    private static TMaker Maker<TMaker>(MethodInfo method)
        where TMaker : Delegate =>
        method.CreateDelegate<TMaker>();
}
