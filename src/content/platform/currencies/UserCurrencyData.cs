/*
 * Holds a table of balances that server updates, Add and Subtract change through Balance.Set.
 * Reading never writes regeneration back: GetCurrencyBalances works it out from the stored amount,
 * the last update time and the currency's configuration, while HasEnough and Subtract use the
 * stored amount. The constructor fixes the set of currencies, so an update for a name outside it
 * is dropped. It also subscribes to the shared update signal, which Dispose has to undo.
 */
using Google.Protobuf.WellKnownTypes;
using QuorVale.Core;
using QuorVale.Platform.Blueprint.Proto;
using QuorVale.Platform.Model.Proto;
using R3;

namespace QuorVale.Content;

/// <summary>Keeps the balances that it was given, follows the server's updates, and counts what has regenerated since.</summary>
public class UserCurrencyData : IUserCurrencyData, IDisposable
{
    public const string EXP = "EXP";

    private readonly Dictionary<string, Balance> _balances;
    private readonly OnResourcesUpdateSignal _updates = ServiceLocator.Get<OnResourcesUpdateSignal>();

    public UserCurrencyData(IReadOnlyDictionary<string, CurrencyResourceProto> currencyResourceProtos)
    {
        // Entries go by the dictionary's key, not by the name inside the message. Later updates
        // are looked up by the message's name, so the two have to agree.
        _balances = currencyResourceProtos.ToDictionary(
            entry => entry.Key, entry => new Balance(new(entry.Value.Amount)) { UpdatedAt = entry.Value.Update });
        _updates.AddListener(OnResourceUpdated);
    }

    /// <summary>
    /// R3 calls the action at once with the current balance, then on changes, until the returned
    /// object is disposed.
    /// </summary>
    public IDisposable? RegisterCurrencyReactive(string currency, Action<int> action) =>
        _balances.GetValueOrDefault(currency)?.Amount.Subscribe(action);

    /// <summary>The server states balances, not gains.</summary>
    public virtual void OnResourceUpdated(IEnumerable<Any> resources)
    {
        foreach (var resource in resources)
        {
            if (resource.TryUnpack<CurrencyResourceProto>(out var currency))
            {
                // An update time of zero or less is passed as null, so the balance keeps its
                // earlier time and regeneration goes on counting from there.
                _balances.GetValueOrDefault(currency.Name)?.Set(currency.Amount, currency.Update > 0 ? currency.Update : null);
            }
            else if (resource.TryUnpack<XpResourceProto>(out var xp))
            {
                // Experience goes to the EXP entry, if there is one, and leaves its update time
                // alone.
                _balances.GetValueOrDefault(EXP)?.Set(xp.Amount);
            }
        }
    }

    /// <summary>A balance above its capacity is never cut down.</summary>
    public virtual int GetMaxCurrency(string currencyId) =>
        Math.Max(ConfigOf(currencyId) is { Capacity: > 0 } config ? config.Capacity : int.MaxValue, GetCurrencyBalancesDirect(currencyId));

    /// <summary>The stored balance, without regeneration.</summary>
    public virtual int GetCurrencyBalancesDirect(string currencyId) => _balances.GetValueOrDefault(currencyId)?.Amount.Value ?? 0;

    /// <summary>Counted in 32 bits, as the balances are.</summary>
    public virtual int GetCurrencyBalances(string currencyId)
    {
        if (_balances.GetValueOrDefault(currencyId) is not { } balance)
        {
            return 0;
        }

        // Without an update time or a positive period nothing regenerates. The test also keeps the
        // division below from dividing by zero.
        if (balance.UpdatedAt <= 0 || ConfigOf(currencyId)?.Generate is not { Time: > 0 } generate)
        {
            return Math.Min(GetMaxCurrency(currencyId), balance.Amount.Value);
        }

        // Only whole periods count. With 10 stored, 2 per period, a period of 60 and 150 elapsed,
        // 150 / 60 gives 2 periods and a balance of 14, or the maximum if that is lower.
        var periods = unchecked((int)((ServerTime.CurrentTimestamp.Value - balance.UpdatedAt) / generate.Time));
        return Math.Min(GetMaxCurrency(currencyId), unchecked(balance.Amount.Value + (generate.Amount * periods)));
    }

    /// <summary>Takes from the stored balance and restarts the regeneration from now.</summary>
    public virtual bool Subtract(string currency, int value)
    {
        if (!HasEnough(currency, value))
        {
            return false;
        }

        // The entry exists here, since HasEnough is false for a name outside the table.
        var balance = _balances[currency];
        balance.Set(unchecked(balance.Amount.Value - value), ServerTime.CurrentTimestamp.Value);
        return true;
    }

    public virtual bool Add(string currency, int value)
    {
        var balance = _balances.GetValueOrDefault(currency);
        // No time is passed, so an addition does not restart the regeneration.
        balance?.Set(unchecked(balance.Amount.Value + value));
        return balance is not null;
    }

    /// <summary>
    /// The sign picks the way: 5 adds 5, -5 subtracts 5, and 0 changes nothing and returns false.
    /// </summary>
    public bool UpdateCurrencyBalances(string currencyId, int value) =>
        value > 0 ? Add(currencyId, value) : value < 0 && Subtract(currencyId, unchecked(-value));

    /// <summary>Looks at the stored balance only.</summary>
    public bool HasEnough(string currency, int check) => _balances.TryGetValue(currency, out var balance) && balance.Amount.Value >= check;

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        _updates.RemoveListener(OnResourceUpdated);
    }

    private static CurrencyItem? ConfigOf(string currencyId) => ServiceLocator.Get<CurrenciesCollection>().GetCurrencyById(currencyId);

    private sealed record Balance(ReactiveProperty<int> Amount)
    {
        public long UpdatedAt { get; set; }

        /// <summary>Those who follow the balance hear of it while the regeneration still counts from the earlier time.</summary>
        public void Set(int amount, long? time = null)
        {
            Amount.Value = amount;
            UpdatedAt = time ?? UpdatedAt;
        }
    }
}
