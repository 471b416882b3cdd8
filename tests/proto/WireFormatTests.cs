/*
 * Compares messages with fixed bytes in both directions and checks what must survive a round trip:
 * unknown fields, unknown enumeration numbers and the order of maps.
 * Messages_have_their_known_bytes also runs the rows that EventAndChatWireTests and
 * ClanSchemaTests declare, so a row added there is tested here.
 */
using Google.Protobuf;
using QuorVale.Game.Blueprint.Proto;
using QuorVale.KVD.App.Proto;
using QuorVale.KVD.Blueprint.Proto;
using QuorVale.KVD.Model.Proto;
using QuorVale.Platform.App.Proto;
using QuorVale.Wheel.Blueprint.Proto;
using RewardMessage = QuorVale.Platform.Model.Proto.RewardMessage;

namespace QuorVale.Data.Proto.Tests;

/// <summary>Pins the bytes that stored records, cached tables and peers rely on.</summary>
public sealed class WireFormatTests
{
    /// <summary>
    /// Rows show what is left out as well as what is written. Lose is the zero value, so its row
    /// has no field 1, while Draw gives 0802. An empty message that is set still writes its tag and
    /// a length of 0. From field 16 on a tag takes two bytes, so Pve is 8A0100.
    /// </summary>
    public static TheoryData<IMessage, string> KnownBytes => new()
    {
        { new BaseResponseProto { Data = ByteString.CopyFrom(0x0A, 0) }, "0A020A00" },
        { new CommonLoginClientProto { Version = "1", Misc = { ["a"] = "b" } }, "1A01312A060A0161120162" },
        { new PlayerProto { Id = "p", Team = new(), Pve = new(), ClientData = new() }, "0A01708201008A0100920100" },
        { new PlayerProto.Types.Formation { Position = { [2] = "c" }, Index = 1 }, "120508021201632001" },
        { new BaseballerProto { Id = "b", Level = 2, Star = 3, Rarity = 1 }, "0A0162100218032001" },
        { new BattleEndRequestProto { MatchResult = MatchResult.Lose, Tour = "t", Level = 1 }, "1201741801" },
        { new BattleEndRequestProto { MatchResult = MatchResult.Draw }, "0802" },
        { new BattleEndResponseProto { Achievement = { "a" } }, "120161" },
        { new InboxCollectRequestProto { Id = { "a", "b" } }, "0A01610A0162" },
        { new ShopPackage { Id = "s", Extension = new() }, "0A01737A00" },
        { new LuckyWheelBlueprint { Packages = { new LuckyWheelPackage() } }, "1200" },
        { new ClanRoleRequestProto { ClanId = "c1", PlayerId = "p7", Role = 2 }, "0A026331120270371802" },
        { new ClanInfoResponseProto.Types.ClanMemberInfo { Squad = { 1, 2 } }, "3A020102" },
    };

    [Theory]
    [MemberData(nameof(KnownBytes))]
    [MemberData(nameof(EventAndChatWireTests.KnownBytes), MemberType = typeof(EventAndChatWireTests))]
    [MemberData(nameof(ClanSchemaTests.KnownBytes), MemberType = typeof(ClanSchemaTests))]
    public void Messages_have_their_known_bytes(IMessage message, string hex)
    {
        Assert.Equal(hex, Convert.ToHexString(message.ToByteArray()));
        // Parsing is checked too, because a reader could fail on bytes that the writer produces
        // correctly.
        Assert.Equal(message, message.Descriptor.Parser.ParseFrom(Convert.FromHexString(hex)));
    }

    /// <summary>
    /// 2807 is field 5, which the message does not declare, and 320165 is field 6, the event "e".
    /// Cloning must keep the unknown field as well.
    /// </summary>
    [Fact]
    public void An_unknown_field_is_written_back_after_the_known_ones()
    {
        var message = RewardMessage.Parser.ParseFrom(Convert.FromHexString("2807320165"));

        Assert.Equal("e", message.Event);
        Assert.Equal("3201652807", Convert.ToHexString(message.Clone().ToByteArray()));
    }

    [Fact]
    public void An_unknown_enumeration_number_survives()
    {
        var request = BattleEndRequestProto.Parser.ParseFrom(Convert.FromHexString("080C"));

        Assert.Equal((MatchResult)12, request.MatchResult);
        Assert.Equal("080C", Convert.ToHexString(request.ToByteArray()));
    }

    /// <summary>
    /// The keys are deliberately unsorted, so a map that sorted them would fail. The step 0 is a
    /// key at its type's default and must come back in its place like the others.
    /// </summary>
    [Fact]
    public void Maps_keep_their_order_through_serialising_parsing_and_cloning()
    {
        int[] steps = [30, 2, 100, 0, 7];
        string[] sections = ["z", "a", "m", ""];
        var action = new TutorialActionProto { Subs = { steps.ToDictionary(step => step, _ => new TutorialSubActionProto()) } };
        var data = new ClientDataProto { Section = { sections.ToDictionary(name => name, _ => new ClientDataProto.Types.SectionData()) } };

        Assert.Equal(steps, TutorialActionProto.Parser.ParseFrom(action.ToByteArray()).Clone().Subs.Keys);
        Assert.Equal(sections, ClientDataProto.Parser.ParseFrom(data.ToByteArray()).Clone().Section.Keys);
    }
}
