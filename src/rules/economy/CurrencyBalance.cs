namespace QuorVale.Rules;

/// <summary>What a player holds of a currency, and the Unix time from which its next regeneration period counts.</summary>
public readonly record struct CurrencyBalance(int Amount, long Update);
