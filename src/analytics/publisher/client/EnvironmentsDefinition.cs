using QuorVale.Runtime;

namespace QuorVale.Analytics.Publisher;

/// <summary>Where the publisher's service is and which keys it wants. Each value is a setting; the defaults lead nowhere.</summary>
public static class EnvironmentsDefinition
{
    public const string Production = "production";
    public const string Staging = "staging";
    private const string SettingPrefix = "VANTOR_PUBLISHER_";

    /// <summary>Begins with a dot.</summary>
    public static string Domain => GameHost.Setting($"{SettingPrefix}DOMAIN") ?? ".analytics.invalid";

    public static EnvironmentProperties? GetEnvironmentProperties(string? name) => name switch
    {
        Production => Keys("PRODUCTION", "00000000-0000-4000-8000-000000000001", "00000000-0000-4000-8000-000000000002"),
        Staging => Keys("STAGING", "00000000-0000-4000-8000-000000000003", "00000000-0000-4000-8000-000000000004"),
        _ => null,
    };

    private static EnvironmentProperties Keys(string environment, string apiKey, string hmacKey) => new(
        GameHost.Setting($"{SettingPrefix}{environment}_API_KEY") ?? apiKey,
        GameHost.Setting($"{SettingPrefix}{environment}_HMAC_KEY") ?? hmacKey);
}
