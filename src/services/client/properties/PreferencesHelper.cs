/*
 * Turns objects into JSON text in a preferences store and back, and reports success as a bool
 * instead of throwing on bad JSON. The public methods work on the host's shared store, while the
 * internal extensions take the store as an argument, which lets the save files use the same
 * reading and writing rules.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using QuorVale.Runtime;

namespace QuorVale.Services;

/// <summary>Keeps objects as JSON text in the preferences. A text that cannot be read counts as absent.</summary>
public static class PreferencesHelper
{
    /// <summary>
    /// Both options make incomplete text fail with a JsonException, for instance a null for a
    /// non-nullable property, so TryRead reports it as absent instead of returning a half-filled
    /// object.
    /// </summary>
    private static readonly JsonSerializerOptions Strict =
        new() { RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true };

    public static bool Serialize<T>(string key, T obj) => GameHost.Preferences.TryWrite(key, obj);

    public static T? Deserialize<T>(string key) => Deserialize<T>(key, out var value) ? value : default;

    public static bool Deserialize<T>(string key, [NotNullWhen(true)] out T? value) => GameHost.Preferences.TryRead(key, out value);

    internal static bool TryWrite<T>(this Preferences store, string key, T value)
    {
        try
        {
            // The text is built before SetString runs, so a value that cannot be serialized leaves
            // the stored one untouched.
            store.SetString(key, JsonSerializer.Serialize(value, Strict));
            return true;
        }
        catch (Exception failure) when (failure is JsonException or NotSupportedException)
        {
            return false;
        }
    }

    internal static bool TryRead<T>(this Preferences store, string key, [NotNullWhen(true)] out T? value)
    {
        try
        {
            value = store.GetString(key) is { Length: > 0 } text ? JsonSerializer.Deserialize<T>(text, Strict) : default;
            // HasKey matters for value types: with T as int, a missing key leaves value at 0,
            // which is not null and would pass for a stored zero.
            return store.HasKey(key) && value is not null;
        }
        catch (JsonException)
        {
            value = default;
            return false;
        }
    }
}
