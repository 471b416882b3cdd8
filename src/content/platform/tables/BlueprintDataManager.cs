using Google.Protobuf;
using QuorVale.Common;
using QuorVale.Core;
using QuorVale.Platform.App.Proto;
using QuorVale.Runtime;

namespace QuorVale.Content;

/// <summary>Finds every collection class, and fills them all from the server's map of tables.</summary>
public class BlueprintDataManager : IBlueprintDataManager
{
    private List<IBlueprintData> _collections = [];

    public virtual void Init() => _collections =
    [
        .. Utils.GetAllTypes<IBlueprintData>(GameNetworkManager.AssemblyPrefix).Where(type => !type.IsGenericType)
            .Select(ServiceLocatorLazy.Instance.Resolve).Cast<IBlueprintData>(),
    ];

    public T? GetBluePrintData<T>() where T : class => _collections.Find(collection => collection.GetType() == typeof(T)) as T;

    /// <summary>
    /// A table that cannot be read keeps what its collection had, and the others are read all the same; the signal follows whenever
    /// the map itself could be read. A local table that cannot be read ends the whole read: the collections after it stay as they
    /// were, and no signal follows.
    /// </summary>
    public void ReadAllData(byte[] rawData)
    {
        var map = new CommonBlueprintResponseProto();
        if (Attempt(() => ReadAll(map, rawData)))
        {
            ServiceLocator.Get<OnLoadBlueprintSuccessSignal>().Dispatch();
        }
    }

    public byte[] SaveAllData()
    {
        var map = new CommonBlueprintResponseProto();
        foreach (var collection in _collections)
        {
            if (BlueprintHelper.ReaderOf(collection) is { } reader && collection.SerializeProto() is { } bytes)
            {
                map.Blueprints[reader.RemotePath] = ByteString.CopyFrom(bytes);
            }
        }

        return map.ToByteArray();
    }

    private void ReadAll(CommonBlueprintResponseProto map, byte[] rawData)
    {
        map.MergeFrom(rawData);
        foreach (var collection in _collections)
        {
            switch (BlueprintHelper.ReaderOf(collection))
            {
                case { IsLocal: true }:
                    Fill(collection, null);
                    break;
                case { } reader when map.Blueprints.TryGetValue(reader.RemotePath, out var table):
                    Attempt(() =>
                    {
                        collection.TypeUrl = reader.RemotePath;
                        Fill(collection, table.ToByteArray());
                    });
                    break;
            }
        }
    }

    // The lookups are built as each table arrives. Nothing else initialises the collections, and without it every lookup of the
    // currencies, packages and texts would answer none.
    private static void Fill(IBlueprintData collection, byte[]? table) =>
        BlueprintHelper.ReadBlueprint(collection, table).Init(usingLocal: false);

    /// <summary>A failure is told by the result alone; the caller says what it makes of it.</summary>
    private static bool Attempt(Action read)
    {
        try
        {
            read();
            return true;
        }
        catch (Exception failure) when (failure is IOException or ArgumentException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
