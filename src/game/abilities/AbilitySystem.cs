using QuorVale.Analytics;
using QuorVale.Core;
using QuorVale.Game.Board;
using QuorVale.Game.Match;
using QuorVale.InGameShareData;
using QuorVale.Match3;
using QuorVale.Services;
using QuorVale.Services.Blueprints;
using static QuorVale.KVD.Blueprint.Proto.AbilityBlueprint.Types;
using static QuorVale.KVD.Type.Proto.Ability.Types;
using static QuorVale.KVD.Type.Proto.Baseballer.Types;

namespace QuorVale.Game.Abilities;

/// <summary>One side's abilities in a match: who executes them, which are on offer, and what they have broken this turn.</summary>
public class AbilitySystem : QuorBehaviour
{
    /// <summary>The bar is a queue in batting order, and a used ability leaves it.</summary>
    public const int BATTING_ORDER_1 = 0;

    /// <summary>The bar holds the abilities of the baseballers in play, which rest after a use.</summary>
    public const int BATTING_ORDER_2 = 1;

    public const int ABILITY_ORDER_2_NUM_BASEBALLER_BATTING = 3;
    public const int ABILITY_ORDER_2_NUM_BASEBALLER_PITCHING = 4;

    private readonly LazyDataInlet<UpdateGemExplodeByAbility> _updateGemExplodeByAbilityInlet = new();
    private readonly Dictionary<BehaviorType, IAbilityExecutor> _executorMap = [];
    private readonly List<AbilityActivateData> _registerAbilityList = [];
    private Dictionary<string, AbilityActivateData> _pool = [];
    private List<AbilityActivateData> _showing = [];

    public IntegerVariable VarOptionAbilityOrder { get; init; } = AbilityVariables.OptionAbilityOrder;

    /// <summary>Ability id to its number of uses in this match.</summary>
    public OrderedDictionary<string, int> PlayerActiveAbilitiesUsed { get; } = [];

    /// <summary>Tile id to the number that abilities broke in this turn.</summary>
    public OrderedDictionary<int, int> ExplodedGemInTurnByAbilitiy { get; } = [];

    public List<TileInfoStatus> TileStatusBreakInTurn { get; } = [];

    /// <summary>The statuses that abilities left on each cell, sized like the board once it is known.</summary>
    public TileInfoStatus?[,] GridGemStatus { get; private set; } = new TileInfoStatus?[0, 0];

    /// <summary>Only the player's gems count on the board and on the outcome bar.</summary>
    /// <remarks>
    /// The opponent's abilities break gems on his unseen board while the turn starts, before the player's count of the last turn is
    /// cleared. Were his merge to mark the player's board and tell the outcome bar, the bar would count the player's last turn's
    /// ability gems once more into this turn's starting score.
    /// </remarks>
    protected virtual bool IsPlayerSide => true;

    [QuorDependency] private GemBoardView GemBoardView { get => Injected(field); set; }
    [QuorDependency] private BlueprintDataLoader DataLoader { get => Injected(field); set; }
    [QuorDependency] private AbilityLoader AbilityLoader { get => Injected(field); set; }
    [QuorDependency] private PlayerDataMaster PlayerDataRef { get => Injected(field); set; }
    [QuorDependency] private FieldEngineSimulator Simulator { get => Injected(field); set; }

    public static int GetScoreByStatusGem(int finalScore, IAbilityParameterData data) =>
        data is CreateStatusGemData status && Enum.IsDefined(status.ResultToStatusType)
            ? finalScore + (status.NumberOfGem * status.Param1)
            : finalScore;

    /// <summary>The first executor of a kind wins.</summary>
    public void RegisterExecutor(BehaviorType behaviorID, IAbilityExecutor executor) => _executorMap.TryAdd(behaviorID, executor);

    public void UnRegisterExecutor(BehaviorType behaviorID) => _executorMap.Remove(behaviorID);

    public IAbilityExecutor? GetExecutor(BehaviorType behaviorID) => _executorMap.GetValueOrDefault(behaviorID);

    public void ClearExecutorMap() => _executorMap.Clear();

    public void RegisterAbilityData(AbilityActivateData data) => _registerAbilityList.Add(data);

    public void ClearAllActivateAbilities()
    {
        _registerAbilityList.Clear();
        foreach (var executor in _executorMap.Values)
        {
            executor.ResetCurrentState();
        }
    }

    /// <summary>Registers the abilities of the bar, and no others.</summary>
    public void RegisterShownAbilities()
    {
        ClearAllActivateAbilities();
        _showing.ForEach(RegisterAbilityData);
    }

    /// <summary>Runs every registered ability that listens to the trigger, and returns the executors that ran.</summary>
    public List<IAbilityExecutor> TriggerEvent(TriggerType triggerID) => ExecuteActiveAbilityList(GetActiveDataListForTriggerID(triggerID));

    public List<IAbilityExecutor> ExecuteActiveAbilityList(IReadOnlyList<AbilityActivateData> abilities)
    {
        foreach (var (behaviorID, param) in abilities.SelectMany(ability => ability.Behaviors))
        {
            GetExecutor(behaviorID)?.Execute(param);
        }

        return FilterExecutorsFromActiveDataList(abilities);
    }

    public List<AbilityActivateData> GetActiveDataListForTriggerID(TriggerType triggerID) =>
        _registerAbilityList.FindAll(ability => ability.IsMeetAnyTriggers(triggerID));

    public List<IAbilityExecutor> GetExecutorsForTheTriggerID(TriggerType triggerID) =>
        FilterExecutorsFromActiveDataList(GetActiveDataListForTriggerID(triggerID));

    public List<IAbilityExecutor> FilterExecutorsFromActiveDataList(IEnumerable<AbilityActivateData> abilities) =>
        [.. abilities.SelectMany(ability => ability.Behaviors).Select(each => GetExecutor(each.BehaviorID)).OfType<IAbilityExecutor>()];

    public void PrepareActiveAbility(bool isBatting)
    {
        _pool = AbilityLoader.PrepareActiveAbilityFromBaseBaller(isBatting);
        _showing = VarOptionAbilityOrder.Value switch
        {
            BATTING_ORDER_1 => PrepareListAbilityOrder1(),
            BATTING_ORDER_2 => PrepareListAbilityOrder2(isBatting),
            _ => [],
        };
    }

    public IReadOnlyList<AbilityActivateData> GetListAbilityAvailable() => _showing;

    public int GetRemainNumAbilities() => _pool.Count + _showing.Count;

    public int GetCapacityAbilityBar() => VarOptionAbilityOrder.Value == BATTING_ORDER_1
        ? DataLoader.Get<MiscParamBlueprint>().Data.MaxActiveAbilityDisplay
        : Simulator.FieldEngine.Data.IsPlayerBatting ? ABILITY_ORDER_2_NUM_BASEBALLER_BATTING : ABILITY_ORDER_2_NUM_BASEBALLER_PITCHING;

    public void OnFinishAbility(AbilityActivateData data)
    {
        if (VarOptionAbilityOrder.Value == BATTING_ORDER_2)
        {
            data.Cooldown = data.MaxCooldown;
        }
        else if (VarOptionAbilityOrder.Value == BATTING_ORDER_1)
        {
            _showing.Remove(data);
            _showing.AddRange(TakeFromPool(PlayerDataRef.GetSelectedFormation().BattingOrder).Take(1));
        }
    }

    public void MergeExplodeGemByExecutor(IReadOnlyCollection<KeyValuePair<int, int>> explodeGems)
    {
        foreach (var (gemType, count) in explodeGems)
        {
            ExplodedGemInTurnByAbilitiy[gemType] = ExplodedGemInTurnByAbilitiy.GetValueOrDefault(gemType) + count;
        }

        if (IsPlayerSide && explodeGems.Count > 0)
        {
            GemBoardView.IsGemExplodeByAbility = true;
            _updateGemExplodeByAbilityInlet.UpdateValue(new());
        }
    }

    public IReadOnlyDictionary<int, int> GetExplodeGemInTurn() => ExplodedGemInTurnByAbilitiy;

    public void ClearExplodeGemInTurn()
    {
        GemBoardView.IsGemExplodeByAbility &= !IsPlayerSide;
        ExplodedGemInTurnByAbilitiy.Clear();
    }

    public void ReportDataForAnalytics(AbilityActivateData data)
    {
        PlayerActiveAbilitiesUsed[data.AbilityID] = PlayerActiveAbilitiesUsed.GetValueOrDefault(data.AbilityID) + 1;
        AnalyticsUseActiveAbilityTracking(data);
    }

    /// <summary>Reports a use without counting it.</summary>
    public static void AnalyticsUseActiveAbilityTracking(AbilityActivateData data) => PlayEvents.ActiveSkillUsed(data.AbilityID, data.BaseballerID);

    public void ResetActiveAbilitiesUsed() => PlayerActiveAbilitiesUsed.Clear();

    public void AddStatusBreak(IEnumerable<TileInfoStatus> tiles) => TileStatusBreakInTurn.AddRange(tiles);

    protected override void QuorAwake() => LocalContext.Register(this);

    protected override void OnDependenciesReady()
    {
        var size = GemBoardView.BoardConfigSize;
        GridGemStatus = new TileInfoStatus?[size.Row, size.Column];
        Subscribe<UpdatePlayerPhase>(phase => PrepareActiveAbility(phase.IsBatting));
    }

    protected override void QuorOnDisable() => ClearExecutorMap();

    private static bool IsInField(int position) => (Position)position is >= Position.FirstBaseMan and <= Position.ShortStop;

    private List<AbilityActivateData> PrepareListAbilityOrder1() =>
        [.. TakeFromPool(PlayerDataRef.GetSelectedFormation().BattingOrder).Take(GetCapacityAbilityBar())];

    private List<AbilityActivateData> PrepareListAbilityOrder2(bool isBatting)
    {
        var formation = PlayerDataRef.GetSelectedFormation();
        if (!isBatting)
        {
            return [.. TakeFromPool(formation.Position.Where(place => IsInField(place.Key)).Select(place => place.Value))];
        }

        var order = formation.BattingOrder;
        var batter = order.IndexOf(Simulator.FieldEngine.Data.PlayerTeam.ActiveBaseballer.Id);
        return batter < 0 ? [] : [.. TakeFromPool(order.Concat(order).Skip(batter).Take(ABILITY_ORDER_2_NUM_BASEBALLER_BATTING))];
    }

    /// <summary>Lazily: an ability leaves the pool only when it is asked for.</summary>
    private IEnumerable<AbilityActivateData> TakeFromPool(IEnumerable<string> baseballerIds)
    {
        foreach (var id in baseballerIds)
        {
            if (_pool.Remove(id, out var ability))
            {
                yield return ability;
            }
        }
    }
}
