namespace QuorVale.Content;

/// <summary>The player's balances.</summary>
public interface IUserCurrencyData
{
    /// <summary>Null for a currency without a balance.</summary>
    IDisposable? RegisterCurrencyReactive(string currency, Action<int> action);

    int GetCurrencyBalances(string currencyId);

    bool UpdateCurrencyBalances(string currencyId, int value);

    bool HasEnough(string currency, int check);
}
