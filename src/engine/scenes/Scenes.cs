using System.Runtime.InteropServices;

namespace QuorVale.Runtime;

public enum SceneLoadMode
{
    /// <summary>Replaces every loaded scene.</summary>
    Single,

    /// <summary>Adds to the loaded scenes.</summary>
    Additive,
}

/// <summary>The loaded scenes, the active one among them, and the objects that survive loads.</summary>
public static class Scenes
{
    private static readonly List<Scene> LoadedScenes = [];

    /// <summary>Scenes built ahead of their load, by name; at most one of each.</summary>
    private static readonly Dictionary<string, List<SceneNode>> Prebuilt = [];

    static Scenes()
    {
        Begin();
        ProcessState.OnReset(() =>
        {
            ActiveChanged = null;
            SceneLoaded = null;
            Unloading = null;
            Begin();
        });
    }

    /// <summary>With the previous and the new active scene.</summary>
    public static event Action<Scene, Scene>? ActiveChanged;

    public static event Action<Scene>? SceneLoaded;

    /// <summary>Raised while the scene's objects still exist.</summary>
    public static event Action<Scene>? Unloading;

    /// <summary>Holds the objects that no load destroys.</summary>
    public static Scene Persistent { get; private set; } = new(nameof(Persistent));

    /// <summary>Where objects without a parent are spawned.</summary>
    public static Scene Active { get; private set; } = Persistent;

    /// <summary>Counts the loads that replaced every loaded scene, after which little of what was on screen is shown again.</summary>
    public static int Replacements { get; private set; }

    /// <summary>Counts the scenes unloaded, by a replacement or on their own, for the caches of what they showed.</summary>
    public static int Unloads { get; private set; }

    /// <summary>In the order of loading, with <see cref="Persistent"/> last.</summary>
    public static ReadOnlySpan<Scene> All => CollectionsMarshal.AsSpan(LoadedScenes);

    public static IEnumerable<SceneObject> Roots => LoadedScenes.SelectMany(scene => scene.Roots.ToArray()).ToArray();

    public static Scene? Find(string name) => LoadedScenes.Find(scene => scene.Name == name);

    /// <summary>Whether there is such a scene to load.</summary>
    public static bool Exists(string name) => AssetCatalog.HasScene(name);

    public static void SetActive(Scene scene)
    {
        var previous = Active;
        Active = scene;
        if (previous != scene)
        {
            ActiveChanged?.Invoke(previous, scene);
        }
    }

    /// <summary>Lets the node's whole tree survive scene loads.</summary>
    public static void KeepAcrossLoads(SceneNode node) => Persistent.Add(node.Transform.Root);

    /// <summary>
    /// Builds the scene's objects at once and loads them on the next frame, so that the caller's synchronous code always ends first.
    /// Nothing of them wakes before then. Built and woken in one frame, a large scene stalled the frame that first showed it; a
    /// caller that covers the screen before it loads, as the loading screens do, now has the building done under the cover.
    /// </summary>
    /// <param name="prepare">
    /// Runs on the built roots in the asking frame, before anything wakes: for work that waking would otherwise do in the next frame.
    /// </param>
    /// <remarks>A scene that <see cref="Prebuild"/> built ahead is taken as it was built and prepared then.</remarks>
    public static async Task<Scene> LoadAsync(
        string name, SceneLoadMode mode = SceneLoadMode.Single, Action<IReadOnlyList<SceneNode>>? prepare = null)
    {
        if (!Prebuilt.Remove(name, out var roots))
        {
            roots = AssetCatalog.BuildScene(name);
            prepare?.Invoke(roots);
        }

        await Wait.NextFrame();
        return Load(name, roots, mode);
    }

    /// <summary>
    /// Builds a scene's objects now, for a later <see cref="LoadAsync"/> of it, which then takes them instead of building its own:
    /// for a scene that would be built in a frame that nothing covers, right after one that a loading screen covers, which can build
    /// both. Nothing of them wakes before their load; a scene built again before that replaces the older build, which is destroyed
    /// unwoken.
    /// </summary>
    public static void Prebuild(string name, Action<IReadOnlyList<SceneNode>>? prepare = null)
    {
        var roots = AssetCatalog.BuildScene(name);
        prepare?.Invoke(roots);
        if (Prebuilt.Remove(name, out var older))
        {
            older.ForEach(root => root.SceneObject.DestroyNow());
        }

        Prebuilt[name] = roots;
    }

    /// <summary>Builds the scene of a <see cref="SceneAssetAttribute"/> method and wakes its roots one after another.</summary>
    public static Scene Load(string name, SceneLoadMode mode = SceneLoadMode.Single) => Load(name, AssetCatalog.BuildScene(name), mode);

    private static Scene Load(string name, List<SceneNode> roots, SceneLoadMode mode)
    {
        var scene = new Scene(name);
        var replaced = mode == SceneLoadMode.Single ? LoadedScenes[..^1] : [];
        LoadedScenes.Insert(LoadedScenes.Count - 1, scene);
        replaced.Reverse();
        replaced.ForEach(Remove);
        if (mode == SceneLoadMode.Single)
        {
            Replacements++;
            SetActive(scene);
        }

        foreach (var root in roots)
        {
            scene.Add(root);
        }

        SceneLoaded?.Invoke(scene);
        return scene;
    }

    /// <summary>Unloads on the next frame. A scene that is not loaded by then is no error.</summary>
    public static async Task UnloadAsync(Scene scene)
    {
        await Wait.NextFrame();
        if (!scene.IsLoaded || scene == Persistent)
        {
            return;
        }

        Remove(scene);
        if (Active == scene)
        {
            SetActive(LoadedScenes[0]);
        }
    }

    public static T? FindFirst<T>(bool includeInactive = false)
        where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var root in Roots.Where(root => includeInactive || root.ActiveSelf))
        {
            root.CollectInChildren(found, includeInactive);
        }

        return found;
    }

    /// <summary>The first active object whose path ends with the given name or path.</summary>
    public static SceneObject? FindObject(string path) => FindObjects(path).FirstOrDefault();

    public static IEnumerable<SceneObject> FindObjects(string path, bool includeInactive = false)
    {
        var name = path[(path.LastIndexOf('/') + 1)..];
        return FindAll<Transform>(includeInactive)
            .Select(transform => transform.SceneObject)
            .Where(candidate => candidate.Name == name && $"/{candidate.Path}".EndsWith($"/{path}", StringComparison.Ordinal));
    }

    internal static void DestroyEverything()
    {
        LoadedScenes[..^1].AsEnumerable().Reverse().ToList().ForEach(Remove);
        Active = Persistent;
        Persistent.Unload();
    }

    private static void Remove(Scene scene)
    {
        Unloading?.Invoke(scene);
        scene.Unload();
        LoadedScenes.Remove(scene);
        Unloads++;
    }

    private static void Begin()
    {
        Prebuilt.Clear();
        Persistent = new Scene(nameof(Persistent));
        Active = new Scene("Untitled");
        LoadedScenes.Clear();
        LoadedScenes.AddRange([Active, Persistent]);
    }
}
