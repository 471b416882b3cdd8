using System.Runtime.InteropServices;
using QuorVale.Runtime;

namespace QuorVale.Analytics.Publisher;

/// <summary>Describes the device. It fills its fields itself.</summary>
public sealed class ClientInit() : PublisherEvent("client_init")
{
    [EventField]
    public bool AdvertisingTrackingEnabled { get => Get(false); set => Set(value); }

    public bool IsAdvertisingTrackingEnabledSet => IsSet(nameof(AdvertisingTrackingEnabled));

    [EventField]
    public string BundleId { get => Get(""); set => Set(value); }

    public bool IsBundleIdSet => IsSet(nameof(BundleId));

    [EventField]
    public string ClientGameVersion { get => Get(""); set => Set(value); }

    public bool IsClientGameVersionSet => IsSet(nameof(ClientGameVersion));

    [EventField]
    public string ClientModuleVersion { get => Get(""); set => Set(value); }

    public bool IsClientModuleVersionSet => IsSet(nameof(ClientModuleVersion));

    [EventField]
    public string DeviceArchitecture { get => Get(""); set => Set(value); }

    public bool IsDeviceArchitectureSet => IsSet(nameof(DeviceArchitecture));

    [EventField]
    public double DeviceDisplayHeight { get => Get(0.0); set => Set(value); }

    public bool IsDeviceDisplayHeightSet => IsSet(nameof(DeviceDisplayHeight));

    [EventField]
    public double DeviceDisplayWidth { get => Get(0.0); set => Set(value); }

    public bool IsDeviceDisplayWidthSet => IsSet(nameof(DeviceDisplayWidth));

    [EventField]
    public string DeviceId { get => Get(""); set => Set(value); }

    public bool IsDeviceIdSet => IsSet(nameof(DeviceId));

    [EventField]
    public string DeviceLanguage { get => Get(""); set => Set(value); }

    public bool IsDeviceLanguageSet => IsSet(nameof(DeviceLanguage));

    [EventField]
    public string DeviceName { get => Get(""); set => Set(value); }

    public bool IsDeviceNameSet => IsSet(nameof(DeviceName));

    [EventField]
    public int DeviceNrCores { get => Get(0); set => Set(value); }

    public bool IsDeviceNrCoresSet => IsSet(nameof(DeviceNrCores));

    [EventField]
    public long DeviceRam { get => Get(0L); set => Set(value); }

    public bool IsDeviceRamSet => IsSet(nameof(DeviceRam));

    [EventField]
    public string OsVersion { get => Get(""); set => Set(value); }

    public bool IsOsVersionSet => IsSet(nameof(OsVersion));

    [EventField]
    public string Platform { get => Get(""); set => Set(value); }

    public bool IsPlatformSet => IsSet(nameof(Platform));

    [EventField]
    public string Timezone { get => Get(""); set => Set(value); }

    public bool IsTimezoneSet => IsSet(nameof(Timezone));

    [EventField]
    public string VendorId { get => Get(""); set => Set(value); }

    public bool IsVendorIdSet => IsSet(nameof(VendorId));

    public override void Fill(Action continuation)
    {
        (BundleId, ClientGameVersion, ClientModuleVersion) = (GameHost.Identifier, GameHost.Version, SkerryDefaults.ModuleVersion);
        (DeviceArchitecture, OsVersion) = ($"{RuntimeInformation.ProcessArchitecture}", RuntimeInformation.OSDescription);
        (DeviceName, DeviceNrCores, DeviceRam) =
            (RuntimeInformation.RuntimeIdentifier, Environment.ProcessorCount, SkerryDefaults.Megabytes);
        (DeviceDisplayWidth, DeviceDisplayHeight) = (Screen.Width, Screen.Height);
        (DeviceLanguage, Platform, Timezone) = (SkerryDefaults.Language, SkerryDefaults.Platform, SkerryDefaults.Timezone);
        SkerryDefaults.RequestAdvertisingId(identity =>
        {
            if (identity is not null)
            {
                (DeviceId, AdvertisingTrackingEnabled) = (identity.Id, !identity.LimitsTracking);
            }

            if (identity?.VendorId is { } vendorId)
            {
                VendorId = vendorId;
            }

            continuation();
        });
    }
}
