using Google.Protobuf;

namespace QuorVale.Services.Blueprints;

/// <summary>A collection that is filled from the bytes of a table message.</summary>
public interface IBlueprintProtoDataDeserialize
{
    Type TableType { get; }

    void DeserializeProto(ByteString rawData, bool usingLocal);
}
