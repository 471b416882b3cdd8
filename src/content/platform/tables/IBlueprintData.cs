namespace QuorVale.Content;

/// <summary>A collection that holds one configuration table.</summary>
public interface IBlueprintData : IProtoDataDeserialize, IJsonDataDeserialize, IProtoDataSerialize
{
    /// <summary>The name under which the table arrived.</summary>
    string? TypeUrl { get; set; }

    bool IsDataReady { get; set; }

    bool LoadDummy { get; set; }

    void Init(bool usingLocal);

    /// <summary>Builds the lookups from the table.</summary>
    void Load();

    void LoadDummyData();
}

/// <summary>Can be filled from a serialised message.</summary>
public interface IProtoDataDeserialize
{
    void DeserializeProto(byte[] rawData);
}

/// <summary>Can be filled from JSON.</summary>
public interface IJsonDataDeserialize
{
    void DeserializeJson(string json);
}

/// <summary>Can give its contents as a serialised message.</summary>
public interface IProtoDataSerialize
{
    byte[]? SerializeProto();
}
