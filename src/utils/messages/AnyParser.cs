using Google.Protobuf;
using Google.Protobuf.Reflection;
using QuorVale.Runtime;
using Any = Google.Protobuf.WellKnownTypes.Any;

namespace QuorVale.Common;

/// <summary>Unpacks lists of packed values, such as rewards, into the game's own message types.</summary>
public static class AnyParser
{
    private const string OwnAssemblies = "QuorVale";

    private static readonly Dictionary<string, MessageDescriptor[]> TypesBySimpleName = [];

    static AnyParser() => ProcessState.OnReset(TypesBySimpleName.Clear);

    /// <summary>One message for each entry, leaving out those of unknown type and logging those that are damaged.</summary>
    public static List<IMessage> GetMessageFromAny(IEnumerable<Any> awards) => [.. awards.Select(Unpack).OfType<IMessage>()];

    public static IEnumerable<MessageParser> GetGenericMessageParser(string typeName) => TypesNamed(typeName).Select(type => type.Parser);

    private static IMessage? Unpack(Any packed)
    {
        try
        {
            return FindType(Any.GetTypeName(packed.TypeUrl))?.Parser.ParseFrom(packed.Value);
        }
        catch (InvalidProtocolBufferException error)
        {
            Log.Error($"[AnyParser] Could not read {packed.TypeUrl}: {error.Message}");
            return null;
        }
    }

    // Two schema packages may share a simple name, so the full name decides; a sender's other package name still finds a type.
    // Decoding with every type of that simple name instead would turn one packed reward into one message per type on the
    // first decoding, and into one of the last type found on every later one.
    private static MessageDescriptor? FindType(string fullName)
    {
        var candidates = TypesNamed(fullName[(fullName.LastIndexOf('.') + 1)..]);
        return Array.Find(candidates, type => type.FullName == fullName) ?? candidates.LastOrDefault();
    }

    private static MessageDescriptor[] TypesNamed(string simpleName)
    {
        if (TypesBySimpleName.TryGetValue(simpleName, out var types))
        {
            return types;
        }

        types = [.. Utils.GetAllTypes(simpleName, OwnAssemblies).Select(DescriptorOf).OfType<MessageDescriptor>()];
        if (types.Length > 0)
        {
            TypesBySimpleName[simpleName] = types;
        }

        return types;
    }

    private static MessageDescriptor? DescriptorOf(Type type) =>
        type.IsAssignableTo(typeof(IMessage)) ? type.GetProperty(nameof(IMessage.Descriptor))?.GetValue(null) as MessageDescriptor : null;
}
