/*
 * Keeps one table as a parsed message and gives derived collections a place to build lookups from
 * it. The data is deserialized first, then Init calls Load.
 */
using Google.Protobuf;

namespace QuorVale.Content;

/// <summary>Holds a table whose message is <typeparamref name="T"/>.</summary>
public abstract class BaseBlueprintData<T> : IBlueprintData where T : class, IMessage<T>, new()
{
    public virtual bool IsDataReady { get; set; }

    public virtual bool LoadDummy { get; set; }

    public virtual string? TypeUrl { get; set; }

    public T? Data { get; set; }

    /// <summary>
    /// Replaces the whole message; if parsing throws, the previous one stays.
    /// </summary>
    public virtual void DeserializeProto(byte[] rawData) => Data = BlueprintHelper.ProtoDeserialize<T>(rawData);

    public virtual void DeserializeJson(string json) => Data = BlueprintHelper.ProtoDeserialize<T>(json);

    /// <summary>
    /// Null without data, and SaveAllData then leaves the table out.
    /// </summary>
    public virtual byte[]? SerializeProto() => Data?.ToByteArray();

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
}
