/*
 * Runs a match pitch by pitch over one shared Data object. Init has to come first, since Data and
 * GameStatisticsInfo throw while they are unset. Simulate then stores the styles and board
 * results, prepares the teams in InitSimulation, executes a first step that is given this engine,
 * and closes the pitch in UpdateAfterSimulation. The protected virtual methods let a concept
 * replace parts of that sequence.
 */
using System.Collections.ObjectModel;

namespace QuorVale.FieldEngine;

/// <summary>Drives the pitches of one match. Each gameplay concept overrides its hooks with rules of its own.</summary>
public class FieldEngine : IFieldEngine
{
    public Random Random { get; set; } = Random.Shared;
    public Dictionary<Type, IFieldEngineFilter> FilterConditions { get; set; } = [];
    public List<BaseStepSimulationResult> Results { get; set; } = [];
    public List<BaseTimelineRequest> TimelineRequestList { get; set; } = [];
    public string? PitchingStyleId { get; set; }
    public string? BattingStyleId { get; set; }
    public IReadOnlyDictionary<string, int> PitcherBoardResult { get; set; } = ReadOnlyDictionary<string, int>.Empty;
    public IReadOnlyDictionary<string, int> BatterBoardResult { get; set; } = ReadOnlyDictionary<string, int>.Empty;
    public FieldStateInfo FieldStateInfo { get; set; } = new();
    public FieldStateInfo PreviousFieldStateInfo { get; set; } = new();
    public FieldEngineCheat Cheat { get; set; } = new();
    public string DebugText { get; set; } = "";
    public List<BaseballerStatModifyDefine> BaseBallerStatModifyList { get; set; } = [];
    public FieldEngineStateData Data { get => field ?? throw NotInitialised(); set; }
    public GameStatisticsInfo GameStatisticsInfo { get => field ?? throw NotInitialised(); set; }

    public string CurrentBatterId => this.Batter.Id;
    public string CurrentPitcherId => this.Pitcher.Id;
    public MatchResult MatchResult => Data.MatchResult;
    public bool IsGameOver => Data.IsGameFinish;

    public void Init()
    {
        IFieldEngineFilter[] filters =
        [
            new FilterBattingControlVSPitchingControl(),
            new FilterSwingBattingAccVsPitchingSpeed(),
            new FilterPitchingControlVsPCRequirement(),
            new FilterBattingPowerVSBattingPowerLimit(),
        ];
        Random = new SharedGeneratorRandom();
        // Keyed by concrete type, which is how the Filter shortcut finds the one it is asked for;
        // two filters of the same type would make ToDictionary throw.
        FilterConditions = filters.ToDictionary(filter => filter.GetType());
        Results = [];
        TimelineRequestList = [];
        Data = new FieldEngineStateData();
        Data.Init();
        GameStatisticsInfo = new GameStatisticsInfo(Data);
        FieldStateInfo = new FieldStateInfo();
        PreviousFieldStateInfo = new FieldStateInfo();
        Cheat = new FieldEngineCheat();
        DebugText = "";
        // Comes last so that an override finds the state above already reset and can replace it.
        InitForEachConcept();
    }

    /// <summary>
    /// The returned list is the engine's own Results, which the next call clears in place; a caller
    /// that needs it longer has to copy it.
    /// </summary>
    public List<BaseStepSimulationResult> Simulate(
        string? pitchingStyleId,
        string? battingStyleId,
        IReadOnlyDictionary<string, int> pitcherBoardResult,
        IReadOnlyDictionary<string, int> batterBoardResult)
    {
        PitcherBoardResult = pitcherBoardResult;
        BatterBoardResult = batterBoardResult;
        PitchingStyleId = pitchingStyleId;
        BattingStyleId = battingStyleId;

        InitSimulation();
        // With a cheat set, GetFirstStep is not called here, so a concept's override has no say in
        // the opening step.
        var firstStep = Cheat.HavingCheat ? new CheatBattingStepSimulation() : GetFirstStep();
        firstStep.Execute(this);
        UpdateAfterSimulation();
        return Results;
    }

    /// <summary>
    /// Leaves the given style and gem bonus on the team, while the stat is returned and not stored
    /// in FinalStats. HandStylesAndGemsToTeams overwrites both when it prepares the next pitch.
    /// </summary>
    public CharacterStat GetBaseballerFinalGemStat(string baseballerId, string? styleId, IReadOnlyDictionary<string, int> totalGemBonus)
    {
        var (baseballer, team) = FindWithTeam(baseballerId);
        team.StyleId = styleId;
        team.TotalGemBonus = totalGemBonus;
        return team.StatCalculator.FinalStatCalculation(baseballer);
    }

    public void UpdateGameStatisticsInfo() => GameStatisticsInfo.Refresh();

    public void UpdateDebugText() => DebugText = PitchSummary.Describe(Data);

    public List<(string Key, string Value)> GetAchievementList(IReadOnlyList<string> achievementNameList) =>
        Data.PlayerAchievement.GetAchievementList(achievementNameList);

    /// <summary>Prepares both teams' stats for the pitch.</summary>
    protected virtual void CalculateNewPlayerStats()
    {
        // FinalStatCalculation is passed just the member, so the teams must hold this pitch's
        // styles and gems before the stats are worked out.
        HandStylesAndGemsToTeams();
        RecalculateFinalStats(Data.CurrentBattingTeam);
        RecalculateFinalStats(Data.CurrentPitchingTeam);
    }

    protected virtual void InitForEachConcept()
    {
    }

    protected virtual void ProcessBaseballerStatsModifyList()
    {
        // An entry whose TargetTeam is no defined value is skipped, yet the Clear below drops it
        // too, so entries last for one pitch.
        foreach (var cut in BaseBallerStatModifyList.Where(cut => Enum.IsDefined(cut.TargetTeam)))
        {
            cut.ProcessForTeam(cut.TargetTeam == BaseballerStatModifyDefine.Team.PlayerTeam ? Data.PlayerTeam : Data.OpponentTeam);
        }

        BaseBallerStatModifyList.Clear();
    }

    protected virtual BaseStepSimulation GetFirstStep() => new BattingStepSimulation();

    protected virtual void InitSimulation()
    {
        // FieldStateInfo still holds the runners stored at the end of the last pitch, so this has
        // to run before the new pitch stores its own.
        PreviousFieldStateInfo.RunnerOnField = FieldStateInfo.RunnerOnField;
        Results.Clear();
        TimelineRequestList.Clear();
        Data.OnPitchStart();
        Data.PlayerAchievement.RecordStyle(Data.IsPlayerBatting ? BattingStyleId : PitchingStyleId);
        CalculateNewPlayerStats();
        // Follows the recalculation, which assigns new FinalStats and would overwrite any change
        // made to them earlier.
        ProcessBaseballerStatsModifyList();
    }

    protected virtual void UpdateAfterSimulation()
    {
        if (Data.LastBattingTeam == Data.PlayerTeam)
        {
            Data.TotalPlayerBattingTurns++;
        }
        else
        {
            Data.TotalPlayerPitchingTurns++;
        }

        UpdateGameStatisticsInfo();
        FieldStateInfo.RunnerOnField = Data.CurrentBattingTeam.RunnerOnField;
        UpdateDebugText();
        Data.OnPitchEnd();
        // Left until the end because Simulate reads the cheat after InitSimulation, when it
        // chooses the first step.
        Cheat.Reset();
    }

    protected void HandStylesAndGemsToTeams()
    {
        Data.CurrentBattingTeam.StyleId = BattingStyleId;
        Data.CurrentBattingTeam.TotalGemBonus = BatterBoardResult;
        Data.CurrentPitchingTeam.StyleId = PitchingStyleId;
        Data.CurrentPitchingTeam.TotalGemBonus = PitcherBoardResult;
    }

    /// <summary>
    /// The team follows from the role and not from a search of the formations: a batter gets the
    /// batting side, any other role the pitching side. An unknown id throws ArgumentException.
    /// </summary>
    protected (CharacterModelState Baseballer, ITeamInfo Team) FindWithTeam(string baseballerId)
    {
        var baseballer = Data.GetCharacterModelStateById(baseballerId)
            ?? throw new ArgumentException($"Neither team has the baseballer {baseballerId}.", nameof(baseballerId));
        return (baseballer, baseballer.Role == BaseBallerRole.Batter ? Data.CurrentBattingTeam : Data.CurrentPitchingTeam);
    }

    private static void RecalculateFinalStats(ITeamInfo team)
    {
        foreach (var member in team.TeamFormation.Values)
        {
            member.FinalStats = team.StatCalculator.FinalStatCalculation(member);
        }
    }

    private static InvalidOperationException NotInitialised() => new("The field engine is used before Init.");
}
