namespace QuorVale.InGameShareData;

/// <summary>These balances may have changed.</summary>
public sealed record CurrencyData(IReadOnlyList<string> ChangeCurrencyIdList);
