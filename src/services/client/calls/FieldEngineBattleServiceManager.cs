using System.Net;
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using QuorVale.Core;
using QuorVale.KVD.App.Proto;
using QuorVale.Rules;

namespace QuorVale.Services;

/// <summary>The calls of the campaign and of the player's name and club. Each yields null when it fails.</summary>
public sealed class FieldEngineBattleServiceManager : ClientServiceManager
{
    /// <summary>The server's answer to the end of a match that it has not seen start.</summary>
    private const HttpStatusCode BattleNotStarted = (HttpStatusCode)471;

    [QuorDependency]
    private CampaignData CampaignData { get => Injected(field); set; }

    public Task<ServiceCallResult<BattleStartResponseProto>?> SendRequestBattleStart(string tour, int level) =>
        SendOrNull<BattleStartResponseProto>(
            ServiceCodes.BattleStart, "APIStartBattle", new BattleStartRequestProto { Tour = tour, Level = level });

    /// <summary>
    /// Also records the level's stars once the server has accepted the result. A match whose start never reached the server, as the
    /// welcome match may, which goes on whatever its start did, is started there first, so that it counts all the same.
    /// </summary>
    public async Task<ServiceCallResult<BattleEndResponseProto>?> SendRequestBattleEnd(
        MatchResult result, int level, string tour, IEnumerable<KeyValuePair<string, string>> achievementList)
    {
        var request = new BattleEndRequestProto
        {
            MatchResult = result,
            Level = level,
            Tour = tour,
            AchievementActions = { new OrderedDictionary<string, string>(achievementList) },
        };
        var sent = await SendEnd(request);
        if (sent.StatusCode == BattleNotStarted && await SendRequestBattleStart(tour, level) is not null)
        {
            sent = await SendEnd(request);
        }

        var answer = sent.Succeeded ? sent : null;
        if (answer is not null)
        {
            CampaignData.SetStarForLevel(tour, level, request.AchievementActions, result, out _);
        }

        return answer;
    }

    /// <summary>The answer's awards stay in the envelope's data, for the caller to read.</summary>
    public Task<ServiceCallResult<Empty>?> SendRequestClaimStarRewards(string tourId) =>
        SendOrNull<Empty>(
            ServiceCodes.ClaimTourReward, "APIClaimStarRewards", new CampaignClaimRewardRequestProto { Tour = tourId });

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

    private static async Task<ServiceCallResult<T>?> SendOrNull<T>(string serviceCode, string name, IMessage request)
        where T : class, IMessage<T>, new() =>
            await ServerCall.Send<T>(serviceCode, name, request) is { Succeeded: true } result ? result : null;

    private static Task<ServiceCallResult<BattleEndResponseProto>> SendEnd(BattleEndRequestProto request) =>
        ServerCall.Send<BattleEndResponseProto>(ServiceCodes.BattleEnd, "APIEndBattle", request, policy: EndPolicy.Instance);

    /// <summary>
    /// The default policy, except that an end refused for a match that the server has not seen start is not tried again: every attempt
    /// would be refused alike, and only sending the start mends it, which the caller does at once.
    /// </summary>
    private sealed class EndPolicy() : ServiceRequestPolicy(
        Default.OuterTimeoutMs, Default.RetryCount, Default.RetryBackOffBase, Default.RetryJitterMs)
    {
        private static ServiceRequestPolicy Default => DefaultServiceRequestPolicy;

        public static EndPolicy Instance { get; } = new();

        public override bool IgnoreFailure(HttpStatusCode statusCode) => statusCode != BattleNotStarted && base.IgnoreFailure(statusCode);
    }
}
