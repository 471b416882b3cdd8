namespace QuorVale.FieldEngine;

/// <summary>
/// The engine of the complete game: the ratio of the batter's score to the pitcher's decides the pitch, and the runners
/// then try their chances against the throws.
/// </summary>
public sealed class FieldEngineConcept1_2 : FieldEngine, IFieldEngineConcept1_2
{
    /// <summary>The least chance with which a runner who is not forced tries for his first base, whatever the outs.</summary>
    public const int RUN_CHANCE_THRESHOLD_WHEN_OUTS_LOWER_THAN_2 = 70;

    public const int RUN_CHANCE_THRESHOLD_FOR_SECOND_BASE_CHECK = 80;

    private static readonly StatType[] PreviewedStats = [StatType.BattingPower, StatType.BattingControl];

    public enum BallCatchFetchStatus
    {
        NeedFetching,
        DirectCatchByFielder,
    }

    public static IReadOnlyList<Position> INFIELDERS { get; } = [Position.FirstBaseMan, Position.SecondBaseMan, Position.ThirdBaseMan];
    public static IReadOnlyList<Position> OUTFIELDERS { get; } = [Position.LeftFielder, Position.CenterFielder, Position.RightFielder];
    public static IReadOnlyList<FieldBase> ALL_FIELDBASE { get; } = [FieldBase.BaseHome, FieldBase.Base1, FieldBase.Base2, FieldBase.Base3];

    public string? BatterNotification { get; set; }
    public string? PitchOutNotification { get; set; }
    public BallFlyResultConcept1_2 ballFlyResultConcept1_2 { get; set; }
    public bool DoubleBombEffect { get; set; }

    /// <summary>The style of the last pitch that version 2 of the pitch-reveal index rated.</summary>
    public string? LastPitcherStyle { get; set; }

    public SimulationResult SimulateResult1_2 { get; set; } = new();

    /// <summary>Set by the match before each pitch, together with <see cref="ScoreCalculatorResult"/>.</summary>
    public FieldEngineScoreCalculator.Input ScoreCalculatorInput { get; set; } = new();

    public FieldEngineScoreCalculator.Output ScoreCalculatorResult { get; set; } = new();

    public float GetBatterMultipleScoreByStyles(string? batterStyleId, string? pitcherStyleId) =>
        ApplyScoreMultiple(Data.CurrentBattingTeam, batterStyleId, pitcherStyleId);

    public float GetPitcherMutipleScoreByStyles(string? batterStyle, string? pitcherStyle) =>
        ApplyScoreMultiple(Data.CurrentPitchingTeam, batterStyle, pitcherStyle);

    public List<(StatType Stat, int Value, float Factor)> GetBatterListModificationStatsByPitcherStyle(string? pitcherStyle) =>
        PrepareBatterStats(ChoosePitchingStyle(pitcherStyle));

    public List<(StatType Stat, int Value, float Factor)> GetBatterListModificationStatsByBatterStyle(string? batterStyle) =>
        PrepareBatterStats(ChooseBattingStyle(batterStyle));

    public List<(StatType Stat, int Value, float Factor)> GetBatterListModificationStatsAfterScaleUp() =>
        Data.CurrentBattingTeam.LastActiveBaseballer.ScaleUpStatsList;

    /// <summary>
    /// Gives the score at which each outcome of the batting style begins. It first fits the swing's thresholds to the batter,
    /// so the pitch that follows is judged by the bar that the player saw.
    /// </summary>
    public void GetSegmentDisplayAndOpponentScoreForOutcomeBar(
        bool isBattingTeam,
        FieldEngineScoreCalculator.Input calculatorInput,
        FieldEngineScoreCalculator.Output calculatorOutput,
        out OrderedDictionary<string, int> segment)
    {
        OutcomeBar.FitThresholds(calculatorInput, calculatorOutput);
        segment = isBattingTeam
            ? OutcomeBar.BatterSide(calculatorInput.battingStyle, calculatorOutput.pitcherFinalScore)
            : OutcomeBar.PitcherSide(calculatorInput.battingStyle, calculatorOutput.batterFinalScore);
    }

    public void CheckToAddTimelineImprovementConcept1_2(bool batterBunt)
    {
        if (SimulateResult1_2.BallFlyToArea != BallFieldStatus.None)
        {
            this.Request(new TimelineRequest.Concept1_2MainLayer { SimulateResult = SimulateResult1_2, DoesBatterBunt = batterBunt });
        }
    }

    public void AddTimelineRequestWhenEndPassing1_2()
    {
        var moves = new OrderedDictionary<FieldBase, FieldBase>(Data.CurrentPitchInfo.ListRunnerTakeField);
        moves.Remove(FieldBase.BaseHome, out var batterTakeBase);
        this.Request(new TimelineRequest.TimelineSequenceRequest1_2
        {
            BasemansResult = moves,
            BatterTakeBase = batterTakeBase,
            BallFlyResultConcept1_2 = ballFlyResultConcept1_2,
            BatterTakeHomeRun = Data.CurrentPitchInfo.BallFieldStatus == BallFieldStatus.HomeRun,
        });
    }

    public void RandomPickFielderAndSaveToResult(IReadOnlyList<Position> listToPick) =>
        SimulateResult1_2.TargetFielder = listToPick.PickAny();

    public void PickInFielderThatHasRunnerRunningTowardToAndSaveToResult() =>
        SimulateResult1_2.TargetFielder = TargetFielders.AheadOfARunner(Data.CurrentBattingTeam);

    public void PickInFielderThasNoRunnerTowardIfFullTake2Bor3BAndSaveToResult() =>
        SimulateResult1_2.TargetFielder = TargetFielders.AwayFromTheRunners(Data.CurrentBattingTeam);

    /// <summary>Every runner is classed by the speed of the batter at the plate.</summary>
    public int PickPercentTakeBaseForRunnerBaseOnTheirRunSpeed(RunnerTakeBaseChanceDefine chances) => this.Batter.FinalStats.RunSpeed switch
    {
        > 30 => chances.Fast,
        > 20 => chances.Medium,
        _ => chances.Slow,
    };

    public void DoFieldingPhaseCheckTake1BaseAnd2Bases(
        RunnerTakeBaseChanceDefine takeBase1Chance, RunnerTakeBaseChanceDefine takeBase2Chance) =>
        new RunnerPhase(this).PlayHit(takeBase1Chance, takeBase2Chance);

    public void DoFieldingPhaseCheckTake1BaseWhenBatterGotFlyOut(RunnerTakeBaseChanceDefine takeBase1Chance) =>
        new RunnerPhase(this).PlayFlyOut(takeBase1Chance, allowSecondBase: false);

    public void DoX2FieldingPhaseCheckTake1BaseWhenBatterGotFlyOut(RunnerTakeBaseChanceDefine takeBase1Chance) =>
        new RunnerPhase(this).PlayFlyOut(takeBase1Chance, allowSecondBase: true);

    public void DoX2FieldingPhaseCheckTake1BaseWithSameChance(RunnerTakeBaseChanceDefine takeBase1Chance) =>
        new RunnerPhase(this).PlayBunt(takeBase1Chance);

    /// <summary>Gives the side in the field its pitch-reveal index: version 2 when asked for, else version 1.</summary>
    public void InitPRIVersion(int PRIVersion) =>
        Data.CurrentPitchingTeam.PRIData = PRIVersion == 2 ? new PRIDataVersion2() : new PRIDataVersion1();

    public int CalculatePRIVersion1(IReadOnlyDictionary<string, int> requirements, IReadOnlyDictionary<string, int> results) =>
        RevealIndex<PRIDataVersion1>().Rate(requirements, results);

    /// <summary>A style that asks nothing of the pitcher is fully readable.</summary>
    public int ExceptionPitchStyleHandle() => RevealIndex<PRIDataVersion1>().Amount = PRIData.MAX;

    public int CalculatePRIVersion2(IReadOnlyDictionary<string, int> listPitchingStyles)
    {
        var index = RevealIndex<PRIDataVersion2>();
        index.Calculate(listPitchingStyles, Data.CurrentPitchingTeam.StyleId, LastPitcherStyle);
        LastPitcherStyle = Data.CurrentPitchingTeam.StyleId;
        return index.Amount;
    }

    /// <summary>Final stats are prepared when a style is picked, not at the pitch.</summary>
    protected override void CalculateNewPlayerStats() => HandStylesAndGemsToTeams();

    protected override BaseStepSimulation GetFirstStep() => new BattingStepConcept1_2Simulation();

    protected override void InitSimulation()
    {
        base.InitSimulation();
        SimulateResult1_2 = new SimulationResult();
    }

    protected override void UpdateAfterSimulation()
    {
        base.UpdateAfterSimulation();
        PitchOutNotification = PitchingStyleId == StyleIds.PitchOut ? StyleIds.PitchOut : null;

        // Whenever the player is in the field once the pitch is over, the pitch is graded by its pitcher's final score.
        if (!Data.IsPlayerBatting)
        {
            var bestGem = Data.CurrentPitchingTeam.LastActiveBaseballer.HighestDamageConcept1_2;
            BatterNotification = PitcherNotificationConcept1_2.Grade(ScoreCalculatorResult.pitcherFinalScore, bestGem);
        }
    }

    private static ICharacterStatCalculatorConcept1_2 WithStyle(ITeamInfo team, string? styleId)
    {
        team.StyleId = styleId;
        return (ICharacterStatCalculatorConcept1_2)team.StatCalculator;
    }

    private StyleInfoConcept1_2 ChooseBattingStyle(string? styleId) =>
        WithStyle(Data.CurrentBattingTeam, styleId).GetBatterStyleInfoConcept1_2();

    private StyleInfoConcept1_2 ChoosePitchingStyle(string? styleId) =>
        WithStyle(Data.CurrentPitchingTeam, styleId).GetPitcherStyleInfoConcept1_2();

    private float ApplyScoreMultiple(ITeamInfo team, string? battingStyle, string? pitchingStyle)
    {
        if (battingStyle is null && pitchingStyle is null)
        {
            return 0;
        }

        var changes = ChooseBattingStyle(battingStyle).scoreModificationList;
        changes.AddRange(ChoosePitchingStyle(pitchingStyle).scoreModificationList);
        return team.ActiveBaseballer.Multiple = team.FinalMutipleScoreConcept1_2(changes);
    }

    private List<(StatType Stat, int Value, float Factor)> PrepareBatterStats(StyleInfoConcept1_2 style)
    {
        var batter = this.Batter;
        batter.FinalStats = batter.BaseStats.Clone();
        batter.ModificationStatsList = [];
        foreach (var change in style.statsModificationList.Where(change => change.role == batter.Role))
        {
            batter.ModifyFinalStat(change.statType, change.percentModify);
            batter.ModificationStatsList.Add((change.statType, change.percentModify));
        }

        var team = Data.CurrentBattingTeam;
        return [.. PreviewedStats.Select(stat => (stat, batter.BaseStats[stat], team.ModificationStatsByType(batter, stat)))];
    }

    private T RevealIndex<T>()
        where T : PRIData =>
        Data.CurrentPitchingTeam.PRIData as T ?? throw new InvalidOperationException($"The pitching team has no {typeof(T).Name}.");

    /// <summary>The chances, in percent, that fast, medium and slow runners take a base, and what pressure takes off them.</summary>
    public readonly record struct RunnerTakeBaseChanceDefine(
        int Fast,
        int Medium,
        int Slow,
        int ModifyForRunnerRunningWithBallIncoming = 0,
        int ModifyForForceRunner = 0);

    /// <summary>A runner on his way to the next base. His chance is in percent, and may lie outside 0 to 100.</summary>
    public sealed class RunnerAndChanceToTakeBase
    {
        public required string Id { get; init; }
        public FieldBase FromBase { get; set; }
        public FieldBase TargetBase { get; set; }
        public int ChanceToTake { get; set; }

        public RunnerAndChanceToTakeBase Clone() => (RunnerAndChanceToTakeBase)MemberwiseClone();
    }

    /// <summary>One throw, and the runner it put out, if any.</summary>
    public sealed record PassingInfo(Position FromFielder, FieldBase TargetBase, string? TagOutRunnerID = null)
    {
        public override string ToString() => $"From [{FromFielder}] to [{TargetBase}], eliminated [{TagOutRunnerID}]";
    }

    /// <summary>How one pitch played out, for the cinematics and the match.</summary>
    public sealed class SimulationResult
    {
        public bool IsHomeRun { get; set; }
        public bool IsBatterGotFoulOrStrike { get; set; }
        public bool IsPitcherThrowOutOfStrikeZone { get; set; }
        public BallCatchFetchStatus CatchFetchStatus { get; set; }

        /// <summary>Stays <c>None</c> for a take and for a home run.</summary>
        public BallFieldStatus BallFlyToArea { get; set; }

        public string? BatterIdGotFlyOut { get; set; }
        public Position TargetFielder { get; set; }

        /// <summary>The runners and the batter as they stood when the ball was hit.</summary>
        public List<RunnerAndChanceToTakeBase> RunnerListIncludeBatter { get; } = [];

        public List<PassingInfo> PassingList { get; } = [];

        /// <summary>The bases that each runner gained, by id.</summary>
        public OrderedDictionary<string, int> RunnerTakeBaseMap { get; } = [];

        public string? ResultTextForOutcomeBar { get; set; }

        public PassingInfo? GetLastPassing() => PassingList.LastOrDefault();

        public RunnerAndChanceToTakeBase? FindRunnerAtBegining(string runnerID) =>
            RunnerListIncludeBatter.Find(runner => runner.Id == runnerID);

        public override string ToString()
        {
            IEnumerable<string> lines = IsBatterGotFoulOrStrike ? ["Batter got Foul or Strike"] : DescribePlay();
            return $"-------- Simulate 1.2 Result -----\n{string.Join('\n', lines)}\n";
        }

        private string[] DescribePlay() =>
        [
            $"BallFlyTo: {BallFlyToArea}",
            $"Catch/Fetch: {CatchFetchStatus}",
            $"TargetFielder: {TargetFielder}",
            .. BatterIdGotFlyOut is null ? [] : new[] { $"Batter FlyOut: {BatterIdGotFlyOut}" },
            $"Runner [{RunnerListIncludeBatter.Count}]",
            .. RunnerListIncludeBatter.Select(runner => $"  [{runner.Id}] FromBase [{runner.FromBase}], target [{runner.TargetBase}]"),
            $"Passing [{PassingList.Count}]",
            .. PassingList.Select((pass, index) => $"  Pass [{index}]: [{pass}]"),
            $"Runner take base [{RunnerTakeBaseMap.Count}]",
            .. RunnerTakeBaseMap.Select(gain => $"  Runner [{gain.Key}], baseCount [{gain.Value}]"),
            "",
        ];
    }
}
