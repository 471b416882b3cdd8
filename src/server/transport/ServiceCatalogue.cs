/*
 * Maps service codes to the game rules that serve them, for calls that come with a token. The
 * constructor fills one table through the Add methods, each of which wraps a typed rule in a
 * delegate that parses the call's body first; after that the table is only read. CallDispatcher
 * looks a code up when the headers have come and again when the body has, then runs the delegate
 * inside the player's session and serialises the message it returns. A rule refuses by throwing
 * RefusalException. A new service that spends or grants needs its code in the static set as well
 * as in the table, or a repeat under the same call key runs it again.
 */
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using QuorVale.KVD.App.Proto;
using QuorVale.Platform.App.Proto;
using QuorVale.Rules;
using QuorVale.Server.Players;

namespace QuorVale.Server.Transport;

/// <summary>For each code that needs a login: the request that it takes, the rule that serves it, and its answer.</summary>
internal sealed class ServiceCatalogue
{
    /// <summary>The calls that spend or grant: a repeat of one of them, under the same call key, gets the first answer.</summary>
    private static readonly HashSet<string> Spending =
    [
        ServiceCodes.Purchase, ServiceCodes.BattleStart, ServiceCodes.BattleEnd, ServiceCodes.ClaimTourReward, ServiceCodes.LevelUp,
        ServiceCodes.StarUp, ServiceCodes.Release, ServiceCodes.InboxCollect, ServiceCodes.CheatResources,
    ];

    private readonly Dictionary<string, Func<Account, Call, IMessage>> _services = [];

    public ServiceCatalogue(bool allowCheats)
    {
        AddProfile();
        AddCampaign();
        AddShop();
        AddTeam();
        AddInbox();
        if (allowCheats)
        {
            // With cheats off the code is never registered, so a call to it is refused as an
            // unknown service, like a misspelt one.
            Add<CheatPlayerResourceRequestProto>(ServiceCodes.CheatResources, Cheat);
        }
    }

    /// <summary>
    /// Null for a code that is not in the table, which the dispatcher turns into a refusal. Login
    /// is not in it either: the dispatcher handles that code before it looks here.
    /// </summary>
    public Func<Account, Call, IMessage>? Find(string code) => _services.GetValueOrDefault(code);

    /// <summary>
    /// Asked only for a call that carries a call key; without one, even a listed service runs anew
    /// for each request that is served.
    /// </summary>
    public static bool SpendsOrGrants(string code) => Spending.Contains(code);

    private static KvdCommonInitResponseProto Init(Account account, Empty request)
    {
        account.Wallet.BringUpToDate();
        return new() { Player = account.Record };
    }

    private static CommonBlueprintResponseProto Download(Account account, CommonBlueprintRequestProto request)
    {
        // An empty list asks for every table. A name that matches none is left out without a
        // refusal, and one listed twice still gives one entry, because the filter runs over the
        // tables and not over the request.
        var wanted = account.Tables.Downloads.Where(table => request.Blueprints.Count == 0 || request.Blueprints.Contains(table.Key));
        return new() { Blueprints = { new OrderedDictionary<string, ByteString>(wanted) } };
    }

    private static ClubSelectionResponseProto ChooseClub(Account account, ClubSelectionRequestProto request)
    {
        account.Identity.ChooseClub(request.NationalId, request.Club);
        return new() { Player = account.Record };
    }

    private static CheatPlayerResourceResponseProto Cheat(Account account, CheatPlayerResourceRequestProto request)
    {
        // The whole map is checked before anything is granted: one known currency at 5 and another
        // at 0 refuse both. An empty map passes.
        RefusalException.ThrowIf(request.Items.Any(item => item.Value < 1 || !account.Tables.Currency.Currency.ContainsKey(item.Key)));
        return new() { Resources = { account.Rewards.Grant(request.Items) } };
    }

    private void AddProfile()
    {
        Add<Empty>(ServiceCodes.Init, Init);
        Add<CommonBlueprintRequestProto>(ServiceCodes.Blueprints, Download);
        Add<ClubSelectionRequestProto>(ServiceCodes.ClubSelection, ChooseClub);
        AddWithoutAnswer<PlayerInfoRequestProto>(ServiceCodes.PlayerInfo, (account, request) => account.Identity.Rename(request.Name));
        Add<ClientDataInfoRequestProto>(ServiceCodes.ClientDataFetch, (account, request) =>
            new ClientDataInfoResponseProto { ClientData = account.ClientData.Fetch(request.Section) });
        Add<ClientDataUpdateRequestProto>(ServiceCodes.ClientDataUpdate, (account, request) =>
        {
            // A request without client data leaves this field null, so an empty message stands in
            // for it, here and in the answer.
            account.ClientData.Merge(request.ClientData ?? new());

            // The answer overwrites the game's own values, which may have moved on, so it holds no key but those received.
            return new ClientDataUpdateResponseProto { ClientData = request.ClientData ?? new() };
        });
    }

    private void AddCampaign()
    {
        Add<BattleStartRequestProto>(ServiceCodes.BattleStart, (account, request) => account.Campaign.StartBattle(request));
        Add<BattleEndRequestProto>(ServiceCodes.BattleEnd, (account, request) => account.Campaign.EndBattle(request));
        Add<CampaignClaimRewardRequestProto>(ServiceCodes.ClaimTourReward, (account, request) =>
            new CampaignClaimRewardResponseProto { Awards = { account.Campaign.ClaimReward(request.Tour) } });
    }

    private void AddShop()
    {
        Add<Empty>(ServiceCodes.DailyDeals, (account, _) => account.Deals.Current());
        Add<ShopPurchaseRequestProto>(ServiceCodes.Purchase, (account, request) =>
            new ShopPurchaseResponseProto { Items = { account.Shop.Buy(request.Id, request.Amount) } });
    }

    private void AddTeam()
    {
        Add<BaseballerLevelUpRequestProto>(ServiceCodes.LevelUp, (account, request) =>
            new BaseballerLevelUpResponseProto { Baseballer = account.Roster.LevelUp(request.BaseballerId, request.Level) });
        Add<BaseballerStarUpRequestProto>(ServiceCodes.StarUp, (account, request) =>
            new BaseballerStarUpResponseProto { Baseballer = account.Roster.StarUp(request.BaseballerId) });
        AddWithoutAnswer<BaseballerReleaseRequestProto>(ServiceCodes.Release, (account, request) =>
            account.Roster.Release(request.BaseballerIds));
        AddWithoutAnswer<BaseballerFormationUpdateRequestProto>(ServiceCodes.FormationUpdate, (account, request) =>
            account.Formations.Replace(request.Formations));

        // Abilities come with stars: there is none to raise or to equip.
        Add<Empty>(ServiceCodes.AbilityUp, (_, _) => throw new RefusalException(Refusal.InvalidInput));
        // Registered all the same, so that the caller hears of invalid input and not of an unknown
        // service.
        Add<Empty>(ServiceCodes.EquipAbility, (_, _) => throw new RefusalException(Refusal.InvalidInput));
    }

    private void AddInbox()
    {
        Add<Empty>(ServiceCodes.InboxList, (account, _) => account.Inbox.List());
        Add<InboxCollectRequestProto>(ServiceCodes.InboxCollect, (account, request) => account.Inbox.Collect(request.Id));
        AddWithoutAnswer<InboxReadRequestProto>(ServiceCodes.InboxRead, (account, request) => account.Inbox.MarkRead(request.Ids));
    }

    /// <summary>
    /// The body is parsed when the call is served, so a malformed one is refused before the rule
    /// touches the account. A code added twice throws here, while the catalogue is being built.
    /// </summary>
    private void Add<TRequest>(string code, Func<Account, TRequest, IMessage> serve) where TRequest : IMessage<TRequest>, new() =>
        _services.Add(code, (account, call) => serve(account, call.Parse<TRequest>()));

    /// <summary>
    /// For rules that return nothing. Empty serialises to no bytes, for which HttpEndpoint sends
    /// its fixed empty envelope with the success status.
    /// </summary>
    private void AddWithoutAnswer<TRequest>(string code, Action<Account, TRequest> serve) where TRequest : IMessage<TRequest>, new() =>
        Add<TRequest>(code, (account, request) =>
        {
            serve(account, request);
            return new Empty();
        });
}
