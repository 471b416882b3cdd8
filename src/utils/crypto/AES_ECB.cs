using System.Security.Cryptography;
using QuorVale.Common;
using static System.Text.Encoding;

namespace zq;

/// <summary>AES-ECB with the key's bytes used as they are; the zero padding stays on decrypted data.</summary>
public static class AES_ECB
{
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
        Convert.ToBase64String(EncryptBytes(UTF8.GetBytes(bytes), UTF8.GetBytes(encryptKey)));

    public static string Decrypt(string bytes, string encryptKey) =>
        UTF8.GetString(DecryptBytes(Convert.FromBase64String(bytes), UTF8.GetBytes(encryptKey)));

    public static string EncryptHex(string hexBytes, string encryptKey) =>
        HEX.ToHex(EncryptBytes(HEX.FromHEX(hexBytes), UTF8.GetBytes(encryptKey)));

    public static string DecryptHex(string hexBytes, string encryptKey) =>
        UTF8.GetString(DecryptBytes(HEX.FromHEX(hexBytes), UTF8.GetBytes(encryptKey)));
}
