/*
 * Turns the designers' ability records into the ability blueprint and answers which ability an
 * owner has at a given star. Both jobs read the same records, loaded once when the compiler is
 * built. Compile converts each into an active ability with a single level, while AtStar lets the
 * baseballer compiler swap an id for its upgrade.
 */
using Google.Protobuf.WellKnownTypes;
using QuorVale.KVD.Blueprint.Proto;
using static QuorVale.KVD.Blueprint.Proto.AbilityBlueprint.Types;
using static QuorVale.KVD.Blueprint.Proto.AbilityParaType.Types;
using static QuorVale.KVD.Type.Proto.Ability.Types;

namespace QuorVale.Server.Tables;

/// <summary>Builds the ability table, taking each ability's behaviour from its payload so that the two cannot disagree.</summary>
internal sealed class AbilityCompiler(TableFolder folder)
{
    /// <summary>
    /// The keys are message names without their package, as Compile cuts them from the type URL. A
    /// new effect message needs an entry here before a record can use it.
    /// </summary>
    private static readonly Dictionary<string, BehaviorType> Behaviours = new()
    {
        [BreakGem.Descriptor.Name] = BehaviorType.BreakGem,
        [DragGem.Descriptor.Name] = BehaviorType.DragGem,
        [CreateGem.Descriptor.Name] = BehaviorType.CreateGems,
        [CreateGemStatus.Descriptor.Name] = BehaviorType.CreateGemsStatus,
        [ApGenerator.Descriptor.Name] = BehaviorType.ApGenerator,
        [BaseStatsReducer.Descriptor.Name] = BehaviorType.ReduceStats,
    };

    private readonly OrderedDictionary<string, Sheet> sheets = folder.ReadRecords<Sheet>(TableNames.Abilities);

    /// <summary>The ability that <paramref name="id"/> has grown into by the time that its owner has this star.</summary>
    public string AtStar(string id, int star, TablePlace owner) =>
        owner.Find(sheets, id, "ability").Upgrade is { } upgrade && star >= upgrade.AtStar ? upgrade.To : id;

    public AbilityBlueprint Compile()
    {
        var table = new AbilityBlueprint();
        foreach (var (id, sheet) in sheets)
        {
            table.Abilities.Add(id, Compile(id, sheet, folder.PlaceOf(TableNames.Abilities, id)));
        }

        return table;
    }

    private AbilityRecord Compile(string id, Sheet sheet, TablePlace place)
    {
        if (sheet.Upgrade is { } upgrade)
        {
            // AtStar takes one step and stops, so in a chain from A to B to C the owner would stay
            // at B. Looking the target up also covers an upgrade to an id that has no record.
            place.Require(place.Find(sheets, upgrade.To, "ability").Upgrade is null, "an upgrade cannot have an upgrade of its own");
        }

        // A type URL ending in ".BreakGem" gives "BreakGem", which serves both as the key to the
        // behaviour and as the parameter's name.
        var payload = sheet.Effect.TypeUrl.Split('.')[^1];
        var behaviour = place.Find(Behaviours, payload, "ability effect");
        return new AbilityRecord
        {
            AbilityId = id,
            Type = AbilityType.Active,
            Visual = new Visual { DisplayName = sheet.Name, DisplaySprite = sheet.Icon },
            BattleConfig = new Battle
            {
                // The remaining trigger, the start of a turn, would run the ability free of charge on every turn.
                Trigger = behaviour == BehaviorType.DragGem ? TriggerType.UserActiveDragGemSkill : TriggerType.UserActiveCreateGemSkill,
                BehaviorType = behaviour,
                Ap = sheet.Ap,
                Cooldown = sheet.Cooldown,
                ManualTarget = sheet.Manual,
            },
            Levels = { [1] = new Level { Parameters = { new Config { Name = payload, Value = sheet.Effect } } } },
        };
    }

    private sealed record Sheet(string Name, string Icon, int Ap, int Cooldown, Any Effect, bool Manual = false, Upgrade? Upgrade = null);

    /// <summary>
    /// The star counts inclusively: with AtStar at 3, star 2 keeps the old ability and star 3 has
    /// the one named by To.
    /// </summary>
    private sealed record Upgrade(int AtStar, string To);
}
