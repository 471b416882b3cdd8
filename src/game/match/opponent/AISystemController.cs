using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.Match3;
using QuorVale.Runtime;
using QuorVale.Services;
using QuorVale.Services.Blueprints;
using static QuorVale.KVD.Blueprint.Proto.BaseballerBlueprint.Types;

namespace QuorVale.Game.Match;

/// <summary>The computer opponent. He plays no board: each turn he draws his gems and his style from the tables of chances.</summary>
public sealed class AISystemController : QuorBehaviour
{
    private const int Difficulty = 1;
    private const int BaseStar = 1;

    /// <summary>Colours of equal damage rank in this order.</summary>
    private static readonly GemType[] Colours = [GemType.RED, GemType.BLUE, GemType.GREEN, GemType.PURPLE, GemType.YELLOW];

    public IntegerVariable SelectedConceptVar { get; init; } = GameVariables.ConceptSelection;
    public SceneObject? ResultPanel { get; init; }
    public Label? ResultPanelText { get; init; }

    public int ThreatLevel { get; private set; } = Threat.MinThreatLevel;
    public ScoringEnergy ScoreEnergyChoseThisTurn { get; private set; } = ScoringEnergy.LowScore;
    public int CurrentBaseballerHighestGemDamage { get; private set; }
    public int CurrentTurnGemDamage { get; private set; }

    /// <summary>As drawn, before any forced increase.</summary>
    public int CurrentTurnGemAmount { get; private set; }

    public int CurrentTurnGemScore => CurrentTurnGemAmount * CurrentTurnGemDamage;
    public OrderedDictionary<string, int> ExplodedGemMap { get; private set; } = [];
    public string? StyleId { get; private set; }

    [QuorDependency] private BlueprintDataLoader DataLoader { get => Injected(field); set; }
    [QuorDependency] private FieldEngineSimulator Simulator { get => Injected(field); set; }
    [QuorDependency] private BaseballerData BaseballerData { get => Injected(field); set; }

    private IFieldEngine Engine => Simulator.FieldEngine;
    private OpponentGemDraw Gems => field ??= new(DataLoader.Get<AIScoringCollection>().Data, Difficulty);
    private OpponentStylePicker Styles => field ??= new(DataLoader.Get<AIScoringCollection>().Data, Difficulty);

    public void ProcessTurn()
    {
        var bats = !Engine.Data.IsPlayerBatting;
        var statistics = Engine.GameStatisticsInfo;
        var leads = statistics.TeamScore.Opponent > statistics.TeamScore.Player;
        ThreatLevel = Threat.Assess(bats, leads, statistics.NumberOfBatterOut, statistics.OccupiedFieldBase);

        var baseballer = Engine.Data.OpponentTeam.ActiveBaseballer;
        var record = DataLoader.Get<BaseballerCollection>().Data.Baseballer[baseballer.Id];
        var colour = GetRandomGemsGenerated(record, baseballer.Level);
        var count = bats ? CurrentTurnGemAmount : OpponentGemDraw.CheckForceIncreaseGemAmount(
            CurrentTurnGemAmount, Engine.Data.PlayerTeam.Score, DataLoader.Get<MiscParamBlueprint>().Data.PerPointsIncreaseAiScore);
        ExplodedGemMap.Clear();
        ExplodedGemMap = new() { [colour] = count };

        // The first concept's simulation keeps no record of where the last pitch went. Read as the later one's, it would end a
        // first-concept match in a crash at the opponent's first turn at bat, so there the last pitch counts as one in the zone.
        var wasLastPitchOutside = Engine is FieldEngineConcept1_2 { SimulateResult1_2.IsPitcherThrowOutOfStrikeZone: true };
        StyleId = bats
            ? Styles.PickRandomBattingStyle(CurrentTurnGemScore, CurrentBaseballerHighestGemDamage, wasLastPitchOutside)
            : Styles.PickRandomPitchingStyle(record.PitchingStyles, colour, count);
    }

    public void ActivateResultPanel(bool isActive) => DebugPanel.Show(ResultPanel, isActive, SelectedConceptVar.Value);

    protected override void QuorAwake() => LocalContext.Register(this);

    protected override void OnStart() => ResultPanel?.SetActive(false);

    /// <summary>Draws the energy, the colour and the count, and returns the colour's name.</summary>
    private string GetRandomGemsGenerated(BaseballerRecord record, int level)
    {
        var cycleId = Gems.CurrentCycleId;
        ScoreEnergyChoseThisTurn = Gems.PickRandomScoringEnergy(ThreatLevel);
        List<GemDamageData> ranked = [.. Colours
            .Select(gem => new GemDamageData(gem, BaseballerData.GetScoreForGemColorOfBaseballer(gem, record.BaseStat[BaseStar], level)))
            .OrderBy(gem => gem.PerGemDamage)];
        var chosen = OpponentGemDraw.GetRandomGemType(ScoreEnergyChoseThisTurn, ranked);
        CurrentBaseballerHighestGemDamage = ranked[^1].PerGemDamage;
        CurrentTurnGemDamage = chosen.PerGemDamage;
        CurrentTurnGemAmount = Gems.GetRandomGemAmount();

        ResultPanelText?.Text = $"Threat level: {ThreatLevel}\nCurrent cycle: {cycleId} - Save: {Gems.IsLastTurnSaveCycleTriggered}\n"
            + $"Energy level: {ScoreEnergyChoseThisTurn}\nGems broken: {CurrentTurnGemAmount} - {chosen.GemType}\n";
        return chosen.GemType.ToString();
    }
}
