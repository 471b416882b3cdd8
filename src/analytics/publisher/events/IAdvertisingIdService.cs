namespace QuorVale.Analytics.Publisher;

/// <summary>How advertisers know a device.</summary>
public sealed record AdvertisingIdentity(string Id, bool LimitsTracking, string? VendorId = null);

/// <summary>A host whose platform has an advertising identifier registers this with the service locator. A desktop has none.</summary>
public interface IAdvertisingIdService
{
    Task<AdvertisingIdentity> RequestAsync();
}
