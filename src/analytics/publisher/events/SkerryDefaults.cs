/*
 * Computes device facts afresh at each read, and obtains the advertising identifier by a
 * background request that ends in a callback.
 */
using System.Globalization;
using QuorVale.Content;
using QuorVale.Runtime;

namespace QuorVale.Analytics.Publisher;

/// <summary>Facts about the device, in the forms that the publisher's service expects.</summary>
public static class SkerryDefaults
{
    public const string ModuleVersion = "1.0.0-engine";
    private const long BytesPerMegabyte = 1024 * 1024;

    /// <summary>
    /// Integer division drops the remainder: 1,610,612,736 bytes give 1536.
    /// </summary>
    public static long Megabytes => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesPerMegabyte;

    /// <summary>English when the system names no language.</summary>
    public static string Language => CultureInfo.CurrentUICulture is { Name.Length: > 0 } culture ? culture.TwoLetterISOLanguageName : "en";

    public static string Platform => Device.Platform == DevicePlatform.Unknown ? "?" : $"{Device.Platform}".ToLowerInvariant();

    /// <summary>
    /// The custom format prints no sign for a TimeSpan, so the sign is chosen by hand: minus three
    /// and a half hours gives "GMT-03:30", and zero gives "GMT+00:00".
    /// </summary>
    public static string Timezone
    {
        get
        {
            var offset = GameHost.Calendar.GetLocalNow().Offset;
            return $"GMT{(offset < TimeSpan.Zero ? '-' : '+')}{offset:hh\\:mm}";
        }
    }

    /// <summary>Always calls back; with null when the identifier cannot be had.</summary>
    public static void RequestAdvertisingId(Action<AdvertisingIdentity?> callback) => Deliver(callback).Forget();

    private static async Task Deliver(Action<AdvertisingIdentity?> callback)
    {
        AdvertisingIdentity? identity = null;
        try
        {
            // Thrown inside the try on purpose of control flow: a missing service takes the same
            // logged path as a failed request.
            var service = OptionalService.Get<IAdvertisingIdService>()
                ?? throw new PlatformNotSupportedException("This platform has none.");
            identity = await service.RequestAsync();
        }
        catch (Exception failure)
        {
            Skerry.Instance.Logger.Warning($"Exception caught when trying to obtain Google Advertising Id: {failure.Message}");
        }

        // Stays outside the try, so an exception from the callback is not logged as a failed
        // request.
        callback(identity);
    }
}
