/*
 * Pins the bytes and shapes of the chat and ranked-event messages. The rows of KnownBytes run in
 * WireFormatTests, which writes and parses each of them. The tests here compare the clan messages
 * with the player's own through Shape, and check that an undeclared field of Member does not end
 * up in its score.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;
using QuorVale.Platform.App.Proto;
using QuorVale.Platform.Blueprint.Proto;
using Member = QuorVale.Platform.App.Proto.ClanQseContributionResponseProto.Types.Member;

namespace QuorVale.Data.Proto.Tests;

/// <summary>
/// The chat and ranked-event messages are the server's: nothing in the game reads them yet, so only their bytes and their
/// shapes tell a wrong field number or type.
/// </summary>
public sealed class EventAndChatWireTests
{
    /// <summary>
    /// The varint of -1 in an int32 field. The number is extended to 64 bits before it is written,
    /// so it takes ten bytes: nine with seven set bits and a continuation bit, and a last one with
    /// the single remaining bit.
    /// </summary>
    private const string MinusOne = "FFFFFFFFFFFFFFFFFF01";

    /// <summary>Rows for <see cref="WireFormatTests.Messages_have_their_known_bytes"/>.</summary>
    public static TheoryData<IMessage, string> KnownBytes => new()
    {
        { new ChatChannel { HistoryLimit = 1 }, "1001" },
        { new ChatChannel { SendCooldown = 1 }, "2001" },
        { new ChatChannel { MessageLength = -1 }, "18" + MinusOne },
        { new ChatHistoryRequestProto { Channel = { "a", "" } }, "0A01610A00" },
        { new Member { Score = 7 }, "2007" },
        { new ClanQseLeaderBoardResponseProto { RankInfo = new() }, "0A00" },
        { new ClanQseLeaderBoardRequestProto { Top = 10 }, "180A" },
        { new ClanQseUpdateRequestProto { Id = { "a", "" } }, "0A01610A00" },
        { new QseEventRecord { Start = 1 }, "2001" },
        { new QseEventRecord { End = 1L << 32 }, "288080808010" },
        { new QseEventRecord { Competitive = new() }, "5200" },
        { new QseEventRecord { Task = { "a", "a" } }, "120161120161" },
        { new QseTaskScoreRule { Bonus = { ["a"] = 1.5 } }, "120C0A016111000000000000F83F" },
        { new QseTaskScoreRule { Score = { ["a"] = 2 } }, "0A050A01611002" },
        { new QseLeaderBoardRequestProto { Top = 10 }, "100A" },
        { new QseLeaderBoardResponseProto { RankInfo = new() }, "0A00" },
        { new CheatQseTaskRequestProto { Score = -1 }, "10" + MinusOne },
    };

    /// <summary>
    /// Pairs of a clan message and the player's message that it must match; a change to one side
    /// needs the same change on the other.
    /// </summary>
    public static TheoryData<MessageDescriptor, MessageDescriptor> Mirrors => new()
    {
        { ClanQseClaimRequestProto.Descriptor, QseClaimEventRequestProto.Descriptor },
        { ClanQseClaimResponseProto.Descriptor, QseClaimEventResponseProto.Descriptor },
        { ClanQseLeaderBoardResponseProto.Descriptor, QseLeaderBoardResponseProto.Descriptor },
    };

    /// <summary>
    /// Shape leaves out the names of nested types, so the two sides may call theirs differently. A
    /// clan message that borrowed the player's nested type would still fail, since a type not
    /// nested in its own owner is given by its full name instead of its fields.
    /// </summary>
    [Theory]
    [MemberData(nameof(Mirrors))]
    public void A_clan_claim_and_board_have_the_shape_of_the_players_own_through_types_of_their_own(
        MessageDescriptor clan, MessageDescriptor player)
    {
        Assert.Equal(Shape(player), Shape(clan));
    }

    /// <summary>
    /// 1805 is field 3 with the value 5, and 2007 is field 4, the score, with 7. The unknown field
    /// is kept and written after the known one, so the two change places.
    /// </summary>
    [Fact]
    public void A_member_has_no_field_three_so_one_that_arrives_is_kept_apart_from_the_score()
    {
        var member = Member.Parser.ParseFrom(Convert.FromHexString("18052007"));

        Assert.Equal(7, member.Score);
        Assert.Equal("20071805", Convert.ToHexString(member.ToByteArray()));
    }

    /// <summary>Names, numbers and types in field order; a message nested in its owner is spelled out, any other is named.</summary>
    private static string Shape(MessageDescriptor message) => string.Join(' ', message.Fields.InFieldNumberOrder().Select(field =>
        $"{field.Name}={field.FieldNumber}{(field.IsRepeated ? "*" : "")}:" + field.FieldType switch
        {
            FieldType.Message when field.MessageType.ContainingType == message => $"({Shape(field.MessageType)})",
            FieldType.Message => field.MessageType.FullName,
            var type => type.ToString(),
        }));
}
