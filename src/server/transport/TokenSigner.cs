using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace QuorVale.Server.Transport;

/// <summary>Issues login tokens (header, claims and signature, each in base64url) and recognises its own.</summary>
internal sealed class TokenSigner(byte[] key)
{
    private static readonly string Header = Base64Url.EncodeToString("""{"alg":"HS256","typ":"JWT"}"""u8);

    public string Issue(TokenClaims claims) =>
        Sign(Base64Url.EncodeToString(JsonSerializer.SerializeToUtf8Bytes(claims, JsonSerializerOptions.Web)));

    /// <summary>Null for any token that this signer did not issue. Nothing is decoded before that is known.</summary>
    public TokenClaims? Read(string token) =>
        token.Split('.') is [_, var claims, _]
        && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(token), Encoding.UTF8.GetBytes(Sign(claims)))
            ? JsonSerializer.Deserialize<TokenClaims>(Base64Url.DecodeFromChars(claims), JsonSerializerOptions.Web)
            : null;

    private string Sign(string claims)
    {
        var signed = $"{Header}.{claims}";
        return $"{signed}.{Base64Url.EncodeToString(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(signed)))}";
    }
}
