/*
 * Holds the clan and chat schema to written-out tables by reading the generated descriptors, so a
 * renamed, moved or renumbered field fails a row. FileForms is compared with the file descriptors,
 * and Tags with the tags read back from a message that Filled has populated through reflection.
 * KnownBytes is only declared here; WireFormatTests runs its rows. The descriptors come from
 * PayloadNameTests.Messages, so a change in how that list is collected changes what these tests
 * see.
 */
using System.Collections;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using QuorVale.Moraine.App.Proto;
using QuorVale.Platform.App.Proto;

namespace QuorVale.Data.Proto.Tests;

/// <summary>
/// The clan and chat messages that the server offers and the game only carries: the files, names, types and tags by which the
/// server's own copies of them read our bytes.
/// </summary>
public sealed class ClanSchemaTests
{
    /// <summary>
    /// Both prefixes end in a dot, so they can be joined to a message name as they are and cut off
    /// a full name by their length.
    /// </summary>
    private const string Chat = "com.quorvale.moraine.app.";
    private const string App = "com.quorvale.tiller.app.";

    private static readonly MessageDescriptor[] Messages = PayloadNameTests.Messages;

    /// <summary>
    /// Several messages can share one file, so the files are made distinct by name before they
    /// become keys; ToDictionary throws on a repeated key. Static fields are initialised in textual
    /// order, so this one has to stay below Messages.
    /// </summary>
    private static readonly Dictionary<string, FileDescriptor> Files =
        Messages.Select(message => message.File).DistinctBy(file => file.Name).ToDictionary(file => file.Name);

    /// <summary>Each file: its package, its imports, and its messages in the order declared, nested ones after their parent.</summary>
    public static TheoryData<string, string, string, string> FileForms => new()
    {
        {
            "tiller/model/chat", Chat, "",
            "TillerChatProto ClanChatProto ClanChatProto.StarProto ClanDonationProto ClanDonationProto.DonatorProto"
        },
        { "tiller/app/clan/clan_create", App, "", "ClanCreateRequestProto ClanCreateResponseProto" },
        { "tiller/app/clan/clan_info", App, "", "ClanInfoRequestProto ClanInfoResponseProto ClanInfoResponseProto.ClanMemberInfo" },
        { "tiller/app/clan/clan_update", App, "", "ClanUpdateRequestProto ClanUpdateResponseProto" },
        { "tiller/app/clan/clan_donation_request", App, "", "ClanDonationRequestRequestProto" },
        {
            "tiller/app/clan/clan_donation_donate", App, "google/protobuf/any.proto",
            "ClanDonationDonateRequestProto ClanDonationDonateResponseProto"
        },
        { "tiller/app/clan/clan_donation_claim", App, "", "ClanDonationClaimResponseProto" },
        { "tiller/app/clan/clan_apply", App, "", "ClanApplyRequestProto" },
        { "tiller/app/clan/clan_player_remove_application", App, "", "ClanPlayerRemoveApplicationRequestProto" },
        {
            "tiller/app/clan/clan_player_application_list", App, "",
            "ClanPlayerApplicationListResponseProto ClanPlayerApplicationListResponseProto.ApplicationProto"
        },
        {
            "tiller/app/clan/clan_application_list", App, "",
            "ClanApplicationListResponseProto ClanApplicationListResponseProto.ApplicationProto"
        },
        { "tiller/app/clan/clan_accept", App, "", "ClanAcceptRequestProto" },
        { "tiller/app/clan/clan_reject", App, "", "ClanRejectRequestProto" },
        { "tiller/app/clan/clan_invite", App, "", "ClanInviteRequestProto" },
        { "tiller/app/clan/clan_decline", App, "", "ClanDeclineRequestProto" },
        { "tiller/app/inbox/inbox_clan_decline", App, "", "InboxClanDeclineRequestProto" },
        { "tiller/app/clan/clan_kick", App, "", "ClanKickRequestProto" },
        { "tiller/app/clan/clan_leader", App, "", "ClanLeaderRequestProto" },
        { "tiller/app/clan/clan_role", App, "", "ClanRoleRequestProto" },
        { "tiller/app/clan/clan_search", App, "", "ClanSearchRequestProto ClanSearchResponseProto ClanSearchResponseProto.ClanInfo" },
    };

    /// <summary>
    /// A new message, import, enumeration or service in one of these files fails its row until the
    /// table says so. The order of messages counts too, because the names are joined into one
    /// string before they are compared.
    /// </summary>
    [Theory]
    [MemberData(nameof(FileForms))]
    public void Each_file_declares_its_messages_alone_and_nothing_else_imports_it(
        string path, string package, string imports, string messages)
    {
        // A file that was renamed, or that no longer holds any message, is missing from the
        // dictionary and fails here with a missing key.
        var file = Files[path + ".proto"];
        var declared = file.MessageTypes.SelectMany(Declared).ToList();

        Assert.Equal(package, file.Package + ".");
        Assert.Equal(imports, string.Join(' ', file.Dependencies.Select(dependency => dependency.Name)));
        // Only the package is cut off, so a nested message keeps its parent's name, as in
        // ClanChatProto.StarProto.
        Assert.Equal(messages, string.Join(' ', declared.Select(message => message.FullName[package.Length..])));
        Assert.Empty(file.EnumTypes);
        Assert.Empty(file.Services);
        // Scalar fields must not track presence, which rules out optional ones and members of a
        // oneof. A scalar at its default is then simply not written, and a reader cannot tell it
        // from one that was never set.
        Assert.DoesNotContain(declared.SelectMany(message => message.Fields.InDeclarationOrder()),
            field => field.HasPresence && field.FieldType != FieldType.Message);
        // The search covers the files that declare at least one of the collected messages.
        Assert.DoesNotContain(Files.Values, other => other.Dependencies.Contains(file));
    }

    /// <summary>
    /// Each message with every field set (lists and maps to two entries): each field's name and type, with the tags that it
    /// is written under, in the order written.
    /// </summary>
    public static TheoryData<string, string> Tags => new()
    {
        { Chat + "TillerChatProto", "id string 0A, message string 12, time int64 18, event string 22" },
        { Chat + "ClanChatProto", "tiller_chat TillerChatProto 0A, star ClanChatProto.StarProto 12 12" },
        { Chat + "ClanChatProto.StarProto", "id string 0A, time int64 10" },
        {
            Chat + "ClanDonationProto",
            "tiller_chat TillerChatProto 0A, currency map<string,int32> 12 12, expiry int64 18, claimed int64 20, " +
            "donator ClanDonationProto.DonatorProto 2A 2A"
        },
        { Chat + "ClanDonationProto.DonatorProto", "id string 0A, currency map<string,int32> 12 12, time int64 18" },
        { App + "ClanCreateRequestProto", "name string 0A, region string 12, banner int32 18, min_trophy int32 20, approve bool 28" },
        { App + "ClanCreateResponseProto", "id string 0A, name string 12, region string 1A" },
        { App + "ClanInfoRequestProto", "id string 0A" },
        {
            App + "ClanInfoResponseProto",
            "id string 0A, name string 12, region string 1A, desc string 22, banner int32 28, type string 32, min_trophy int32 38, " +
            "member ClanInfoResponseProto.ClanMemberInfo 42 42"
        },
        {
            App + "ClanInfoResponseProto.ClanMemberInfo",
            "role int32 08, id string 12, name string 1A, xp int32 20, status int32 28, league int32 30, squad int32 3A"
        },
        {
            App + "ClanUpdateRequestProto",
            "id string 0A, name string 12, region string 1A, inactivity_setting int32 20, desc string 2A, min_trophy int32 30, " +
            "approve bool 38, banner int32 40"
        },
        { App + "ClanUpdateResponseProto", "name string 0A, region string 12, inactivity_setting int32 18" },
        { App + "ClanDonationRequestRequestProto", "request_currency map<string,int32> 0A 0A, message string 12" },
        { App + "ClanDonationDonateRequestProto", "clan_mate_id string 0A, donate_currency map<string,int32> 12 12" },
        { App + "ClanDonationDonateResponseProto", "items google.protobuf.Any 0A 0A" },
        { App + "ClanDonationClaimResponseProto", "currency string 0A, claim_currency map<string,int32> 12 12" },
        { App + "ClanApplyRequestProto", "id string 0A" },
        { App + "ClanPlayerRemoveApplicationRequestProto", "clan_id string 0A" },
        { App + "ClanPlayerApplicationListResponseProto", "application ClanPlayerApplicationListResponseProto.ApplicationProto 0A 0A" },
        {
            App + "ClanPlayerApplicationListResponseProto.ApplicationProto",
            "clan_id string 0A, clan_name string 12, member int32 28, apply_time int64 30"
        },
        { App + "ClanApplicationListResponseProto", "application ClanApplicationListResponseProto.ApplicationProto 0A 0A" },
        {
            App + "ClanApplicationListResponseProto.ApplicationProto",
            "id string 0A, name string 12, apply_time int64 18, last_active int64 20"
        },
        { App + "ClanAcceptRequestProto", "clan_id string 0A, player_id string 12" },
        { App + "ClanRejectRequestProto", "clan_id string 0A, player_id string 12" },
        { App + "ClanInviteRequestProto", "id string 0A" },
        { App + "ClanDeclineRequestProto", "message_id string 0A" },
        { App + "InboxClanDeclineRequestProto", "message_id string 0A" },
        { App + "ClanKickRequestProto", "clan_id string 0A, player_id string 12" },
        { App + "ClanLeaderRequestProto", "clan_id string 0A, player_id string 12" },
        { App + "ClanRoleRequestProto", "clan_id string 0A, player_id string 12, role int32 18" },
        {
            App + "ClanSearchRequestProto",
            "id string 0A, name string 12, region string 1A, can_join bool 20, sort_by string 2A, amount int32 30"
        },
        { App + "ClanSearchResponseProto", "clan ClanSearchResponseProto.ClanInfo 0A 0A" },
        {
            App + "ClanSearchResponseProto.ClanInfo",
            "id string 0A, name string 12, region string 1A, min_trophy int32 20, member int32 28, weekly_donation int32 30, " +
            "trophy int32 38, approve bool 40, applied bool 48, banner int32 50"
        },
    };

    /// <summary>
    /// A tag is the field number shifted left by three, plus the wire type. Thus min_trophy as
    /// field 4 with a varint gives 4 * 8 + 0 = 20 in hexadecimal, and a string in field 1 gives 1 *
    /// 8 + 2 = 0A. A list of messages or a map repeats its tag for each entry, as in "12 12", while
    /// the packed squad numbers share a single 3A.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tags))]
    public void Every_field_is_written_under_its_own_tag(string name, string fields)
    {
        var descriptor = Assert.Single(Messages, message => message.FullName == name);
        // A field left at its default would write no bytes and so drop out of the comparison,
        // which is why the message is filled first.
        var message = Filled(descriptor);

        var written = new List<(FieldDescriptor Field, uint Tag)>();
        var input = new CodedInputStream(message.ToByteArray());
        // ReadTag returns 0 at the end of the input, and no valid field has that tag.
        for (var tag = input.ReadTag(); tag != 0; tag = input.ReadTag())
        {
            written.Add((descriptor.FindFieldByNumber(WireFormat.GetTagFieldNumber(tag)), tag));
            // The value has to be skipped before the next tag is read, or its bytes would be taken
            // for tags.
            input.SkipLastField();
        }

        // Grouping gathers the tags of one field behind its name and keeps the fields in the order
        // in which they first appear.
        Assert.Equal(fields, string.Join(", ", written.GroupBy(entry => entry.Field)
            .Select(group => $"{group.Key.Name} {TypeOf(group.Key)} {string.Join(' ', group.Select(entry => $"{entry.Tag:X2}"))}")));
        // The grouping above would hide entries of one field that were written apart, so the
        // ungrouped numbers must also be in ascending order.
        Assert.Equal(written.Select(entry => entry.Field.FieldNumber).Order(), written.Select(entry => entry.Field.FieldNumber));
    }

    /// <summary>
    /// Bytes that a peer builds by hand from the field list, so that a change of value encoding shows too; checked with the
    /// other known bytes.
    /// </summary>
    public static TheoryData<IMessage, string> KnownBytes => new()
    {
        { new TillerChatProto { Id = "a", Time = 1 }, "0A01611801" },
        { new ClanChatProto { TillerChat = new() }, "0A00" },
        { new ClanDonationProto.Types.DonatorProto { Time = 1L << 40 }, "18808080808020" },
        { new ClanDonationRequestRequestProto { RequestCurrency = { ["a"] = 5 } }, "0A050A01611005" },
        { new ClanDonationClaimResponseProto { ClaimCurrency = { ["a"] = -1 } }, "120E0A016110FFFFFFFFFFFFFFFFFF01" },
        { new ClanRoleRequestProto { Role = -1 }, "18FFFFFFFFFFFFFFFFFF01" },
        {
            new ClanPlayerApplicationListResponseProto.Types.ApplicationProto { ClanId = "c1", Member = 12, ApplyTime = 300 },
            "0A026331280C30AC02"
        },
        { new ClanSearchRequestProto { Name = "ab", CanJoin = true, Amount = 20 }, "1202616220013014" },
        {
            new ClanSearchResponseProto
            {
                // The entry takes eight bytes: 0A026331 for the id, 281E for the 30 members and
                // 4001 for the approval. Its unset fields add nothing.
                Clan = { new ClanSearchResponseProto.Types.ClanInfo { Id = "c1", Member = 30, Approve = true } },
            },
            "0A080A026331281E4001"
        },
    };

    /// <summary>
    /// Parsers must accept both forms of a repeated number, whichever one the schema declares. Here
    /// 3801 is a single 1, 3A020203 is a packed block of 2 and 3, and 3804 is a single 4. Writing
    /// the message again gives one packed block of four bytes.
    /// </summary>
    [Fact]
    public void Squad_numbers_are_read_packed_unpacked_or_mixed_in_arrival_order()
    {
        var member = ClanInfoResponseProto.Types.ClanMemberInfo.Parser.ParseFrom(Convert.FromHexString("38013A0202033804"));

        Assert.Equal(new[] { 1, 2, 3, 4 }, member.Squad);
        Assert.Equal("3A0401020304", Convert.ToHexString(member.ToByteArray()));
    }

    /// <summary>
    /// Lists a message before its nested ones, going down to any depth. A map field brings a
    /// synthetic entry message that no one declared by hand, and the MapEntry option is what tells
    /// it apart.
    /// </summary>
    private static IEnumerable<MessageDescriptor> Declared(MessageDescriptor message) =>
        message.NestedTypes.Where(nested => nested.GetOptions()?.MapEntry != true).SelectMany(Declared).Prepend(message);

    /// <summary>
    /// Spells a type as the Tags table does. The map arm must come first, because a map field also
    /// has the type Message; fields 1 and 2 of its entry are the key and the value. A message from
    /// the same package loses the package but keeps its parents, while one from elsewhere, such as
    /// google.protobuf.Any, keeps its full name.
    /// </summary>
    private static string TypeOf(FieldDescriptor field) => field switch
    {
        { IsMap: true } => $"map<{TypeOf(field.MessageType.FindFieldByNumber(1))},{TypeOf(field.MessageType.FindFieldByNumber(2))}>",
        { FieldType: FieldType.Message } when field.MessageType.File.Package == field.ContainingType.File.Package =>
            field.MessageType.FullName[(field.MessageType.File.Package.Length + 1)..],
        { FieldType: FieldType.Message } => field.MessageType.FullName,
        _ => field.FieldType.ToString().ToLowerInvariant(),
    };

    /// <summary>A message with every field away from its default: singular fields set once, lists and maps given two entries.</summary>
    private static IMessage Filled(MessageDescriptor descriptor)
    {
        // Parsing no bytes gives a new message with every field at its default, without the class
        // having to be known here.
        var message = descriptor.Parser.ParseFrom(ByteString.Empty);
        foreach (var field in descriptor.Fields.InFieldNumberOrder())
        {
            // A map field counts as repeated as well, so it has to be recognised before the list
            // branch, whose cast to IList does not suit it.
            if (field.IsMap)
            {
                // The accessor returns the message's own collection, so adding to it changes the
                // message. Lists and maps cannot be assigned through SetValue.
                var map = (IDictionary)field.Accessor.GetValue(message);
                // The two keys must differ, since Add throws on a duplicate. Sample tells strings
                // and integers apart by the index, but its boolean is the same for both.
                map.Add(Sample(field.MessageType.FindFieldByNumber(1), 1), Sample(field.MessageType.FindFieldByNumber(2), 1));
                map.Add(Sample(field.MessageType.FindFieldByNumber(1), 2), Sample(field.MessageType.FindFieldByNumber(2), 2));
            }
            else if (field.IsRepeated)
            {
                var list = (IList)field.Accessor.GetValue(message);
                list.Add(Sample(field, 1));
                list.Add(Sample(field, 2));
            }
            else
            {
                field.Accessor.SetValue(message, Sample(field, 1));
            }
        }

        return message;
    }

    /// <summary>
    /// Gives a value that is not the default for an index of 1 or 2; an empty message will do,
    /// because a set message is written even when it has no content. The cast comes before the
    /// shift because shifting an int by 40 would shift it by only 8. A field of another type throws
    /// until it gets an arm of its own.
    /// </summary>
    private static object Sample(FieldDescriptor field, int index) => field.FieldType switch
    {
        FieldType.String => "s" + index,
        FieldType.Int32 => -index,
        FieldType.Int64 => (long)index << 40,
        FieldType.Bool => true,
        FieldType.Message => field.MessageType.Parser.ParseFrom(ByteString.Empty),
        _ => throw new ArgumentOutOfRangeException(nameof(field), field.FieldType, $"{field.FullName} has a type these messages never use"),
    };
}
