using System.Security.Cryptography;
using System.Text;

namespace QuorVale.Rules;

/// <summary>Signs a request on the game's side and checks the signature on the server's.</summary>
public static class RequestSigner
{
    /// <summary>The setting that holds the text which game and server both sign with.</summary>
    public const string SigningTextSetting = "VANTOR_SIGNING_TEXT";

    public const string TokenHeader = "G-Auth";
    public const string IdHeader = "G-Id";
    public const string TimeHeader = "G-Time";
    public const string SignatureHeader = "G-Sign";

    /// <summary>
    /// Names one call, whatever the number of its attempts, so that a server answers a repeat with its first answer. It is not signed:
    /// changing it can only lose that protection, since every attempt is still refused a second time by its signed id.
    /// </summary>
    public const string CallKeyHeader = "Idempotency-Key";

    /// <summary>The longest id or call key that a server accepts; the game's are of 36 characters.</summary>
    public const int MaxIdLength = 64;

    /// <summary>How far a request's time may be from the server's clock, either way; the server remembers ids for as long.</summary>
    public static readonly TimeSpan TimeWindow = TimeSpan.FromMinutes(5);

    /// <summary>The signature as lower-case hexadecimal digits. A login has no session yet and passes null or an empty id.</summary>
    public static string Sign(string signingText, string? sessionId, string requestId, string time, ReadOnlySpan<byte> body)
    {
        using var hash = IncrementalHash.CreateHMAC(HashAlgorithmName.MD5, Encoding.UTF8.GetBytes(signingText + sessionId));
        hash.AppendData(Encoding.UTF8.GetBytes(requestId + time));
        hash.AppendData(body);
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    /// <summary>Compares in constant time and without regard to case.</summary>
    public static bool Verify(
        string signature, string signingText, string? sessionId, string requestId, string time, ReadOnlySpan<byte> body)
    {
        var expected = Encoding.UTF8.GetBytes(Sign(signingText, sessionId, requestId, time, body));
        return CryptographicOperations.FixedTimeEquals(expected, Encoding.UTF8.GetBytes(signature.ToLowerInvariant()));
    }
}
