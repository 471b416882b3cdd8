using System.Collections.ObjectModel;
using QuorVale.Runtime;

namespace QuorVale.FieldEngine;

/// <summary>One team of a match, which takes the batting side and the pitching side in turn.</summary>
public sealed class TeamInfo : IBattingTeam, IPichingTeam
{
    private readonly OrderedDictionary<FieldBase, bool> _occupiedBases = [];
    private readonly OrderedDictionary<string, FieldBase> _runnerOnField = [];
    private readonly List<CharacterModelState> _runnersExceptBatter = [];
    private readonly List<CharacterModelState> _putOutOnThisPitch = [];
    private CharacterModelState? _active;
    private CharacterModelState? _lastActive;
    private int _currentBatterIndex;

    public TeamInfo(string name, FieldEngineStateData fieldEngineStateData)
    {
        FieldEngineStateData = fieldEngineStateData;
        Name = name;
        StatCalculator = new CharacterStatCalculator(this);
    }

    public FieldEngineStateData FieldEngineStateData { get; }
    public string? Name { get; set; }
    public string? StyleId { get; set; }
    public OrderedDictionary<string, CharacterModelState> AvailableCharacters { get; set; } = [];
    public OrderedDictionary<CharacterPosition, CharacterModelState> TeamFormation { get; set; } = [];
    public List<CharacterModelState> BattingOrder { get; set; } = [];
    public IReadOnlyDictionary<string, int> TotalGemBonus { get; set; } = ReadOnlyDictionary<string, int>.Empty;
    public List<int> ScorePerRound { get; set; } = [];
    public OrderedDictionary<string, CharacterModelState> StrikeOutBatter { get; set; } = [];
    public OrderedDictionary<string, CharacterModelState> OutPitcher { get; set; } = [];
    public List<CharacterModelState> ListRunnerOfCurrentPitch { get; set; } = [];
    public List<CharacterModelState> ListForcedRunnerOfCurrentPitch { get; set; } = [];
    public PRIData? PRIData { get; set; }
    public int NumberOfOuts => StrikeOutBatter.Count;
    public int TotalHitInTurn { get; set; }
    public bool BatterIsOutInLastPitch { get; set; }

    /// <summary>Balls put in play over the match, fouls included.</summary>
    public int Hits { get; set; }

    public int Homeruns { get; set; }

    public int Score
    {
        get;
        set
        {
            field = value;
            UpdateScoreOfCurrentRound();
        }
    }

    public CharacterModelState ActiveBaseballer
    {
        get => _active ?? throw new InvalidOperationException($"The team {Name} has no active baseballer.");
        set
        {
            _active = value;
            if (IsBattingTeam)
            {
                OnChangeActivateBaseballerWithBattingTeam();
            }
            else
            {
                OnChangeActivateBaseballerWithPitchingTeam();
            }
        }
    }

    public CharacterModelState LastActiveBaseballer
    {
        get => _lastActive ?? ActiveBaseballer;
        set => _lastActive = value;
    }

    /// <summary>False until a pitch of this team's has started.</summary>
    public bool HasLastActiveBaseballer => _lastActive is not null;

    public ICharacterStatCalculator StatCalculator
    {
        get;
        set
        {
            field = value;
            value.Team = this;
        }
    }

    public int Chance
    {
        get => field != 0 ? field : field = GameRandom.Range(1, 101);
        set;
    }

    public int Pitches
    {
        get => _active?.Pitches ?? 0;
        set => _active?.Pitches = value;
    }

    public bool IsBattingTeam => FieldEngineStateData.CurrentBattingTeam == this;
    public int TotalStrike => _active?.Strike ?? 0;
    public int TotalFoul => _active?.Foul ?? 0;
    public int TotalBall => _active?.Ball ?? 0;
    public int LastPitchTotalStrike => _lastActive?.Strike ?? 0;
    public int LastPitchTotalFoul => _lastActive?.Foul ?? 0;
    public int LastPitchTotalBall => _lastActive?.Ball ?? 0;
    public bool IsStrikeOut => _active?.IsStrikeOut ?? false;
    public bool IsPitcherOut => _active?.IsPitcherOut ?? false;
    public int FinalScore => _active?.FinalScore ?? 0;
    public CharacterStat FinalStat => ActiveBaseballer.FinalStats;
    public int NumberOfOccupiedFieldBase => OccupiedFieldBaseList.Count(entry => entry.Value);

    public OrderedDictionary<FieldBase, bool> OccupiedFieldBaseList
    {
        get
        {
            for (var fieldBase = FieldBase.None; fieldBase <= FieldBase.Base3; fieldBase++)
            {
                _occupiedBases[fieldBase] = fieldBase != FieldBase.None && MemberOn(fieldBase) is not null;
            }

            return _occupiedBases;
        }
    }

    public OrderedDictionary<string, FieldBase> RunnerOnField
    {
        get
        {
            _runnerOnField.Clear();
            foreach (var member in TeamFormation.Values)
            {
                if (member.OccupiedFieldBase != FieldBase.None)
                {
                    _runnerOnField.TryAdd(member.Id, member.OccupiedFieldBase);
                }
            }

            return _runnerOnField;
        }
    }

    public OrderedDictionary<GemType, StatPerGem> ListOfBatterStatPerGem => Tables.BatterPerGem.Read(this);
    public OrderedDictionary<GemType, GemStat> ListOfBatterBaseGemStat => Tables.BatterBase.Read(this);
    public OrderedDictionary<GemType, GemStat> ListOfBatterFinalGemStat => Tables.BatterFinal.Read(this);
    public OrderedDictionary<GemType, GemStat> ListOfBatterBaseGemStatConcept1_1 => Tables.BatterBase1_1.Read(this);
    public OrderedDictionary<GemType, GemStat> ListOfBatterFinalGemStatConcept1_1 => Tables.BatterFinal1_1.Read(this);
    public OrderedDictionary<StatType, ModifiedStat> ListOfBatterBaseGemStatConcept1_2 => Tables.BatterBase1_2.Read(this);
    public OrderedDictionary<StatType, ModifiedStat> ListOfBatterFinalGemStatConcept1_2 => Tables.BatterFinal1_2.Read(this);
    public OrderedDictionary<GemType, StatPerGem> ListOfPitcherStatPerGem => Tables.PitcherPerGem.Read(this);
    public OrderedDictionary<GemType, GemStat> ListOfPitcherBaseGemStat => Tables.PitcherBase.Read(this);
    public OrderedDictionary<GemType, GemStat> ListOfPitcherFinalGemStat => Tables.PitcherFinal.Read(this);
    public OrderedDictionary<GemType, GemStat> ListOfPitcherBaseGemStatConcept1_1 => Tables.PitcherBase1_1.Read(this);
    public OrderedDictionary<GemType, GemStat> ListOfPitcherFinalGemStatConcept1_1 => Tables.PitcherFinal1_1.Read(this);
    public OrderedDictionary<StatType, ModifiedStat> ListOfPitcherBaseGemStatConcept1_2 => Tables.PitcherBase1_2.Read(this);
    public OrderedDictionary<StatType, ModifiedStat> ListOfPitcherFinalGemStatConcept1_2 => Tables.PitcherFinal1_2.Read(this);

    private TeamStatTables Tables => field ??= new TeamStatTables();

    /// <summary>Renames the team and empties its rosters and its records of play.</summary>
    public void Init(string name)
    {
        Name = name;
        AvailableCharacters = [];
        TeamFormation = [];
        StrikeOutBatter = [];
        OutPitcher = [];
        ListRunnerOfCurrentPitch = [];
        ListForcedRunnerOfCurrentPitch = [];
        ScorePerRound = [];
    }

    public void AddCharacter(CharacterModelState baseballer) => AvailableCharacters.Add(baseballer.Id, baseballer);

    /// <summary>Fills an empty position; a position that is taken keeps its baseballer.</summary>
    public void AddCharacterToFormation(CharacterPosition position, CharacterModelState baseballer)
    {
        if (TeamFormation.TryAdd(position, baseballer))
        {
            baseballer.Position = position;
        }
    }

    public void ReplaceCharacterInPosition(CharacterPosition position, CharacterModelState baseballer)
    {
        if (TeamFormation.ContainsKey(position))
        {
            TeamFormation[position] = baseballer;
        }
    }

    public void Reset()
    {
        StrikeOutBatter.Clear();
        OutPitcher.Clear();
        _putOutOnThisPitch.Clear();
        TotalHitInTurn = 0;
        UpdateScoreOfCurrentRound();
        ResetBaseballer();
        SetRoleForPlayer(IsBattingTeam);
    }

    public void ResetBaseballer()
    {
        foreach (var member in TeamFormation.Values)
        {
            member.Reset();
        }
    }

    public void SetRoleForPlayer(bool isBatting)
    {
        foreach (var member in TeamFormation.Values)
        {
            member.Role = RoleOf(isBatting);
        }
    }

    public void UpdateScoreOfCurrentRound()
    {
        var round = FieldEngineStateData.Inning;
        if (round < 1)
        {
            return;
        }

        while (ScorePerRound.Count < round)
        {
            ScorePerRound.Add(0);
        }

        ScorePerRound[round - 1] = Score - (round > 1 ? ScorePerRound[round - 2] : 0);
    }

    public CharacterModelState GetNextBatter()
    {
        _currentBatterIndex = (_currentBatterIndex + 1) % BattingOrder.Count;
        return BattingOrder[_currentBatterIndex];
    }

    public void SwitchBatter()
    {
        // The batter whose turn ends leaves the plate, whether he struck out or neither ran nor was put out. Left on home plate he
        // would stand on the field beside the next batter, and, first of the two in formation order, run the next hit out in his place:
        // plainly wrong runners.
        if (_active is { OccupiedFieldBase: FieldBase.BaseHome })
        {
            _active.OccupiedFieldBase = FieldBase.None;
        }

        ActiveBaseballer = GetNextBatter();
    }

    public void OnChangeActivateBaseballerWithBattingTeam()
    {
        var batter = ActiveBaseballer;
        batter.RetainStats = null;
        batter.Strike = 0;
        batter.Foul = 0;
    }

    public void OnPitchStartWithBattingTeam()
    {
        InitListRunner();
        ListForcedRunnerOfCurrentPitch.Clear();
        _putOutOnThisPitch.Clear();
        BatterIsOutInLastPitch = false;
        UpdateScoreOfCurrentRound();
    }

    public void InitListRunner()
    {
        ListRunnerOfCurrentPitch.Clear();
        ListRunnerOfCurrentPitch.AddRange(TeamFormation.Values.Where(member => member.OccupiedFieldBase.IsOnBase()));
        ActiveBaseballer.OccupiedFieldBase = FieldBase.BaseHome;
        ListRunnerOfCurrentPitch.Add(ActiveBaseballer);
    }

    /// <summary>Counts an out, once for each baseballer in a half: one put out again adds nothing.</summary>
    public void AddToStrikeOutBatter(CharacterModelState runner)
    {
        _putOutOnThisPitch.Add(runner);
        if (StrikeOutBatter.TryAdd(runner.Id, runner))
        {
            BatterIsOutInLastPitch |= runner == _active;
        }
    }

    /// <summary>Puts the batter out where he stands; the change of batter that follows takes him off home plate.</summary>
    public void OnBatterIsStrikeOutWithBattingTeam()
    {
        ActiveBaseballer.IsOut = true;
        AddToStrikeOutBatter(ActiveBaseballer);
    }

    public void OnBatterHitTheBallWithBattingTeam() => TotalHitInTurn++;

    public void OnRunnerIsOut(CharacterModelState runner)
    {
        runner.OccupiedFieldBase = FieldBase.None;
        runner.IsOut = true;
        AddToStrikeOutBatter(runner);
    }

    public void OnRunnerTakeField(CharacterModelState runner, FieldBase takenField)
    {
        var scores = takenField == FieldBase.BaseHome;
        runner.OccupiedFieldBase = scores ? FieldBase.None : takenField;
        if (scores)
        {
            Score++;
        }
    }

    public void OnHomeRun()
    {
        foreach (var runner in ListRunnerOfCurrentPitch)
        {
            OnRunnerTakeField(runner, FieldBase.BaseHome);
        }
    }

    /// <summary>Sends the batter to first, pushing on each runner that stands in the way, so that a walk with the bases loaded scores.</summary>
    /// <remarks>
    /// Moving only the batter would leave him and the runner who stood on first on one base. The running after the next ball in
    /// play takes one runner from each base, so the other would stay there while the runners behind him ran past him: plainly wrong
    /// runners.
    /// </remarks>
    public void OnBatterWalk()
    {
        ForceRunnerOff(FieldBase.Base1);
        ActiveBaseballer.OccupiedFieldBase = FieldBase.Base1;
    }

    public List<CharacterModelState> GetListRunnerOnFieldExceptBatter()
    {
        _runnersExceptBatter.Clear();
        _runnersExceptBatter.AddRange(ListRunnerOfCurrentPitch);
        _runnersExceptBatter.Remove(ActiveBaseballer);
        return _runnersExceptBatter;
    }

    /// <summary>The slowest runner of the pitch whom the play has not put out.</summary>
    /// <remarks>
    /// Asked by who is marked out, a baseballer put out earlier in the half, who keeps his mark when he comes up again, would be
    /// passed over once he has walked or hit his way on: neither thrown at nor moved on, he would have the runner behind him
    /// take his base beside him. So the play's own outs are what count here.
    /// </remarks>
    public CharacterModelState? GetLowestRunSpeedOfUnCheckedRunner() =>
        Slowest(ListRunnerOfCurrentPitch.Where(runner => !_putOutOnThisPitch.Contains(runner)));

    public CharacterModelState? GetWeakestRunSpeedForcedRunner() => Slowest(ListForcedRunnerOfCurrentPitch);

    public CharacterModelState? GetRunnerByOccupiedBase(FieldBase occupiedBase) =>
        ListRunnerOfCurrentPitch.Find(runner => runner.OccupiedFieldBase == occupiedBase);

    public void InitListForcedRunner(IFieldEngine fieldEngine, int numberOfAdvanceBases)
    {
        var behind = FieldBase.BaseHome;
        foreach (var runner in GetListRunnerOnFieldExceptBatter().OrderBy(runner => runner.OccupiedFieldBase))
        {
            if (runner.OccupiedFieldBase > behind && runner.OccupiedFieldBase - behind <= numberOfAdvanceBases)
            {
                ListForcedRunnerOfCurrentPitch.Add(runner);
                behind = runner.OccupiedFieldBase;
            }
        }
    }

    public CharacterModelState? GetNewPitcher() => TeamFormation.GetValueOrDefault(CharacterPosition.Pitcher);

    /// <summary>Sends the pitcher to the mound as this team takes the field; a formation without one leaves nobody active.</summary>
    public void SwapTeamPhase()
    {
        if (GetNewPitcher() is { } pitcher)
        {
            ActiveBaseballer = pitcher;
            return;
        }

        _active = null;
    }

    public void OnPitcherIsOut()
    {
        var pitcher = ActiveBaseballer;
        pitcher.IsOut = true;
        OutPitcher[pitcher.Id] = pitcher;
        SwapTeamPhase();
    }

    /// <summary>
    /// A new pitcher brings nothing with him. With one pitcher in the formation the one just taken out is back on the mound still
    /// marked out, and every later ball of the half walks the batter, until the change of sides clears him.
    /// </summary>
    public void OnChangeActivateBaseballerWithPitchingTeam()
    {
    }

    public void OnPitchStartWithPichingTeam()
    {
        Pitches++;
        UpdateScoreOfCurrentRound();
    }

    public void OnBatterIsStrikeOutWithPitchingTeam() => Pitches = 0;

    public void OnSwitchBatterWithPitchingTeam()
    {
        ActiveBaseballer.Ball = 0;
        Pitches = 0;
    }

    public CharacterModelState GetLastBallFielder(IFieldEngine fieldEngine)
    {
        var position = (fieldEngine.Results[^2] as GeneralStepSimulationResult)?.BallResult.FetchingBallFielder ?? CharacterPosition.None;
        return TeamFormation.GetValueOrDefault(position) ?? TeamFormation[CharacterPosition.ShortStop];
    }

    public float MultipleStatByGem(CharacterModelState baseballer, GemType gemType) =>
        baseballer.MultipleStatList.GetValueOrDefault(gemType, 1);

    public int AmountOfGemBonus(GemType gemType) => TotalGemBonus.GetValueOrDefault(gemType.ToString());

    /// <summary>The colours of the board result that feed a colour's stat: that colour, and yellow, which feeds all.</summary>
    public List<GemType> GetListOfAffectedGemByGemId(string? gemId)
    {
        List<GemType> gems = [];
        if (gemId is not (null or GemName.YELLOW) && TotalGemBonus.ContainsKey(gemId) && GemName.ByGemName.TryGetValue(gemId, out var gem))
        {
            gems.Add(gem);
        }

        if (TotalGemBonus.ContainsKey(GemName.YELLOW))
        {
            gems.Add(GemType.YELLOW);
        }

        return gems;
    }

    public float ModificationStatsByType(CharacterModelState baseballer, StatType statType) =>
        Compound(baseballer.ModificationStatsList.Where(change => change.Stat == statType).Select(change => change.Percent));

    public float FinalMutipleScoreConcept1_2(IEnumerable<ScoreModificationInfoConcept1_2> scoreModificationList) =>
        Compound(scoreModificationList.Where(change => change.role == RoleOf(IsBattingTeam)).Select(change => change.percentModify));

    private static float Compound(IEnumerable<float> percents) => percents.Aggregate(1f, (factor, percent) => factor + (factor * percent));

    private static BaseBallerRole RoleOf(bool isBatting) => isBatting ? BaseBallerRole.Batter : BaseBallerRole.Pitcher;

    private static CharacterModelState? Slowest(IEnumerable<CharacterModelState> runners) =>
        runners.MinBy(runner => runner.FinalStats.RunSpeed);

    private CharacterModelState? MemberOn(FieldBase fieldBase)
    {
        foreach (var member in TeamFormation.Values)
        {
            if (member.OccupiedFieldBase == fieldBase)
            {
                return member;
            }
        }

        return null;
    }

    /// <summary>Moves the runner on a base, and every runner that he in turn pushes, on by one.</summary>
    private void ForceRunnerOff(FieldBase fieldBase)
    {
        if (fieldBase.IsOnBase() && MemberOn(fieldBase) is { } runner)
        {
            ForceRunnerOff(fieldBase.Next());
            FieldEngineStateData.OnRunnerTakeField(runner, fieldBase.Next());
        }
    }
}
