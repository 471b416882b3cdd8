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

    /// <summary>
    /// The message types of our modules by simple name. Scanning every type of the modules took a frame's budget several times over,
    /// and the first reply that carried rewards paid for it on an open screen; the scan now runs once, ahead, off the frame loop.
    /// Types do not change while the modules stay the same, so a reset keeps it.
    /// </summary>
    private static volatile MessageTypes? scanned;

    static AnyParser() => ProcessState.OnReset(Parsers.Clear);

    /// <summary>Scans the message types on a worker thread, so that the first packed list does not wait for the scan.</summary>
    public static void ScanAhead() => Task.Run(ScanFailingLater);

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

        foreach (var type in MessageTypesNow()[typeName])
        {
            if (ParserOf(type) is { } parser)
            {
                Parsers[typeName] = parser;
                yield return parser;
            }
        }
    }

    /// <summary>The scan of the modules loaded now: the one made ahead while no module has come or gone since.</summary>
    private static ILookup<string, Type> MessageTypesNow()
    {
        var modules = Utils.ScannedAssemblies(OwnAssemblies);
        if (scanned is not { } types || !types.Modules.SequenceEqual(modules))
        {
            scanned = types = new MessageTypes(modules);
        }

        return types.ByName;
    }

    /// <summary>
    /// A scan that fails here is left undone rather than reported from a worker thread: the first lookup then scans again on the
    /// frame loop and raises there, to the caller that can handle it.
    /// </summary>
    private static void ScanFailingLater()
    {
        try
        {
            scanned = new MessageTypes(Utils.ScannedAssemblies(OwnAssemblies));
        }
        catch (Exception)
        {
            scanned = null;
        }
    }

    private static MessageParser? ParserOf(Type type) => type.IsAssignableTo(typeof(IMessage))
        ? type.GetProperty("Parser", BindingFlags.Public | BindingFlags.Static)?.GetValue(null) as MessageParser
        : null;

    /// <summary>The concrete message types of these modules by simple name, each in the order of the modules and of their types.</summary>
    private sealed class MessageTypes(List<Assembly> modules)
    {
        public List<Assembly> Modules { get; } = modules;

        public ILookup<string, Type> ByName { get; } = modules
            .SelectMany(AssemblyExtensions.GetLoadableTypes)
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IMessage)))
            .ToLookup(type => type.Name);
    }
}
