/*
 * Checks the full names by which packed payloads are found. Messages collects the descriptors of
 * the whole schema assembly by reflection, and ClanSchemaTests works from the same list. One test
 * unpacks table payloads through a registry built from it; the other looks up reward and inbox
 * messages by their simple names.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Google.Protobuf.WellKnownTypes;
using QuorVale.Platform.App.Proto;

namespace QuorVale.Data.Proto.Tests;

/// <summary>A packed payload is known by its name alone, so these names are part of the protocol.</summary>
public sealed class PayloadNameTests
{
    private const string Ability = "com.quorvale.kvd.blueprint.AbilityParaType.";
    private const string StyleEffect = "com.quorvale.kvd.blueprint.BattleConfigBlueprint.StyleScoreConfigConcept12.";
    private const string Platform = "com.quorvale.tiller.model.";

    /// <summary>
    /// Descriptor is read from an instance, so each message class is created once through its
    /// parameterless constructor. A new message in the assembly joins the list without being
    /// registered.
    /// </summary>
    internal static readonly MessageDescriptor[] Messages =
    [
        .. typeof(BaseResponseProto).Assembly.GetTypes().Where(type => type.IsAssignableTo(typeof(IMessage)))
            .Select(Activator.CreateInstance).OfType<IMessage>().Select(message => message.Descriptor),
    ];

    [Theory]
    [InlineData(Ability, "BreakGem DragGem CreateGem CreateGemStatus ApGenerator BaseStatsReducer")]
    [InlineData(StyleEffect, "StatAffect FinalScoreAffect MultipleGemScoreAffect GrantAp ReduceTakeBaseChance")]
    [InlineData("com.quorvale.kvd.blueprint.AiAbilityBlueprint.ConditionType.", "ThreadLevel APCost APCompareToSkillCost")]
    public void Table_payloads_resolve_by_full_name_whatever_the_prefix(string scope, string names)
    {
        var registry = TypeRegistry.FromMessages(Messages);
        foreach (var name in names.Split(' '))
        {
            // Only the part after the last slash names the type. Unpack returns null for a name
            // that the registry lacks, and the comparison then fails instead of throwing.
            Assert.Equal(name, new Any { TypeUrl = $"any.prefix/{scope}{name}" }.Unpack(registry)?.Descriptor.Name);
        }
    }

    [Theory]
    [InlineData(Platform, "CurrencyResourceProto LevelResourceProto XpResourceProto GachaResourceProto ChestResourceProto")]
    [InlineData(Platform, "RewardMessage ClanInviteMessage")]
    [InlineData("com.quorvale.kvd.model.", "BaseballerResourceProto")]
    public void Rewards_and_inbox_messages_share_their_simple_name_with_nothing(string scope, string names)
    {
        foreach (var name in names.Split(' '))
        {
            // Single fails when no message has this simple name and also when two share it, in
            // whatever package.
            Assert.Equal(scope + name, Assert.Single(Messages, message => message.Name == name).FullName);
        }
    }
}
