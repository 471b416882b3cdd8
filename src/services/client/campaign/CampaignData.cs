using QuorVale.Core;
using QuorVale.KVD.App.Proto;
using QuorVale.Rules;
using QuorVale.Services.Blueprints;
using R3;
using LevelProgress = QuorVale.KVD.Model.Proto.PlayerProto.Types.PlayerPvE.Types.Tour.Types.Level;
using Mission = QuorVale.KVD.Blueprint.Proto.CampaignBlueprint.Types.Tour.Types.Mission;
using TourProgress = QuorVale.KVD.Model.Proto.PlayerProto.Types.PlayerPvE.Types.Tour;

namespace QuorVale.Services;

/// <summary>The player's progress through the tours, and the level chosen for the next match.</summary>
public sealed class CampaignData : QuorBehaviour
{
    public ReactiveProperty<string> SelectedTourID { get; } = new("");

    public ReactiveProperty<int> SelectedLevel { get; } = new();

    /// <summary>The player is on the way back from a match to the campaign screens.</summary>
    public bool IsLoadingToCampaign { get; set; }

    /// <summary>The last match completed a tour; whoever celebrates it clears this.</summary>
    public bool IsCurrentTourCompleted { get; set; }

    public OrderedDictionary<string, TourProgress> Campaigns { get; } = [];

    /// <summary>The ballpark of the match being prepared; the match takes its park from the level, so this stays unset.</summary>
    public ReactiveProperty<string> SelectedStadiumName { get; } = new("");

    /// <summary>Whether a flow asks to return to the campaign screens; the post-match flows use <see cref="IsLoadingToCampaign"/>.</summary>
    public bool IsRequireBackToCampaign { get; set; }

    [QuorDependency]
    private BlueprintDataLoader DataLoader { get => Injected(field); set; }

    [QuorDependency]
    private ITourTracker Tracker { get => Injected(field); set; }

    public CampaignCollection GetBlueprint() => DataLoader.Get<CampaignCollection>();

    public void UpdateData(KvdCommonInitResponseProto data)
    {
        Campaigns.Clear();
        foreach (var (id, tour) in data.Player.Pve?.Campaign ?? [])
        {
            var ordered = tour.Level.OrderBy(record => record.Level_).ToList();
            tour.Level.Clear();
            tour.Level.AddRange(ordered);
            Campaigns[id] = tour;
        }
    }

    public TourProgress? GetTourData(string? tourID) => tourID is null ? null : Campaigns.GetValueOrDefault(tourID);

    public TourProgress? GetCampaignData(string tourID, bool createIfNotExist = false) =>
        createIfNotExist ? Open(tourID) : GetTourData(tourID);

    /// <summary>Opens the tour's record in any case.</summary>
    public LevelProgress? GetTourLevel(string tourID, int level, bool createIfNotExisted = false)
    {
        Open(tourID);
        return createIfNotExisted ? Open(tourID, level) : Find(tourID, level);
    }

    /// <summary>The first tour that is not completed, or the last when all are.</summary>
    public string? GetCurrentTourID()
    {
        var tours = GetBlueprint().GetAllTourIDs();
        return tours.Find(id => !IsCompleted(id)) ?? tours.LastOrDefault();
    }

    /// <summary>The last of the completed tours that lead up to the current one, or the first tour.</summary>
    public string? GetPreTourId()
    {
        var tours = GetBlueprint().GetAllTourIDs();
        return tours.TakeWhile(IsCompleted).LastOrDefault() ?? tours.FirstOrDefault();
    }

    public bool IsCanPlayTour(string? tourID, out string? currentTourID)
    {
        currentTourID = null;
        return !string.IsNullOrEmpty(tourID) && (IsCompleted(tourID) || (currentTourID = GetCurrentTourID()) == tourID);
    }

    /// <summary>The level last won, or the one after it when records reach beyond that; 0 before the first win.</summary>
    public int GetCurrentLV(string tourID)
    {
        var levels = Levels(tourID);
        if (levels.LastOrDefault(record => record.IsWon()) is not { Level_: var won })
        {
            return 0;
        }

        return won + 1 < levels.Count ? won + 1 : won;
    }

    /// <summary>
    /// The mission of the level that the tour's map marks as current. <see cref="GetCurrentLV"/> counts levels in the order of the
    /// tour's table from 0, so it is a place in that order and not a level key: taken as a key it names the level last won.
    /// </summary>
    public Mission? GetCurrentMission(string tourID) => GetBlueprint().GetTourData(tourID)?.Level.Values is { Count: > 0 } missions
        ? missions.ElementAt(Math.Min(GetCurrentLV(tourID), missions.Count - 1))
        : null;

    public bool IsLevelUnlocked(string tourId, int level) => IsCompleted(tourId) || GetCurrentLV(tourId) >= level;

    public bool IsTourCurrentLevel(string tourId, int level) => IsCompleted(tourId) || GetCurrentLV(tourId) == level;

    public int GetLastLevelInTour(string tourId) => GetBlueprint().GetLastLVInTour(tourId);

    public int GetStarForLV(string tourID, int level) => Find(tourID, level)?.Star ?? 0;

    public MatchResult GetWinStatusForLevel(string tourID, int level) => (MatchResult)(Find(tourID, level)?.Result ?? 0);

    public int GetTotalStarForTour(string tourID) => Levels(tourID).Sum(record => record.Star);

    public int GetStarOfTour(string tourID) => GetTotalStarForTour(tourID);

    public int GetAllStar() => Campaigns.Keys.Sum(GetTotalStarForTour);

    public int GetMissionPassed(string tourId) => Math.Max(1, Levels(tourId).Count);

    public bool IsCompleted(string tourID) => GetTourData(tourID)?.Completed ?? false;

    public bool CheckTourComplete(string tourId) => IsCompleted(tourId);

    public bool IsClaimedStarReward(string tourID) => GetTourData(tourID)?.Claimed ?? false;

    public bool IsCanClaimReward(string tourID) => GetTotalStarForTour(tourID) >= GetBlueprint().GetStarThresoldInTour(tourID);

    public bool CheckFirstTimeTour() => Campaigns.Count == 0;

    /// <summary>Records a finished match, whose own count of stars comes back in <paramref name="star"/>.</summary>
    public void SetStarForLevel(
        string tourID, int level, IEnumerable<KeyValuePair<string, string>> listAchievement, MatchResult result, out int star)
    {
        var record = Open(tourID, level);
        var met = GetBlueprint().GetMission(tourID, level)?.MetObjectives(listAchievement) ?? [];
        star = met.Count;

        // A tour is completed by the win of its last level whatever the stars; only a tour already completed waits for more stars,
        // so that its completion is reported once. Tied to a better star count, a last level won after a loss that met more of
        // its other objectives would never complete its tour: a screen that says something false about the player's own career.
        var isProgress = star > record.Star || !IsCompleted(tourID);
        record.RecordMatch(met, result);
        if (isProgress && WinsTour(tourID, level, result))
        {
            SetComplete(tourID, true);
            IsCurrentTourCompleted = true;
            Tracker.AnalyticsTourCompletionTracking(tourID, level);
        }
    }

    /// <summary>The older form of the record, which takes the objectives as met and overwrites what was there.</summary>
    public void SetStarForLV(string tourID, int level, IReadOnlyCollection<string> achievement, MatchResult result)
    {
        var record = Open(tourID, level);
        (record.Result, record.Star) = ((int)result, achievement.Count);
        record.Achievements.AddRange(achievement);
        Open(tourID).Completed |= WinsTour(tourID, level, result);
    }

    /// <summary>Nothing to prepare: the progress arrives whole with the player's record.</summary>
    public void Init()
    {
    }

    /// <summary>The claim itself is the campaign screens' call; the record learns of it through <see cref="SetClaimTourReward"/>.</summary>
    public void ClaimTourReward()
    {
    }

    /// <summary>A battle's end is recorded by <see cref="SetStarForLevel"/> once the server has accepted it; nothing more is due here.</summary>
    public void OnEndSuccess()
    {
    }

    /// <summary>A battle end that the server refused leaves the progress as it was.</summary>
    public void OnEndFailed()
    {
    }

    public void SetClaimTourReward(string tourID, bool value) => GetTourData(tourID)?.Claimed = value;

    public void SetComplete(string tourID, bool value) => GetTourData(tourID)?.Completed = value;

    protected override void QuorAwake() => LocalContext.Register(this);

    private bool WinsTour(string tourID, int level, MatchResult result) => result == MatchResult.Win && level == GetLastLevelInTour(tourID);

    private IReadOnlyList<LevelProgress> Levels(string tourID) => GetTourData(tourID)?.Level ?? [];

    private LevelProgress? Find(string tourID, int level) => Levels(tourID).FirstOrDefault(record => record.Level_ == level);

    private TourProgress Open(string tourID) => GetTourData(tourID) ?? (Campaigns[tourID] = new TourProgress());

    private LevelProgress Open(string tourID, int level)
    {
        if (Find(tourID, level) is not { } record)
        {
            Open(tourID).Level.Add(record = new LevelProgress { Level_ = level });
        }

        return record;
    }
}
