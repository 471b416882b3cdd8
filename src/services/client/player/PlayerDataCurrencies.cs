using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using QuorVale.Common;
using QuorVale.Core;
using QuorVale.KVD.App.Proto;
using QuorVale.KVD.Model.Proto;
using QuorVale.Services.Blueprints;

namespace QuorVale.Services;

/// <summary>The player's balances, and the one way in for whatever the server grants.</summary>
public sealed class PlayerDataCurrencies : QuorBehaviour
{
    private readonly LazyDataInlet<InGameShareData.CurrencyData> _currencyDataInlet = new();
    private readonly OrderedDictionary<string, CurrencyData> _currencies = [];

    /// <summary>The ids, as received, that the last extraction found to be new.</summary>
    public IReadOnlyList<string> NewBaseballersFromGacha { get; private set; } = [];

    [QuorDependency]
    private PlayerDataMaster Player { get => Injected(field); set; }

    [QuorDependency]
    private BlueprintDataLoader DataLoader { get => Injected(field); set; }

    [QuorDependency]
    private ServerTime ServerTime { get => Injected(field); set; }

    [QuorDependency]
    private ICurrencyTracker Tracker { get => Injected(field); set; }

    private long Now => ServerTime.GetCurrentTimestamp();

    public static string? GetCurrencyIdFromType(CurrencyType type) => type switch
    {
        CurrencyType.TICKET => GameConst.Currency.TICKET,
        CurrencyType.GOLD => GameConst.Currency.GOLD,
        CurrencyType.GEM => GameConst.Currency.GEM,
        CurrencyType.RECRUITMENT => GameConst.Currency.TRADE_VOUCHER,
        _ => null,
    };

    /// <summary>Takes each balance that the record holds, with its currency's settings as the tables give them now.</summary>
    public void UpdateData(KvdCommonInitResponseProto data)
    {
        var ids = new List<string>();
        foreach (var held in data.Player.Resource.Values)
        {
            Create(held.Name).Balance = new(held.Amount, held.Update);
            ids.Add(held.Name);
        }

        Publish(ids);
    }

    public IReadOnlyDictionary<string, CurrencyData> GetAllCurrency() => _currencies;

    public List<string> GetAllCurrencyIds() => [.. _currencies.Keys];

    public CurrencyData? GetCurrencyById(string id, bool createIfNotExist = false) =>
        createIfNotExist ? Open(id) : _currencies.GetValueOrDefault(id);

    public int GetCurrencyValueById(string id, bool createIfNotExist = false) => GetCurrencyById(id, createIfNotExist)?.Amount ?? 0;

    public bool CanDecreaseCurrency(string id, int amount) =>
        GetCurrencyById(id) is { } currency && currency.Amount >= amount;

    /// <summary>The section name tells analytics where the gain came from.</summary>
    public void AddCurrency(string currencyId, int amount, string currencySectionName)
    {
        var currency = Open(currencyId);
        currency.Balance = currency.Rule.Grant(currency.Balance, amount);
        if (amount > 0)
        {
            Publish([currencyId]);
        }

        Tracker.AnalyticsCurrencyGainedTracking(currencyId, currencySectionName, amount);
    }

    /// <summary>Follows a payment that the server has accepted, so it checks no balance. False for a currency never held.</summary>
    public bool DecreaseCurrency(string currencyId, int amount, string currencySectionName)
    {
        if (GetCurrencyById(currencyId) is not { } currency)
        {
            return false;
        }

        currency.Balance = currency.Rule.Spend(currency.Balance, amount, Now);
        Publish([currencyId]);
        Tracker.AnalyticsCurrencySpentTracking(currencyId, currencySectionName, amount);
        return true;
    }

    /// <summary>Adds the refills that are due and cuts a balance above the capacity back to it.</summary>
    public void UpdateByTime(CurrencyData? data)
    {
        if (data is null)
        {
            return;
        }

        data.Balance = data.Rule.Regenerate(data.Balance, Now);
        Publish([data.Id]);
    }

    /// <summary>Only sorts: no balance and no roster changes.</summary>
    public SortedRewards ExtractCurrencies(IEnumerable<IMessage> messages)
    {
        var rewards = new SortedRewards(messages, Player.CheckBaseballerExist);
        NewBaseballersFromGacha = rewards.NewIds;
        return rewards;
    }

    /// <summary>
    /// Sorts what an answer granted, adds the currencies and puts the new baseballers on the roster. The server has already put
    /// them on its copy: leaving them to the next log-in would keep a baseballer that was bought or collected off the team
    /// screens until the game starts again, a baseballer he holds missing from his team.
    /// </summary>
    public SortedRewards Grant(IEnumerable<Any> awards, string currencySectionName)
    {
        var rewards = ExtractCurrencies(AnyParser.GetMessageFromAny(awards));
        rewards.Currencies.ForEach(currency => AddCurrency(currency.Name, currency.Amount, currencySectionName));
        rewards.Baseballers.ForEach(Enrol);
        return rewards;
    }

    protected override void QuorAwake() => LocalContext.Register(this);

    private void Enrol(BaseballerResourceProto grant)
    {
        var id = GameUtils.ReplaceBaseballerID(grant.Id);
        var rarity = DataLoader.Get<BaseballerCollection>().GetBaseballerRarity(id);
        Player.AddBaseballer(new BaseballerProto { Id = id, Level = grant.Level, Star = grant.Star, Rarity = rarity });
    }

    private CurrencyData Open(string id) => _currencies.GetValueOrDefault(id) ?? Create(id);

    private CurrencyData Create(string id)
    {
        var settings = DataLoader.Get<CurrencyCollection>().GetCurrencyByID(id);
        return _currencies[id] = new CurrencyData
        {
            Id = id,
            MaxCapacity = settings?.Capacity ?? 0,
            AutoGenerate = settings?.Generate is not null,
            GenerateTime = settings?.Generate?.Time ?? 0,
            GenerateAmount = settings?.Generate?.Amount ?? 0,
        };
    }

    private void Publish(IReadOnlyList<string> ids) => _currencyDataInlet.UpdateValue(new(ids));
}
