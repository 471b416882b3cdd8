/*
 * Sends the requests for starting and ending a battle, claiming star rewards, and saving the club
 * and the player's name. They all go through SendOrNull, which gives up the failure's details, so
 * a caller learns only that there is no answer. The end of a battle is the one call that also
 * changes local state, through CampaignData.
 */
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using QuorVale.Core;
using QuorVale.KVD.App.Proto;
using QuorVale.Rules;

namespace QuorVale.Services;

/// <summary>The calls of the campaign and of the player's name and club. Each yields null when it fails.</summary>
public sealed class FieldEngineBattleServiceManager : ClientServiceManager
{
    [QuorDependency]
    private CampaignData CampaignData { get => Injected(field); set; }

    public Task<ServiceCallResult<BattleStartResponseProto>?> SendRequestBattleStart(string tour, int level) =>
        SendOrNull<BattleStartResponseProto>(
            ServiceCodes.BattleStart, "APIStartBattle", new BattleStartRequestProto { Tour = tour, Level = level });

    /// <summary>Also records the level's stars once the server has accepted the result.</summary>
    public async Task<ServiceCallResult<BattleEndResponseProto>?> SendRequestBattleEnd(
        MatchResult result, int level, string tour, IEnumerable<KeyValuePair<string, string>> achievementList)
    {
        // The pairs are copied before the call is awaited, so the server and the local record work
        // from the same set. A key that occurs twice makes the dictionary's constructor throw, and
        // nothing is sent.
        var request = new BattleEndRequestProto
        {
            MatchResult = result,
            Level = level,
            Tour = tour,
            AchievementActions = { new OrderedDictionary<string, string>(achievementList) },
        };
        var answer = await SendOrNull<BattleEndResponseProto>(ServiceCodes.BattleEnd, "APIEndBattle", request);
        if (answer is not null)
        {
            // Runs before the answer is returned, so a caller that awaits a won last level already
            // finds the tour completed. After a failed call it is skipped, which keeps local
            // progress from running ahead of the server's.
            CampaignData.SetStarForLevel(tour, level, request.AchievementActions, result, out _);
        }

        return answer;
    }

    /// <summary>The answer's awards stay in the envelope's data, for the caller to read.</summary>
    public Task<ServiceCallResult<Empty>?> SendRequestClaimStarRewards(string tourId) =>
        SendOrNull<Empty>(
            ServiceCodes.ClaimTourReward, "APIClaimStarRewards", new CampaignClaimRewardRequestProto { Tour = tourId });

    /// <summary>
    /// Both ids are strings, so the compiler won't notice them swapped; teamId is sent as Club.
    /// </summary>
    public Task<ServiceCallResult<ClubSelectionResponseProto>?> SendRequestSaveClub(string nationalId, string teamId) =>
        SendOrNull<ClubSelectionResponseProto>(
            ServiceCodes.ClubSelection, "APISaveClub", new ClubSelectionRequestProto { NationalId = nationalId, Club = teamId });

    public Task<ServiceCallResult<Empty>?> SendRequestUserInfo(string userName) =>
        SendOrNull<Empty>(ServiceCodes.PlayerInfo, "API Request User Info", new PlayerInfoRequestProto { Name = userName });

    protected override void QuorAwake()
    {
        LocalContext.Register(this);
        IsRegisteredAsDependency = false;
    }

    /// <summary>
    /// Only an unsuccessful result becomes null; an exception from the call still reaches the
    /// caller. Nothing is retried here.
    /// </summary>
    private static async Task<ServiceCallResult<T>?> SendOrNull<T>(string serviceCode, string name, IMessage request)
        where T : class, IMessage<T>, new() =>
            await ServerCall.Send<T>(serviceCode, name, request) is { Succeeded: true } result ? result : null;
}
