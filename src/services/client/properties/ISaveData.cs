namespace QuorVale.Services;

/// <summary>Values by key, in named save files. Without a file name the default file is meant.</summary>
public interface ISaveData
{
    void Init();

    T? Get<T>(string key, string? file = null);

    T Get<T>(string key, T defaultValue);

    void Save<T>(T value, string key, string? file = null);

    /// <summary>This and the next four treat the key's value as a list.</summary>
    void Add<T>(T value, string key, bool allowDuplicated = false);

    void Remove<T>(T value, string key);

    void RemoveAt<T>(string key, int index);

    int IndexOf<T>(T value, string key);

    bool Contains<T>(T value, string key);

    bool HasKey(string key, string? file = null);

    void DeleteKey(string key, string? file = null);

    void DeleteAll(string? file = null);
}
