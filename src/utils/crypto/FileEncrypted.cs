/*
 * Builds a new cipher for each call from the configured pass phrase, or from the built-in one when
 * the setting is null. The string methods wrap the byte methods in UTF-8 and base64.
 */
using System.Security.Cryptography;
using System.Text;
using QuorVale.Runtime;

namespace QuorVale.Common;

/// <summary>The cipher of cached files: AES-128 in ECB mode, keyed by the start of the cache pass phrase.</summary>
public static class FileEncrypted
{
    public const string PassPhraseSetting = "VANTOR_CACHE_PASSPHRASE";

    private const string DefaultPassPhrase = "^%~72|mistlepod|crane|fox|39{)(+}=]";
    private const int KeyBytes = 16;

    /// <summary>
    /// Looked up on every access, so a changed setting applies from the next call, and data written
    /// under the earlier key no longer decrypts.
    /// </summary>
    public static string PrivateKey => GameHost.Setting(PassPhraseSetting) ?? DefaultPassPhrase;

    public static Aes CreateAesCipher()
    {
        var passPhrase = Encoding.UTF8.GetBytes(PrivateKey);
        // Counts UTF-8 bytes, not characters.
        if (passPhrase.Length < KeyBytes)
        {
            throw new CryptographicException($"{PassPhraseSetting} must be at least {KeyBytes} bytes long.");
        }

        var cipher = Aes.Create();
        // Bytes past the sixteenth do not affect the key.
        cipher.Key = passPhrase[..KeyBytes];
        cipher.Mode = CipherMode.ECB;
        cipher.Padding = PaddingMode.PKCS7;
        return cipher;
    }

    /// <summary>
    /// PKCS7 adds 1 to 16 bytes, so 16 bytes become 32, and DecryptData restores the exact length.
    /// </summary>
    public static byte[] EncryptData(byte[] toEncryptArray)
    {
        using var cipher = CreateAesCipher();
        return cipher.EncryptEcb(toEncryptArray, cipher.Padding);
    }

    public static byte[] DecryptData(byte[] toDecrypt)
    {
        using var cipher = CreateAesCipher();
        return cipher.DecryptEcb(toDecrypt, cipher.Padding);
    }

    public static string EncryptData(string toEncrypt) => Convert.ToBase64String(EncryptData(Encoding.UTF8.GetBytes(toEncrypt)));

    public static string DecryptData(string toDecrypt) => Encoding.UTF8.GetString(DecryptData(Convert.FromBase64String(toDecrypt)));
}
