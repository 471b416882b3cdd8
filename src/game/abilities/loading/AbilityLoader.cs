/*
 * Builds runnable ability data from the blueprint table for baseballers of both sides. The
 * star-based methods load unlocked abilities at level 1, while the slot-based ones load equipped
 * abilities at their trained level. Both meet in Load, which finds the record and its parameter
 * and passes them to CreateActivateDataFromAbilityBlueprintData, where ParseParameter unpacks the
 * parameter to suit the behaviour. A null from any of these steps means that the ability cannot
 * run, and the list methods drop it through OfType.
 */
using Google.Protobuf.WellKnownTypes;
using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.KVD.Blueprint.Proto;
using QuorVale.KVD.Model.Proto;
using QuorVale.KVD.Type.Proto;
using QuorVale.Match3;
using QuorVale.Services;
using QuorVale.Services.Blueprints;
using static QuorVale.KVD.Blueprint.Proto.AbilityBlueprint.Types;
using static QuorVale.KVD.Type.Proto.Ability.Types;

namespace QuorVale.Game.Abilities;

/// <summary>Turns the ability table's records into abilities that a match can run, and leaves out those that it cannot.</summary>
public sealed class AbilityLoader : QuorBehaviour
{
    private const int FirstStar = 1;
    private const int FirstLevel = 1;

    [QuorDependency] private BaseballerData BaseballerData { get => Injected(field); set; }
    [QuorDependency] private BlueprintDataLoader DataLoader { get => Injected(field); set; }
    [QuorDependency] private PlayerDataMaster PlayerDataRef { get => Injected(field); set; }

    public static AbilityActivateData? CreateActivateDataFromAbilityBlueprintData(
        bool isBatter, string baseBallerID, string abilityID, AbilityRecord abilityData, Config rawParam)
    {
        // No battle configuration, no packed value or a value that does not fit the behaviour type
        // each give null, so callers never get an ability that is only partly filled in.
        if (abilityData.BattleConfig is not { } battle || rawParam.Value is null || ParseParameter(battle, rawParam.Value) is not { } param)
        {
            return null;
        }

        // A record holds one trigger and one behaviour, which become lists of one element. Missing
        // visuals turn into empty strings, not null.
        return new AbilityActivateData
        {
            AbilityID = abilityID,
            Triggers = [battle.Trigger],
            Behaviors = [new(battle.BehaviorType, param)],
            Position = abilityData.BaseballerPosition,
            APCost = battle.Ap,
            MaxCooldown = battle.Cooldown,
            IsManualTarget = battle.ManualTarget,
            AbilityType = abilityData.Type,
            DisplayName = abilityData.Visual?.DisplayName ?? string.Empty,
            DisplaySprite = abilityData.Visual?.DisplaySprite ?? string.Empty,
            BaseballerID = baseBallerID,
            IsBatter = isBatter,
        };
    }

    /// <summary>
    /// Converts by number, so the two enums must keep the same values for the same statuses. A
    /// number that the source enum does not define becomes ADDITION_GEMS instead of failing.
    /// </summary>
    public static GemStatusType CastToStatusGemTypeToUseForBoardEngine(AbilityParaType.Types.GemStatusType gemID) =>
        System.Enum.IsDefined(gemID) ? (GemStatusType)gemID : GemStatusType.ADDITION_GEMS;

    /// <summary>The opponent's team data carries no levels, so every opponent plays its abilities at the first.</summary>
    public static int GetBaseballerLevelFromAITeamData(string baseballerID) => FirstLevel;

    /// <summary>
    /// Keeps the order of the input, which PrepareActiveAbilityFromBaseBaller depends on when it
    /// takes the last ability of each batter.
    /// </summary>
    public static List<AbilityActivateData> FilterActiveAbility(IEnumerable<AbilityActivateData> abilities) =>
        [.. abilities.Where(ability => ability.AbilityType == AbilityType.Active)];

    public static List<AbilityActivateData> FilterPassiveAbility(IEnumerable<AbilityActivateData> abilities) =>
        [.. abilities.Where(ability => ability.AbilityType == AbilityType.Passive)];

    /// <summary>The star chooses which abilities are unlocked; their parameters are always those of level 1.</summary>
    public List<AbilityActivateData> GetAbilityListFromIdList(string baseballerID, int baseballerStar) =>
    [
        .. (BaseballerData.GetAbilityListOfBaseballerAtStar(baseballerID, baseballerStar) ?? [])
            .Select(unlock => Load(unlock.AbilityId, FirstLevel, baseballerID, unlock.Position == Baseballer.Types.Position.Batter))
            .OfType<AbilityActivateData>(),
    ];

    /// <summary>
    /// The caller supplies the star, so the player's own data is not consulted.
    /// </summary>
    public List<AbilityActivateData> ExtractAbilityFromBaseballer(string baseballerID, int star) =>
        GetAbilityListFromIdList(baseballerID, star);

    /// <summary>
    /// The star comes from the player's data. A baseballer not found there is treated as having
    /// star 1, whereas the overload that takes a character returns an empty list.
    /// </summary>
    public List<AbilityActivateData> ExtractAbilityFromBaseBallerOfPlayer(string baseballerID) =>
        GetAbilityListFromIdList(baseballerID, PlayerDataRef.GetBaseballer(baseballerID)?.Star ?? FirstStar);

    /// <summary>None for a baseballer whom the player does not own.</summary>
    public List<AbilityActivateData> ExtractAbilityFromBaseBallerOfPlayer(CharacterModelState character) =>
        PlayerDataRef.CheckBaseballerExist(character.Id) ? ExtractAbilityFromBaseBallerOfPlayer(character.Id) : [];

    /// <summary>
    /// Only the ID of the character is used; the star is fixed at 1, so an opponent has just the
    /// abilities listed for that star.
    /// </summary>
    public List<AbilityActivateData> ExtractAbilityFromBaseBallerOfAI(CharacterModelState character) =>
        GetAbilityListFromIdList(character.Id, FirstStar);

    /// <summary>Each batter of the selected formation to his last active ability for that side.</summary>
    public Dictionary<string, AbilityActivateData> PrepareActiveAbilityFromBaseBaller(bool isBatting) =>
        FilterActiveAbility(PlayerDataRef.GetSelectedFormation().BattingOrder.SelectMany(ExtractAbilityFromBaseBallerOfPlayer))
            .Where(ability => ability.IsBatter == isBatting)
            .GroupBy(ability => ability.BaseballerID)
            .ToDictionary(owned => owned.Key, owned => owned.Last());

    /// <summary>An equipped ability, at the level that its owner has trained it to.</summary>
    public AbilityActivateData? CollectBaseballerActiveAbility(string abilityID, BaseballerProto baseballerProto, bool isBatter) =>
        Load(abilityID, PlayerDataRef.GetAbilityLevelFromBaseballerProtoData(baseballerProto, abilityID), baseballerProto.Id, isBatter);

    /// <summary>
    /// Each slot is tried twice, first for the batter's ability and then for the pitcher's, and
    /// what cannot be loaded falls out: three slots with one unloadable ability make six tries and
    /// five results.
    /// </summary>
    public List<AbilityActivateData> GetAbilityListFromBaseballerProtoSlot(BaseballerProto baseballerProto) =>
    [
        .. baseballerProto.Slots
            .SelectMany(slot => new[]
            {
                CollectBaseballerActiveAbility(slot.EquipBatter, baseballerProto, isBatter: true),
                CollectBaseballerActiveAbility(slot.EquipPitcher, baseballerProto, isBatter: false),
            })
            .OfType<AbilityActivateData>(),
    ];

    protected override void QuorAwake() => LocalContext.Register(this);

    /// <summary>
    /// The behaviour type decides which message is expected, and TryUnpack succeeds only when the
    /// packed message is of that type. A DragGem record that carries a BreakGem message therefore
    /// gives null, just like a behaviour with no arm here, and a new behaviour needs its own arm
    /// before its abilities load. Stat cuts are aimed at the opponent's team at this point;
    /// AIBaseStatReducerAbilityExecutor turns them on the player's team when the opponent uses
    /// them.
    /// </summary>
    private static IAbilityParameterData? ParseParameter(Battle battle, Any packed) => battle.BehaviorType switch
    {
        BehaviorType.BreakGem when packed.TryUnpack(out AbilityParaType.Types.BreakGem gems) =>
            new BreakGemData(gems.NumberGem, gems.TargetGemId.ToMatch3GemType(), battle.ManualTarget),
        BehaviorType.DragGem when packed.TryUnpack(out AbilityParaType.Types.DragGem drag) =>
            new DragGemData(drag.GemId.ToMatch3GemType(), drag.TimeBased, drag.Duration),
        BehaviorType.CreateGems when packed.TryUnpack(out AbilityParaType.Types.CreateGem gems) =>
            new CreateGemData(gems.NumberGem, gems.TargetGemId.ToMatch3GemType(), gems.ResultGemId.ToMatch3GemType(), battle.ManualTarget),
        BehaviorType.CreateGemsStatus when packed.TryUnpack(out AbilityParaType.Types.CreateGemStatus gems) => new CreateStatusGemData(
            gems.NumberGem,
            gems.TargetGemId.ToMatch3GemType(),
            CastToStatusGemTypeToUseForBoardEngine(gems.ResultGemId),
            gems.Param1,
            gems.Param2,
            battle.ManualTarget),
        BehaviorType.ApGenerator when packed.TryUnpack(out AbilityParaType.Types.ApGenerator points) => new APGeneratorData(points.Amount),
        BehaviorType.ReduceStats when packed.TryUnpack(out AbilityParaType.Types.BaseStatsReducer cut) => new BaseStatsReducerData(new()
        {
            Amount = cut.Amount,
            AffectType = cut.LimitType,
            TargetTeam = BaseballerStatModifyDefine.Team.OpponentTeam,
            TargetStat = cut.AffectedStats,
        }),
        _ => null,
    };

    /// <summary>
    /// An unknown ability, a level that the record lacks and an empty parameter list all give null:
    /// level 4 of a record with levels 1 to 3 loads nothing. Only the first parameter of a level is
    /// used.
    /// </summary>
    private AbilityActivateData? Load(string abilityID, int level, string baseballerID, bool isBatter) =>
        DataLoader.Get<AbilityCollection>().GetAbilityDataFromBlueprint(abilityID) is { } record
        && record.Levels.GetValueOrDefault(level) is { Parameters: [var first, ..] }
            ? CreateActivateDataFromAbilityBlueprintData(isBatter, baseballerID, abilityID, record, first)
            : null;
}
