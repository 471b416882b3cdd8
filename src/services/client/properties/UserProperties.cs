using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Google.Protobuf;
using QuorVale.Common.Settings;
using QuorVale.Core;
using QuorVale.KVD.App.Proto;
using QuorVale.KVD.Model.Proto;
using QuorVale.Runtime;

namespace QuorVale.Services;

/// <summary>
/// Small named values that the client keeps for the player, such as tutorial progress: saved on the device and mirrored to the
/// server. Nothing is stored until <see cref="SaveValues"/>. Main thread only.
/// </summary>
public sealed class UserProperties : QuorBehaviour
{
    public const string PropertiesKey = "KVDLocalProperties";
    public const string TimeModifiedKey = "LasttimeModified";

    private const string Root = DataSection.DefaultName;

    private readonly ClientDataUploader _uploader;

    public UserProperties() => _uploader = new ClientDataUploader(TakeEcho, MarkUnsent);

    public DataSet Data { get; } = [];

    public bool IsSending => _uploader.IsSending;

    private static ISaveData SaveData => ServiceLocator.Get<ISaveData>();

    [QuorDependency]
    private ServerTime ServerTime { get => Injected(field); set; }

    private IEnumerable<(string Section, DataValue Value)> Entries =>
        Data.Values.SelectMany(section => section.Values, (section, value) => (section.Name, value));

    /// <summary>Loads the copy on the device.</summary>
    public void Init()
    {
        try
        {
            LoadAll(ClientDataProto.Parser.ParseFrom(SaveData.Get(PropertiesKey, Array.Empty<byte>())));
        }
        catch (InvalidProtocolBufferException)
        {
            // A damaged copy leaves the set as it is; with no stamp of its own, the server's copy then wins.
        }
    }

    /// <summary>Keeps whichever copy is newer, the server's when both are of the same second.</summary>
    public void UpdateData(KvdCommonInitResponseProto? proto)
    {
        if (proto?.Player?.ClientData is not { } serverCopy)
        {
            return;
        }

        var localStamp = Get<long>(TimeModifiedKey);
        var serverStamp = long.TryParse(serverCopy.TextOf(Root, TimeModifiedKey), CultureInfo.InvariantCulture, out var stamp) ? stamp : 0;
        if (localStamp != 0 && localStamp > serverStamp)
        {
            Entries.ToList().ForEach(entry => entry.Value.IsOutOfSync = true);
            SaveValues(forceSendToServer: true);
            return;
        }

        Data.Clear();
        LoadAll(serverCopy);
        Set(TimeModifiedKey, serverStamp);
        // A reading of two passages: setting a value compares it with an unreadable text as the default and leaves that text as it
        // is, while the merge with the server's copy turns an unreadable stamp into "0" without marking it. Both are built: the
        // merge writes the stamp that it has read.
        if (!Data[Root][TimeModifiedKey].IsOutOfSync)
        {
            Load(TimeModifiedKey, serverStamp);
        }

        SaveData.Save(serverCopy.ToByteArray(), PropertiesKey);
    }

    /// <summary>Saves on the device and, when asked, uploads what has changed since the last upload.</summary>
    public void SaveValues(bool forceSendToServer = false)
    {
        var changes = ToMessage(value => value.IsOutOfSync);
        if (forceSendToServer)
        {
            Entries.ToList().ForEach(entry => entry.Value.IsOutOfSync = false);
        }

        if (changes.Section.Count > 0)
        {
            Set(TimeModifiedKey, ServerTime.GetCurrentTimestamp());
            changes.Put(Root, TimeModifiedKey, GetRawString(TimeModifiedKey));
        }

        SaveData.Save(FullCopy().ToByteArray(), PropertiesKey);
        if (forceSendToServer)
        {
            _uploader.Send(changes);
            DropEmptyValues();
        }
    }

    /// <summary>A missing, empty or unreadable value becomes the default, which is kept but does not count as a change.</summary>
    public T Get<T>(string section, string key, T defaultValue)
    {
        var entry = Data[section][key];
        if (entry.IsEmpty)
        {
            entry.SetValue(defaultValue);
            return defaultValue;
        }

        return entry.GetValueOrDefault(defaultValue, setDefault: true);
    }

    public T? Get<T>(string section, string key) => Get<T?>(section, key, default);

    public T Get<T>(string key, T defaultValue) => Get(Root, key, defaultValue);

    public T? Get<T>(string key) => Get<T?>(Root, key, default);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public T[]? GetArray<T>(string section, string key, T[]? defaultValue = null)
    {
        var entry = Data[section][key];
        if (ReadArray<T>(entry) is { } stored)
        {
            return stored;
        }

        entry.SetValue(defaultValue);
        return defaultValue;
    }

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public T[]? GetArray<T>(string key, T[]? defaultValue = null) => GetArray(Root, key, defaultValue);

    public string GetRawString(string key, string defaultValue = "") => Data.Contains(Root, key) ? Data[Root][key].RawValue : defaultValue;

    /// <summary>
    /// Writes and marks the value when it differs from the current one, which is read as <typeparamref name="T"/> without being
    /// rewritten: an empty or unreadable text counts as the type's default, and a text or object that reads as none always differs.
    /// </summary>
    public void Set<T>(string section, string key, T value)
    {
        var isNew = !Data.Contains(section, key);
        var entry = Data[section][key];
        if (isNew || entry.IsArray || entry.GetValueOrDefault<T?>(default) is not { } current || !Equals(current, value))
        {
            Change(entry, value);
        }
    }

    public void Set<T>(string key, T value) => Set(Root, key, value);

    public void SetArray<T>(string section, string key, T[] value)
    {
        var entry = Data[section][key];
        if (ReadArray<T>(entry)?.SequenceEqual(value) != true)
        {
            Change(entry, value);
        }
    }

    public void SetArray<T>(string key, T[] value) => SetArray(Root, key, value);

    /// <summary>Writes a value that is not a change of the player's.</summary>
    public void Load<T>(string section, string key, T value) => Data[section][key].SetValue(value);

    public void Load<T>(string key, T value) => Load(Root, key, value);

    public bool HasKey(string section, string key) => Data.Contains(section, key) && !Data[section][key].IsEmpty;

    public bool HasKey(string key) => HasKey(Root, key);

    /// <summary>The key stays, empty, until an upload has told the server.</summary>
    public void DeleteKey(string section, string key) => Set(section, key, "");

    public void DeleteKey(string key) => DeleteKey(Root, key);

    public void Add<T>(string section, string key, T value, bool allowDuplicated)
    {
        if (allowDuplicated || !Contains(section, key, value))
        {
            SetArray<T>(section, key, [.. ListOf<T>(section, key), value]);
        }
    }

    public void Add<T>(string key, T value, bool allowDuplicated) => Add(Root, key, value, allowDuplicated);

    public int IndexOf<T>(string section, string key, T value) => ListOf<T>(section, key).IndexOf(value);

    public int IndexOf<T>(string key, T value) => IndexOf(Root, key, value);

    public bool Contains<T>(string section, string key, T value) => IndexOf(section, key, value) >= 0;

    public bool Contains<T>(string key, T value) => Contains(Root, key, value);

    public void Remove<T>(string key, T value) => RemoveAt<T>(key, IndexOf(key, value));

    public void RemoveAt<T>(string key, int index) => SetArray<T>(key, [.. ListOf<T>(Root, key).Where((_, position) => position != index)]);

    protected override void QuorAwake() => LocalContext.Register(this);

    private static void Change(DataValue entry, object? value)
    {
        entry.SetValue(value);
        entry.IsOutOfSync = true;
    }

    private static T[]? ReadArray<T>(DataValue entry) =>
        entry.GetValueArray(typeof(T)) is { } elements && elements.All(element => element is T) ? [.. elements.Cast<T>()] : null;

    private List<T> ListOf<T>(string section, string key) => [.. ReadArray<T>(Data[section][key]) ?? []];

    private ClientDataProto ToMessage(Func<DataValue, bool> isWanted)
    {
        var message = new ClientDataProto();
        foreach (var (section, value) in Entries.Where(entry => isWanted(entry.Value)))
        {
            message.Put(section, value.Name, value.RawValue);
        }

        return message;
    }

    /// <summary>The copy for the device: every section of the set, in its order, with the values that are not empty.</summary>
    private ClientDataProto FullCopy()
    {
        var copy = new ClientDataProto();
        foreach (var section in Data.Values)
        {
            copy.Section.Add(section.Name, new());
        }

        foreach (var (section, value) in Entries.Where(entry => !entry.Value.IsEmpty))
        {
            copy.Put(section, value.Name, value.RawValue);
        }

        return copy;
    }

    private void LoadAll(ClientDataProto copy)
    {
        foreach (var (section, key, text) in copy.Entries())
        {
            Data[section][key].RawValue = text;
        }
    }

    /// <summary>Takes what the server stored from an upload, except where the value has changed here since it was sent.</summary>
    /// <remarks>
    /// The echo carries the text that went up. Laid over a key that was changed while the upload was on its way, it would put
    /// the older value back, and the change would never be uploaded, since the key would no longer differ.
    /// </remarks>
    private void TakeEcho(ClientDataProto echo)
    {
        foreach (var (section, key, text) in echo.Entries())
        {
            if (!_uploader.IsWaitingToSend(section, key) && Data[section][key] is { IsOutOfSync: false } entry)
            {
                entry.RawValue = text;
            }
        }
    }

    /// <summary>After a failed upload, marks what it carried as changed again, so that the next upload takes it.</summary>
    /// <remarks>Left as sent, a change that never reached the server would be lost to it for good.</remarks>
    private void MarkUnsent(ClientDataProto changes)
    {
        foreach (var (section, key, _) in changes.Entries())
        {
            Data[section][key].IsOutOfSync = true;
        }
    }

    private void DropEmptyValues()
    {
        Entries.Where(entry => entry.Value.IsEmpty).ToList().ForEach(entry => Data[entry.Section].Remove(entry.Value));
        Data.Values.Where(section => section.Count == 0).ToList().ForEach(section => Data.Remove(section));
    }
}
