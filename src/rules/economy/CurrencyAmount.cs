namespace QuorVale.Rules;

/// <summary>An amount of one currency: a price or a payout.</summary>
public readonly record struct CurrencyAmount(string Currency, int Amount);
