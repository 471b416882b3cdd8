/*
 * Stores values as JSON in preference files of the profile folder, with one cached store per path.
 * Each access goes through Use, which finds or opens the store under the lock; DeleteAll takes the
 * same lock to drop one. The list methods read the whole list from the default file, change it in
 * memory and save it back.
 */
using QuorVale.Runtime;

namespace QuorVale.Services;

/// <summary>The save files of the profile folder. Each is written whole on every change, and set aside when it is damaged.</summary>
public sealed class QVSaveData : ISaveData
{
    public const string DefaultFile = "save_game.json";

    private readonly Lock _objectLock = new();
    private readonly Dictionary<string, Preferences> _files = [];

    public void Init() => Use(DefaultFile, _ => { });

    public T? Get<T>(string key, string? file = null) => Use(file, store => store.TryRead<T>(key, out var value) ? value : default);

    public T Get<T>(string key, T defaultValue) => Use(DefaultFile, store => store.TryRead<T>(key, out var value) ? value : defaultValue);

    public void Save<T>(T value, string key, string? file = null) => Use(file, store => store.TryWrite(key, value));

    public void Add<T>(T value, string key, bool allowDuplicated = false)
    {
        if (allowDuplicated || !Contains(value, key))
        {
            // Without a stored list, ChangeList starts from an empty one, so the first Add creates
            // the key.
            ChangeList<T>(key, list => list.Add(value));
        }
    }

    public void Remove<T>(T value, string key) => ChangeList<T>(key, list => list.Remove(value));

    /// <summary>
    /// An index out of range throws before ChangeList saves, so the stored list stays as it was.
    /// </summary>
    public void RemoveAt<T>(string key, int index) => ChangeList<T>(key, list => list.RemoveAt(index));

    /// <summary>
    /// The elements are freshly read from JSON, so a class without its own Equals is not found, and
    /// Add would then append it again.
    /// </summary>
    public int IndexOf<T>(T value, string key) => Get(key, new List<T>()).IndexOf(value);

    public bool Contains<T>(T value, string key) => IndexOf(value, key) >= 0;

    public bool HasKey(string key, string? file = null) => Use(file, store => store.HasKey(key));

    public void DeleteKey(string key, string? file = null) => Use(file, store => store.Delete(key));

    public void DeleteAll(string? file = null)
    {
        lock (_objectLock)
        {
            // The cached store must go along with the file; otherwise later reads would still get
            // the old values from memory.
            _files.Remove(PathOf(file));
            File.Delete(PathOf(file));
        }
    }

    /// <summary>
    /// GetFileName cuts off directories, so "a/b.json" becomes "b.json" in the profile folder and
    /// shares its store.
    /// </summary>
    private static string PathOf(string? file) => Path.Combine(GameHost.ProfileFolder, Path.GetFileName(file ?? DefaultFile));

    private void ChangeList<T>(string key, Action<List<T>> change)
    {
        var list = Get(key, new List<T>());
        change(list);
        Save(list, key);
    }

    private void Use(string? file, Action<Preferences> access) => Use(file, store =>
    {
        access(store);
        return true;
    });

    private T Use<T>(string? file, Func<Preferences, T> access)
    {
        var path = PathOf(file);
        lock (_objectLock)
        {
            return access(_files.GetValueOrDefault(path) ?? (_files[path] = new Preferences(path)));
        }
    }
}
