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

    public bool ReadAllData(byte[] rawData)
    {
        var map = new CommonBlueprintResponseProto();
        if (!Attempt("The table map", () => map.MergeFrom(rawData)) || map.Blueprints.Count == 0)
        {
            return false;
        }

        // Counted, so that one bad table does not keep the others from being read.
        if (_collections.Count(collection => !Attempt(collection.GetType().Name, () => Read(collection, map))) > 0)
        {
            return false;
        }

        ServiceLocator.Get<OnLoadBlueprintSuccessSignal>().Dispatch();
        return true;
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

    private static void Read(IBlueprintData collection, CommonBlueprintResponseProto map)
    {
        ByteString? table = null;
        if (BlueprintHelper.ReaderOf(collection) is not { } reader
            || !(reader.IsLocal || map.Blueprints.TryGetValue(reader.RemotePath, out table)))
        {
            return;
        }

        collection.TypeUrl = reader.IsLocal ? collection.TypeUrl : reader.RemotePath;
        BlueprintHelper.ReadBlueprint(collection, table?.ToByteArray()).Init(usingLocal: false);
    }

    private static bool Attempt(string what, Action read)
    {
        try
        {
            read();
            return true;
        }
        catch (Exception failure) when (failure is IOException or ArgumentException or UnauthorizedAccessException)
        {
            Log.Warning($"{what} cannot be read: {failure.Message}");
            return false;
        }
    }
}
