using System.Diagnostics.CodeAnalysis;

namespace QuorVale.Runtime;

/// <summary>Hands out assets by key. Each is made on first use and shared from then on.</summary>
public static class Assets
{
    private static readonly Dictionary<string, object> Made = [];
    private static readonly Dictionary<string, int> Uses = [];

    static Assets() => ProcessState.OnReset(() =>
    {
        Made.Values.OfType<DataAsset>().ToList().ForEach(asset => asset.DestroyNow());
        Made.Clear();
        Uses.Clear();
    });

    /// <summary>Every key but those of families.</summary>
    public static IEnumerable<string> Keys => AssetCatalog.Keys.Union(Made.Keys);

    public static IEnumerable<string> KeysLabelled(string label) => AssetCatalog.KeysLabelled(label);

    /// <summary>The asset. Of a template, ask for its <see cref="SceneObject"/> or for a component on its root.</summary>
    public static T Get<T>(string key)
        where T : class =>
            TryGet<T>(key, out var asset) ? asset : throw new InvalidKeyException($"No {typeof(T).Name} has the key '{key}'.");

    public static bool TryGet<T>(string key, [NotNullWhen(true)] out T? asset)
        where T : class
    {
        if (!Made.TryGetValue(key, out var made) && (made = AssetCatalog.Make(key)) is not null)
        {
            Add(key, made);
        }

        asset = made is SceneNode template ? template.SceneObject as T ?? made as T ?? template.Get<T>() : made as T;
        return asset is not null;
    }

    /// <summary>
    /// The one asset with this key, made by the caller's recipe on first use: <c>Shared("Mode", () => new Variable())</c>.
    /// </summary>
    public static T Shared<T>(string key, Func<T> make)
        where T : class => Made.TryGetValue(key, out var made) ? (T)made : Add(key, make());

    /// <summary>Supplies an asset that was not shipped, or replaces one.</summary>
    public static T Add<T>(string key, T asset)
        where T : class
    {
        Made[key] = asset;
        (asset as DataAsset)?.Load(key);
        return asset;
    }

    /// <summary>
    /// Finishes on the next frame at the earliest, also for an asset that is already made. A missing key fails the handle.
    /// </summary>
    public static AssetHandle<T> LoadAsync<T>(string key)
        where T : class
    {
        Uses[key] = UseCount(key) + 1;
        return new AssetHandle<T>(key, LoadNextFrame<T>(key));
    }

    /// <summary>Whether the asset has been made already, so that using it costs nothing more.</summary>
    public static bool IsMade(string key) => Made.ContainsKey(key);

    /// <summary>How many handles to the key have not been released.</summary>
    public static int UseCount(string key) => Uses.GetValueOrDefault(key);

    internal static void Release(string key) => Uses[key] = Math.Max(0, UseCount(key) - 1);

    private static async Task<T> LoadNextFrame<T>(string key)
        where T : class
    {
        await Wait.NextFrame();
        return Get<T>(key);
    }
}
