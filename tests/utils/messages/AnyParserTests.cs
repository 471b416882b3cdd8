/*
 * Checks how AnyParser turns packed Any entries into messages by the simple name at the end of
 * their type URL. What it learns about a name is kept between calls, so the first test needs its
 * two calls in this order. Expected errors are claimed from the host.
 */
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using QuorVale.Driver;
using QuorVale.Platform.Model.Proto;

namespace QuorVale.Common.Tests;

public sealed class AnyParserTests : IDisposable
{
    private static readonly CurrencyResourceProto Coins = new() { Name = "coin", Amount = 5 };

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_shared_simple_name_decodes_once_per_type_at_first_and_then_as_the_last_type_found()
    {
        // The first two types share the name CurrencyBlueprint. On first sight that entry is
        // decoded once per type, giving two messages, and later entries use the type found last.
        // The first call thus returns four messages and the second three.
        IMessage[] messages = [new KVD.Blueprint.Proto.CurrencyBlueprint(), new Platform.Blueprint.Proto.CurrencyBlueprint(), Coins];

        var first = AnyParser.GetMessageFromAny(messages.Select(Any.Pack)).ConvertAll(message => message.GetType());
        var again = AnyParser.GetMessageFromAny(messages.Select(Any.Pack)).ConvertAll(message => message.GetType());

        var last = first[1];
        // Compared as a set, because the order in which the two types are found is not fixed.
        Assert.Equal(new HashSet<System.Type> { messages[0].GetType(), messages[1].GetType() }, first[..2].ToHashSet());
        Assert.Equal([last, typeof(CurrencyResourceProto)], first[2..]);
        Assert.Equal([last, last, typeof(CurrencyResourceProto)], again);
    }

    [Fact]
    public void Damaged_and_unknown_entries_do_not_cost_the_others()
    {
        // In order: bytes that are not a valid message, an empty name, an unknown name, a name
        // that belongs to a class but not a message, and a known name under a foreign package. The
        // last still decodes, since the package is ignored.
        Any[] awards =
        [
            new() { TypeUrl = Any.Pack(Coins).TypeUrl, Value = ByteString.CopyFrom(0xFF) },
            new() { TypeUrl = "host/" },
            new() { TypeUrl = "host/some.Unknown" },
            new() { TypeUrl = "host/some.Utils" },
            new() { TypeUrl = "host/other.package.CurrencyResourceProto", Value = Coins.ToByteString() },
        ];

        Assert.Equal([Coins], AnyParser.GetMessageFromAny(awards));
        _host.ExpectError("CurrencyResourceProto");
    }
}
