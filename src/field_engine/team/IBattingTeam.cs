namespace QuorVale.FieldEngine;

/// <summary>A team while it bats: its count, its runners and its outs.</summary>
public interface IBattingTeam : ITeamInfo
{
    /// <summary>The batters and runners put out in this half, by id.</summary>
    OrderedDictionary<string, CharacterModelState> StrikeOutBatter { get; set; }

    /// <summary>The outs of this half: the number of baseballers put out.</summary>
    int NumberOfOuts { get; }

    /// <summary>Those on base when the pitch began, in formation order, then the batter.</summary>
    List<CharacterModelState> ListRunnerOfCurrentPitch { get; set; }

    List<CharacterModelState> ListForcedRunnerOfCurrentPitch { get; set; }
    OrderedDictionary<GemType, StatPerGem> ListOfBatterStatPerGem { get; }
    OrderedDictionary<GemType, GemStat> ListOfBatterBaseGemStat { get; }
    OrderedDictionary<GemType, GemStat> ListOfBatterFinalGemStat { get; }
    OrderedDictionary<GemType, GemStat> ListOfBatterBaseGemStatConcept1_1 { get; }
    OrderedDictionary<GemType, GemStat> ListOfBatterFinalGemStatConcept1_1 { get; }
    OrderedDictionary<StatType, ModifiedStat> ListOfBatterBaseGemStatConcept1_2 { get; }
    OrderedDictionary<StatType, ModifiedStat> ListOfBatterFinalGemStatConcept1_2 { get; }
    OrderedDictionary<FieldBase, bool> OccupiedFieldBaseList { get; }
    OrderedDictionary<string, FieldBase> RunnerOnField { get; }

    /// <summary>The occupied bases; a batter at the plate counts as one.</summary>
    int NumberOfOccupiedFieldBase { get; }

    int TotalStrike { get; }
    int LastPitchTotalStrike { get; }
    int TotalFoul { get; }
    int LastPitchTotalFoul { get; }
    int TotalHitInTurn { get; set; }
    bool IsStrikeOut { get; }
    bool BatterIsOutInLastPitch { get; set; }

    List<CharacterModelState> GetListRunnerOnFieldExceptBatter();
    CharacterModelState? GetLowestRunSpeedOfUnCheckedRunner();
    CharacterModelState GetNextBatter();
    CharacterModelState? GetRunnerByOccupiedBase(FieldBase occupiedBase);
    CharacterModelState? GetWeakestRunSpeedForcedRunner();
    void OnBatterIsStrikeOutWithBattingTeam();
    void OnBatterHitTheBallWithBattingTeam();
    void OnChangeActivateBaseballerWithBattingTeam();
    void SwitchBatter();
    void OnRunnerTakeField(CharacterModelState runner, FieldBase takenField);
    void OnRunnerIsOut(CharacterModelState runner);
    void OnBatterWalk();
    void OnHomeRun();
    void OnPitchStartWithBattingTeam();
    void InitListRunner();

    /// <summary>Lists the chain of runners, nearest first, each of whom the one behind him would reach within so many bases.</summary>
    void InitListForcedRunner(IFieldEngine fieldEngine, int numberOfAdvanceBases);
}
