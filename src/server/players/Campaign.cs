using Google.Protobuf.WellKnownTypes;
using QuorVale.KVD.App.Proto;
using QuorVale.Rules;
using QuorVale.Server.Tables;
using LevelProgress = QuorVale.KVD.Model.Proto.PlayerProto.Types.PlayerPvE.Types.Tour.Types.Level;
using Mission = QuorVale.KVD.Blueprint.Proto.CampaignBlueprint.Types.Tour.Types.Mission;
using Tour = QuorVale.KVD.Blueprint.Proto.CampaignBlueprint.Types.Tour;
using TourProgress = QuorVale.KVD.Model.Proto.PlayerProto.Types.PlayerPvE.Types.Tour;

namespace QuorVale.Server.Players;

/// <summary>A player's way through the tours: which matches may start, what their ends earn, and the tours' star rewards.</summary>
public sealed class Campaign(Account account)
{
    private const int FirstLevel = 1;

    // The values are "True", "False" or a count; the answer to a repeated end keeps the request, so it must stay small.
    private const int MaxAchievedLength = 16;

    private IDictionary<string, TourProgress> Progress => account.Record.Pve.Campaign;

    private IList<Tour> Tours => account.Tables.Campaign.Tours;

    /// <summary>Replaces any battle that is still open, because giving a match up sends nothing.</summary>
    public BattleStartResponseProto StartBattle(BattleStartRequestProto request)
    {
        var (tour, mission) = FindLevel(request.Tour, request.Level);
        CheckUnlocked(tour, request.Level);
        account.Wallet.Spend(TableIds.Ticket, mission.Ticket);
        account.State.OpenBattle = new() { Tour = request.Tour, Level = request.Level };
        account.State.EndedBattle = null;
        return new() { Energy = account.Wallet.Balance(TableIds.Ticket) };
    }

    /// <summary>The game repeats an end whose answer was lost; it then gets that answer again, and no second grant.</summary>
    public BattleEndResponseProto EndBattle(BattleEndRequestProto request)
    {
        var state = account.State;
        if (state.EndedBattle is { } ended && ended.Request.Equals(request))
        {
            return ended.Answer;
        }

        RefusalException.ThrowIf(request.MatchResult is not (MatchResult.Win or MatchResult.Lose or MatchResult.Draw));
        var isOpen = state.OpenBattle is { } open && open.Tour == request.Tour && open.Level == request.Level;
        RefusalException.ThrowIf(!isOpen && !IsWelcomeMatch(request), Refusal.BattleNotStarted);

        var (tour, mission) = FindLevel(request.Tour, request.Level);
        RefusalException.ThrowIf(request.AchievementActions.Any(pair =>
            !mission.Stars.ContainsKey(pair.Key) || pair.Value.Length > MaxAchievedLength));
        var met = mission.MetObjectives(request.AchievementActions);
        var earned = RecordMatch(tour, mission, met, request.MatchResult);
        var answer = new BattleEndResponseProto { Achievement = { met }, Awards = { account.Rewards.Grant(earned) } };
        state.OpenBattle = null;
        state.EndedBattle = new() { Request = request, Answer = answer };
        return answer;
    }

    public List<Any> ClaimReward(string tourId)
    {
        var tour = FindTour(tourId);
        if (!Progress.TryGetValue(tourId, out var progress) || progress.Claimed || progress.TotalStar < tour.StarsToClaim())
        {
            throw new RefusalException(Refusal.InvalidInput);
        }

        progress.Claimed = true;
        return account.Rewards.Grant(account.Tables.TourRewards[tourId]);
    }

    /// <summary>For preparing a player: records a win with every star, which costs and pays nothing.</summary>
    public void MarkWon(string tourId, int level)
    {
        var (tour, mission) = FindLevel(tourId, level);
        RecordMatch(tour, mission, [.. mission.Stars.Keys], MatchResult.Win);
    }

    public bool HasCompleted(string tourId) => Progress.TryGetValue(tourId, out var progress) && progress.Completed;

    private Tour FindTour(string tourId) =>
        Tours.FirstOrDefault(tour => tour.TourId == tourId) ?? throw new RefusalException(Refusal.InvalidInput);

    private (Tour Tour, Mission Mission) FindLevel(string tourId, int level)
    {
        var tour = FindTour(tourId);
        return (tour, tour.Level.GetValueOrDefault(level) ?? throw new RefusalException(Refusal.InvalidInput));
    }

    private void CheckUnlocked(Tour tour, int level)
    {
        var previousTour = Tours.FirstOrDefault(other => other.TourIndex == tour.TourIndex - 1);
        RefusalException.ThrowIf(previousTour is not null && !HasCompleted(previousTour.TourId), Refusal.PreviousTourIncomplete);
        RefusalException.ThrowIf(level > FirstLevel && !HasWon(tour.TourId, level - 1), Refusal.PreviousLevelNotWon);
        RefusalException.ThrowIf(Progress.Values.Sum(progress => progress.TotalStar) < tour.EntryRule?.Star, Refusal.TooFewStars);
    }

    /// <summary>
    /// A new player's first match goes on whether or not its start reached us, so its end is taken without one: the first level of
    /// a tour open to everybody, never played before. Any later end of it needs its start, as every other match's does.
    /// </summary>
    private bool IsWelcomeMatch(BattleEndRequestProto request)
    {
        var tour = Tours.FirstOrDefault(entry => entry.TourId == request.Tour);
        return request.Level == FirstLevel && tour is not null && (tour.EntryRule?.Star ?? 0) <= 0
            && !Tours.Any(other => other.TourIndex == tour.TourIndex - 1)
            && !(Progress.TryGetValue(tour.TourId, out var progress) && progress.Level.Any(played => played.Level_ == FirstLevel));
    }

    private bool HasWon(string tourId, int level) =>
        Progress.TryGetValue(tourId, out var progress) && progress.Level.Any(played => played.Level_ == level && played.IsWon());

    /// <summary>Returns what the match has earned: each objective pays once ever, and each later win pays for the replay.</summary>
    private List<KeyValuePair<string, int>> RecordMatch(Tour tour, Mission mission, List<string> met, MatchResult result)
    {
        var isWin = result == MatchResult.Win;
        var isRepeatWin = isWin && HasWon(tour.TourId, mission.Index);
        Progress.TryAdd(tour.TourId, new TourProgress());
        var progress = Progress[tour.TourId];

        var metFirstTime = LevelRecord(progress, mission.Index).RecordMatch(met, result);
        progress.TotalStar = progress.Level.Sum(level => level.Star);
        progress.Completed |= isWin && mission.Index == tour.LastLevel();

        var replay = isRepeatWin ? mission.Reward?.ReplayRewards : null;
        return [.. metFirstTime.SelectMany(id => mission.Stars[id].Rewards), .. replay ?? []];
    }

    private static LevelProgress LevelRecord(TourProgress progress, int level)
    {
        var record = progress.Level.FirstOrDefault(played => played.Level_ == level);
        if (record is null)
        {
            record = new LevelProgress { Level_ = level };
            progress.Level.Insert(progress.Level.Count(played => played.Level_ < level), record);
        }

        return record;
    }
}
