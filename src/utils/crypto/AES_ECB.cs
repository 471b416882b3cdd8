/*
 * Encrypts and decrypts with no salt, IV or key derivation, so equal blocks under one key give
 * equal output. The string methods wrap the byte methods and differ only in how encrypted data is
 * written, base64 or hexadecimal.
 */
using System.Security.Cryptography;
using System.Text;
using QuorVale.Common;

namespace zq;

/// <summary>AES-ECB with the key's bytes used as they are; the zero padding stays on decrypted data.</summary>
public static class AES_ECB
{
    /// <summary>
    /// The key must be 16, 24 or 32 bytes, or setting it throws; its length selects AES-128,
    /// AES-192 or AES-256.
    /// </summary>
    public static byte[] EncryptBytes(byte[] bytes, byte[] encryptKey)
    {
        using var cipher = Aes.Create();
        cipher.Key = encryptKey;
        return cipher.EncryptEcb(bytes, PaddingMode.Zeros);
    }

    public static byte[] DecryptBytes(byte[] bytes, byte[] encryptKey)
    {
        using var cipher = Aes.Create();
        cipher.Key = encryptKey;
        return cipher.DecryptEcb(bytes, PaddingMode.Zeros);
    }

    public static string Encrypt(string bytes, string encryptKey) =>
        Convert.ToBase64String(EncryptBytes(Encoding.UTF8.GetBytes(bytes), Encoding.UTF8.GetBytes(encryptKey)));

    public static string Decrypt(string bytes, string encryptKey) =>
        Encoding.UTF8.GetString(DecryptBytes(Convert.FromBase64String(bytes), Encoding.UTF8.GetBytes(encryptKey)));

    public static string EncryptHex(string hexBytes, string encryptKey) =>
        HEX.ToHex(EncryptBytes(HEX.FromHEX(hexBytes), Encoding.UTF8.GetBytes(encryptKey)));

    /// <summary>
    /// Returns text, not hexadecimal, although EncryptHex takes hexadecimal.
    /// </summary>
    public static string DecryptHex(string hexBytes, string encryptKey) =>
        Encoding.UTF8.GetString(DecryptBytes(HEX.FromHEX(hexBytes), Encoding.UTF8.GetBytes(encryptKey)));
}
