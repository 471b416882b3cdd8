namespace QuorVale.FieldEngine;

/// <summary>The facts of the pitch being played, or of the last one between pitches.</summary>
public sealed class CurrentPitchInfo
{
    public bool IsSwing { get; set; }
    public bool IsHitBall { get; set; }
    public bool IsStrike { get; set; }
    public bool IsBall { get; set; }
    public bool IsFoul { get; set; }
    public bool IsCatched { get; set; }
    public bool IsFetched { get; set; }

    /// <summary>The ball count that this pitch brought the pitcher to. It outlives the fresh count that follows a walk.</summary>
    public int BallCountReached { get; set; }

    public BattingStyle BattingStyle { get; set; }
    public BallFieldStatus BallFieldStatus { get; set; }
    public BallPositionStatus BallPositionStatus { get; set; }
    public BallDistanceToFielder BallDistanceToFielder { get; set; }
    public CharacterPosition FielderCatchOrFetchBall { get; set; }
    public PitchEndStatus PitchEndStatus { get; set; }
    public int TotalTimeOfBallInField { get; set; }

    /// <summary>The bases that the scoring runners left on a home run.</summary>
    public List<FieldBase> HomerunList { get; } = [];

    /// <summary>For each base that a runner left, the base he reached, or <c>None</c> when he was put out.</summary>
    public OrderedDictionary<FieldBase, FieldBase> ListRunnerTakeField { get; } = [];

    /// <summary>The runners other than the batter, by id, as they stood when the pitch began.</summary>
    public OrderedDictionary<string, FieldBase> ListOfRunnerStandingOnField { get; } = [];

    public void Reset()
    {
        IsCatched = IsFetched = IsFoul = IsSwing = IsHitBall = IsStrike = IsBall = false;
        BattingStyle = BattingStyle.None;
        PitchEndStatus = PitchEndStatus.None;
        BallFieldStatus = BallFieldStatus.None;
        BallDistanceToFielder = BallDistanceToFielder.None;
        TotalTimeOfBallInField = 0;
        BallCountReached = 0;
        HomerunList.Clear();
        ListRunnerTakeField.Clear();
    }

    public void UpdateListOfRunnerStandingOnField(List<CharacterModelState> runnerList)
    {
        ListOfRunnerStandingOnField.Clear();
        foreach (var runner in runnerList)
        {
            ListOfRunnerStandingOnField.TryAdd(runner.Id, runner.OccupiedFieldBase);
        }
    }

    public void CreateHomerunList(List<CharacterModelState> runnerList)
    {
        HomerunList.Clear();
        HomerunList.AddRange(runnerList.Select(runner => runner.OccupiedFieldBase));
    }

    public void OnRunnerTakeField(CharacterModelState runner, FieldBase takenField) =>
        ListRunnerTakeField[runner.OccupiedFieldBase] = takenField;

    public void OnRunnerIsOut(CharacterModelState runner) => OnRunnerTakeField(runner, FieldBase.None);
}
