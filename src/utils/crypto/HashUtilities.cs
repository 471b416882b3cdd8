/*
 * Hashes a byte array or a stream in one call.
 */
using System.Security.Cryptography;

namespace QuorVale.Core.Security;

/// <summary>MD5 checksums of content, as lower-case hexadecimal.</summary>
public static class HashUtilities
{
    public static string ComputeMD5(byte[] byteArray) => Convert.ToHexStringLower(MD5.HashData(byteArray));

    /// <summary>
    /// Reads from the stream's current position, without rewinding first.
    /// </summary>
    public static string ComputeMD5(Stream fileStream) => Convert.ToHexStringLower(MD5.HashData(fileStream));
}
