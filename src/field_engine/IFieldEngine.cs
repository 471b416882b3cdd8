namespace QuorVale.FieldEngine;

/// <summary>The rules of one match, played a pitch at a time. Between pitches its records describe the last one.</summary>
public interface IFieldEngine
{
    /// <summary>The source of the older concepts' catch rolls; every other draw comes from the shared generator.</summary>
    Random Random { get; set; }

    Dictionary<Type, IFieldEngineFilter> FilterConditions { get; set; }

    /// <summary>The records of the pitch, in the order in which its steps began.</summary>
    List<BaseStepSimulationResult> Results { get; set; }

    /// <summary>What the field must show of the pitch, in order.</summary>
    List<BaseTimelineRequest> TimelineRequestList { get; set; }

    string? PitchingStyleId { get; set; }
    string? BattingStyleId { get; set; }
    string CurrentBatterId { get; }
    string CurrentPitcherId { get; }
    IReadOnlyDictionary<string, int> PitcherBoardResult { get; set; }
    IReadOnlyDictionary<string, int> BatterBoardResult { get; set; }
    GameStatisticsInfo GameStatisticsInfo { get; set; }

    /// <summary>The runners after the last pitch.</summary>
    FieldStateInfo FieldStateInfo { get; set; }

    /// <summary>The runners before the last pitch.</summary>
    FieldStateInfo PreviousFieldStateInfo { get; set; }

    /// <summary>The last pitch in one line.</summary>
    string DebugText { get; set; }

    /// <summary>The stat cuts that abilities have queued for the next pitch.</summary>
    List<BaseballerStatModifyDefine> BaseBallerStatModifyList { get; set; }

    FieldEngineStateData Data { get; set; }
    FieldEngineCheat Cheat { get; set; }
    MatchResult MatchResult { get; }
    bool IsGameOver { get; }

    /// <summary>Starts a match with two empty teams, the player's batting first.</summary>
    void Init();

    CharacterStat GetBaseballerFinalGemStat(string baseballerId, string? styleId, IReadOnlyDictionary<string, int> totalGemBonus);
    void UpdateGameStatisticsInfo();
    void UpdateDebugText();
    List<(string Key, string Value)> GetAchievementList(IReadOnlyList<string> achievementNameList);

    /// <summary>Plays one pitch. The list that it returns is emptied again by the next.</summary>
    List<BaseStepSimulationResult> Simulate(
        string? pitchingStyleId,
        string? battingStyleId,
        IReadOnlyDictionary<string, int> pitcherBoardResult,
        IReadOnlyDictionary<string, int> batterBoardResult);
}
