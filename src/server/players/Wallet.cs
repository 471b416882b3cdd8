using QuorVale.Platform.Model.Proto;
using QuorVale.Rules;
using QuorVale.Server.Tables;

namespace QuorVale.Server.Players;

/// <summary>A player's currencies.</summary>
public sealed class Wallet(Account account)
{
    /// <summary>The record of a currency, regenerated up to now.</summary>
    public CurrencyResourceProto Balance(string currency) => Change(currency, (rule, balance) => rule.Regenerate(balance, account.Now));

    public void Add(string currency, int amount) => Change(currency, (rule, balance) => rule.Grant(balance, amount));

    /// <summary>Refuses the call when the balance is too low.</summary>
    public void Spend(string currency, long amount)
    {
        RefusalException.ThrowIf(amount < 0 || amount > Balance(currency).Amount);
        Change(currency, (rule, balance) => rule.Spend(balance, (int)amount, account.Now));
    }

    /// <summary>Regenerates every currency and opens those that are new. The game cannot pay even a free price without a record.</summary>
    public void BringUpToDate()
    {
        foreach (var currency in account.Tables.Currency.Currency.Keys.Append(TableIds.Free))
        {
            Balance(currency);
        }
    }

    private CurrencyResourceProto Change(string currency, Func<RegenerationRule, CurrencyBalance, CurrencyBalance> change)
    {
        if (!account.Record.Resource.TryGetValue(currency, out var held))
        {
            account.Record.Resource[currency] = held = new() { Name = currency, Update = account.Now };
        }

        var rule = RegenerationRule.Of(account.Tables.Currency.Currency.GetValueOrDefault(currency));
        (held.Amount, held.Update) = change(rule, new CurrencyBalance(held.Amount, held.Update));
        return held;
    }
}
