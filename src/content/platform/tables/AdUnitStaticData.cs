namespace QuorVale.Content;

/// <summary>One advertisement's identifiers at its network.</summary>
public sealed record AdUnitStaticData(
    string Id, string Provider, string AndroidAdsUnit, string IosAdsUnit, string AndroidAdsAppID, string IosAdsAppID);
