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
    public void Messages_that_share_a_simple_name_each_decode_once_as_themselves()
    {
        IMessage[] messages = [new KVD.Blueprint.Proto.CurrencyBlueprint(), new Platform.Blueprint.Proto.CurrencyBlueprint(), Coins];

        Assert.Equal(messages, AnyParser.GetMessageFromAny(messages.Select(Any.Pack)));
        Assert.Equal(messages, AnyParser.GetMessageFromAny(messages.Select(Any.Pack)));
    }

    [Fact]
    public void Damaged_and_unknown_entries_do_not_cost_the_others()
    {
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
