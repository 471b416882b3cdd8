/*
 * Matches a collection to its table by the attribute on its class, and hands the bytes or text to
 * the collection's own deserializer. BlueprintDataManager calls this for each table, then
 * initialises the returned collection.
 */
using System.Reflection;
using Google.Protobuf;
using QuorVale.Common;
using QuorVale.Services.Blueprints;

namespace QuorVale.Content;

/// <summary>Fills one collection as its <see cref="BlueprintReaderAttribute"/> says.</summary>
public static class BlueprintHelper
{
    /// <summary>
    /// Returns the same object it was given, so that calls can be chained. A missing or unreadable
    /// local file raises its exception to the caller.
    /// </summary>
    public static IBlueprintData ReadBlueprint(IBlueprintData blueprintClass, byte[]? protoData)
    {
        switch (ReaderOf(blueprintClass))
        {
            case { IsLocal: true, Format: DataFormat.Json } reader:
                blueprintClass.DeserializeJson(File.ReadAllText(PathOf(reader)));
                break;
            // Must follow the Json case, as it takes local tables of every other format. Local
            // tables ignore protoData.
            case { IsLocal: true } reader:
                blueprintClass.DeserializeProto(File.ReadAllBytes(PathOf(reader)));
                break;
            // A remote table is read only as Proto and only when bytes came; otherwise the
            // collection keeps what it had.
            case { Format: DataFormat.Proto } when protoData is not null:
                blueprintClass.DeserializeProto(protoData);
                break;
        }

        return blueprintClass;
    }

    /// <summary>Reads nothing: a collection's local tables are read by <see cref="ReadBlueprint"/>, as its reader says.</summary>
    public static IBlueprintData ReadLocalProtoBlueprint(IBlueprintData blueprintClass, byte[]? protoData) => blueprintClass;

    public static T ProtoDeserialize<T>(byte[] bytes) where T : IMessage<T>, new() => Utils.ProtoDeserialize<T>(bytes);

    public static T ProtoDeserialize<T>(Stream stream) where T : IMessage<T>, new() =>
        Utils.ProtoDeserialize<T>(ByteString.FromStream(stream));

    public static T ProtoDeserialize<T>(string json) where T : IMessage<T>, new() => Utils.ProtoDeserialize<T>(json);

    /// <summary>Null for a collection that the store leaves alone.</summary>
    internal static BlueprintReaderAttribute? ReaderOf(IBlueprintData collection) =>
        collection.GetType().GetCustomAttribute<BlueprintReaderAttribute>() is { Ignore: false } reader ? reader : null;

    private static string PathOf(BlueprintReaderAttribute reader) => Path.Combine(Device.StreamingAssetsPath, reader.DataPath);
}
