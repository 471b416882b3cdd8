/*
 * Hashes the UTF-8 bytes of a text and hands the digest to HEX.ToHex, giving 64 characters for
 * SHA-256 and 128 for SHA-512.
 */
using System.Security.Cryptography;
using System.Text;

namespace QuorVale.Common;

/// <summary>SHA-2 digests of a text, as upper-case hexadecimal.</summary>
public static class SHA
{
    public static string GenerateSHA256String(string inputString) => HEX.ToHex(SHA256.HashData(Encoding.UTF8.GetBytes(inputString)));

    public static string GenerateSHA512String(string inputString) => HEX.ToHex(SHA512.HashData(Encoding.UTF8.GetBytes(inputString)));

    public static string GetStringFromHash(byte[] hash) => HEX.ToHex(hash);
}
