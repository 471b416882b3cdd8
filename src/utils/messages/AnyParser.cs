using System.Reflection;
using Google.Protobuf;
using QuorVale.Runtime;
using Any = Google.Protobuf.WellKnownTypes.Any;

namespace QuorVale.Common;

/// <summary>Unpacks lists of packed values, such as rewards, into the game's own message types, found by simple name.</summary>
public static class AnyParser
{
    private const string OwnAssemblies = "QuorVale";

    private static readonly Dictionary<string, MessageParser> Parsers = [];

    static AnyParser() => ProcessState.OnReset(Parsers.Clear);

    /// <summary>
    /// The messages of the entries in order: one per parser of the entry's simple name. Damaged bytes are logged as an error;
    /// a name that no message of ours bears adds nothing and is not logged. The schemas' own rule for such lists would log that
    /// name too; this decoder's silence holds, since it is the one that says what becomes of each entry.
    /// </summary>
    public static List<IMessage> GetMessageFromAny(IEnumerable<Any> awards)
    {
        List<IMessage> messages = [];
        foreach (var packed in awards)
        {
            var fullName = Any.GetTypeName(packed.TypeUrl);
            var simpleName = fullName[(fullName.LastIndexOf('.') + 1)..];
            if (simpleName.Length == 0)
            {
                continue;
            }

            foreach (var parser in GetGenericMessageParser(simpleName))
            {
                try
                {
                    messages.Add(parser.ParseFrom(packed.Value));
                }
                catch (InvalidProtocolBufferException error)
                {
                    Log.Error($"[AnyParser] Could not read {packed.TypeUrl}: {error.Message}");
                }
            }
        }

        return messages;
    }

    /// <summary>
    /// The cached parser of the name, or else the parser of every message type of that simple name, in the scan's order,
    /// each replacing the last in the cache.
    /// </summary>
    public static IEnumerable<MessageParser> GetGenericMessageParser(string typeName)
    {
        if (Parsers.TryGetValue(typeName, out var cached))
        {
            yield return cached;
            yield break;
        }

        foreach (var type in Utils.GetAllTypes(typeName, OwnAssemblies))
        {
            if (ParserOf(type) is { } parser)
            {
                Parsers[typeName] = parser;
                yield return parser;
            }
        }
    }

    private static MessageParser? ParserOf(Type type) => type.IsAssignableTo(typeof(IMessage))
        ? type.GetProperty("Parser", BindingFlags.Public | BindingFlags.Static)?.GetValue(null) as MessageParser
        : null;
}
