using Google.Protobuf;
using QuorVale.Common;

namespace QuorVale.Services.Blueprints;

/// <summary>The base of every typed collection: one table message and the lookups built over it.</summary>
public abstract class BlueprintElementElement<T> : IBlueprintElement, IBlueprintProtoDataDeserialize
    where T : class, IMessage<T>, new()
{
    /// <summary>The table. It is empty until the collection is filled, so that early lookups find nothing instead of failing.</summary>
    public T Data { get; private set; } = new();

    public bool IsLoaded { get; private set; }

    /// <summary>Whether the collection was last filled from packaged data.</summary>
    public bool LoadDummy { get; set; }

    public Type TableType => typeof(T);

    public void DeserializeProto(ByteString rawData, bool usingLocal)
    {
        Data = Utils.ProtoDeserialize<T>(rawData);
        IsLoaded = true;
        Init(usingLocal);
    }

    public virtual void Init(bool usingLocal)
    {
        LoadDummy = usingLocal;
        if (usingLocal)
        {
            LoadDummyData();
        }
        else
        {
            Load();
        }
    }

    public virtual void Load()
    {
    }

    public virtual void LoadDummyData()
    {
    }

    /// <summary>Indexes records in table order; the first record of a key wins.</summary>
    protected static OrderedDictionary<TKey, TRecord> IndexBy<TKey, TRecord>(IEnumerable<TRecord> records, Func<TRecord, TKey> keyOf)
        where TKey : notnull
    {
        var index = new OrderedDictionary<TKey, TRecord>();
        foreach (var record in records)
        {
            index.TryAdd(keyOf(record), record);
        }

        return index;
    }
}
