/*
 * Holds what a login yields and builds it from the login token, whose second part is read as a
 * JSON object of claims. Failures to read the token leave FromToken as one exception type, with
 * the cause inside.
 */
using System.Text.Json;
using QuorVale.Common;

namespace QuorVale.Services;

/// <summary>What a login yields. Not a record, so that printing it cannot give the token away.</summary>
public sealed class AuthenticationData
{
    public required string BlueprintVersion { get; init; }

    public required string SessionId { get; init; }

    public required string Version { get; init; }

    public required string PlayerId { get; init; }

    public required string Token { get; init; }

    public required string DeviceId { get; init; }

    /// <exception cref="InvalidDataException">The token is missing or its payload cannot be read.</exception>
    public static AuthenticationData FromToken(string? token, string deviceId)
    {
        try
        {
            // Two or three parts pass; one part or four are refused. The exception thrown here is
            // caught below and wrapped like the others.
            if (token is null || Compact.Parse(token) is not ([_, var payload, ..] and { Count: <= 3 }))
            {
                throw new FormatException("It has no payload.");
            }

            using var claims = JsonDocument.Parse(payload);
            // Session and player are required, as GetProperty throws when they are missing, while
            // blueprint and version fall back to empty text. ToString also accepts numbers, so a
            // player of 7 becomes "7".
            return new AuthenticationData
            {
                BlueprintVersion = claims.RootElement.TryGetProperty("blueprint", out var tables) ? tables.ToString() : "",
                SessionId = claims.RootElement.GetProperty("session").ToString(),
                Version = claims.RootElement.TryGetProperty("version", out var version) ? version.ToString() : "",
                PlayerId = claims.RootElement.GetProperty("player").ToString(),
                Token = token,
                DeviceId = deviceId,
            };
        }
        catch (Exception failure)
            when (failure is FormatException or ArgumentException or JsonException or InvalidOperationException or KeyNotFoundException)
        {
            // A payload such as [1] ends here too: it is valid JSON, but looking up a property on
            // an array throws InvalidOperationException.
            throw new InvalidDataException("The login token cannot be read.", failure);
        }
    }
}
