namespace QuorVale.InGameShareData;

/// <summary>A purchase of this shop package has been counted.</summary>
public sealed record ShopPurchasedData(string PackageId);
