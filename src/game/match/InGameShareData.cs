using QuorVale.Game.Hud;
using QuorVale.Game.Match;
using QuorVale.KVD.Blueprint.Proto;

// The payloads through which the components of a match, and the screens around it, hear of each other.
namespace QuorVale.InGameShareData;

/// <summary>The player's side, at the start of the match and after every change of sides.</summary>
public sealed record UpdatePlayerPhase(bool IsBatting = false);

public sealed record TurnStart;

/// <summary>The board phase is over; the scores are not yet computed.</summary>
public sealed record TurnSwipeGemResult(FirstPhaseResult Result);

/// <summary>How far the pitch has got: base stats to show, the ball thrown, or the simulation done.</summary>
public sealed record SimulateStatus(
    bool IsBase = false, bool IsFinal = false, bool IsPitcherThrownBall = false, FirstPhaseResult? FirstPhaseResult = null);

public sealed record SetStrikeZoneNode(bool IsReady = false, bool IsShow = false);

public sealed record SetUpStrikeZoneAtPhase(bool IsReady = false, bool IsBatterPhase = true);

/// <summary>The banner of the opponent's pitch; the status is a pitching style id.</summary>
public sealed record PitchStyleStatus(string? Status = null, bool IsOpen = false, bool IsClose = false);

/// <summary>The banner of the pitch's result; the status is the text of the notice.</summary>
public sealed record BatterHitStatus(string? Status = null, bool IsOpen = false, bool IsClose = false);

/// <summary>True just before the field shows the play, false after it.</summary>
public sealed record BallFieldStatusChange(bool IsChanged = false);

public sealed record UpdateDataAfterPitcher(bool IsUpdate = false);

public sealed record UpdateGemDamgeMultiplier(bool IsUpdate = false);

public sealed record FakeDataForPitchOut(bool IsPitchOut = false);

/// <summary>The forecast of the turn for the outcome bar.</summary>
public sealed record OutcomeBarUIDataAtBeginTurn
{
    public bool IsOverrideByFTUE { get; init; }
    public int BatterScore { get; init; }
    public int PitcherScore { get; init; }
    public int BatterStartingScore { get; init; }
    public int PitcherStartingScore { get; init; }

    /// <summary>The score at which each named segment of the bar begins.</summary>
    public OrderedDictionary<string, int> SegmentList { get; init; } = [];

    public string? BatterStyleId { get; init; }
    public string? PitcherStyleId { get; init; }
}

public sealed record OutcomeBarUIDataAtFinishTurn(int BatterScore = 0, int PitcherScore = 0, string? ResultText = null);

/// <summary>The style that the chooser has snapped to, with its requirements when the player pitches.</summary>
public sealed record UserChoosenStyle(
    bool IsBatterPhaseFirst = false,
    bool IsChoosenStyle = false,
    string? StyleId = null,
    IReadOnlyDictionary<string, int>? Requirement = null);

public sealed record UserStyleSelectionStatus(bool UserHasSelected = false);

public sealed record UserSelectNoSwingBattingStyle(bool UserHasSelected = false);

public sealed record PhaseChangePitchOutToAnother(string? PitcherStyle = null);

/// <summary>The summed score of the gems that one step of a cascade broke.</summary>
public sealed record OutcomeBarUpdate(int TotalScoreEachGemsBrokenTurn = 0);

public sealed record UpdateGemExplodeByAbility;

public sealed record AbilityExecuting(bool IsExecuting = false);

/// <summary>The gem scores that the tutorial wants shown in place of the real ones.</summary>
public sealed record OverrideScoreFTUE(IReadOnlyList<ItemGemDamgeData>? ListGemDamageData = null);

/// <summary>The name of the swing or foul timeline that has just played.</summary>
public sealed record BattingPitchingResult(string? ResultString = null);

public sealed record BallVFXStatus(bool IsTrailOn = false);

public sealed record RunnerStatusResult(bool Active = false, string? ResultString = null);

public sealed record InitGameDataDone(bool IsDone = false);

public sealed record GamePlayStatus(bool IsPause = false);

public sealed record ShowUIWinLose;

/// <summary>Published before the match scene loads, which finds it as the last value.</summary>
public sealed record OpponentTeamSelected(CampaignBlueprint.Types.Tour.Types.Mission.Types.Opponent Data, string? StadiumName = null);

public sealed record ShowLoadingGacha(bool IsShow = false, bool IsError = false);

public sealed record BaseballerUpgrade;
