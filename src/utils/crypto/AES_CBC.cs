/*
 * Derives key and IV afresh on each call from the password and salt, so both sides need only those
 * two to agree. The string methods wrap the byte methods, with base64 as the encrypted form. Equal
 * password, salt and data give equal output.
 */
using System.Security.Cryptography;
using System.Text;
using QuorVale.Common;

namespace zq;

/// <summary>AES-CBC with a key and IV derived from a password; the zero padding stays on decrypted data.</summary>
public static class AES_CBC
{
    private const int KeyBytes = 16;
    private const int IvBytes = 16;
    /// <summary>
    /// Part of the data format: another count derives another key and IV, and existing data no
    /// longer decrypts.
    /// </summary>
    private const int Iterations = 1000;

    /// <summary>The PBKDF2 output: the key followed by the IV.</summary>
    public static byte[] GenerateKey(byte[] password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, Iterations, HashAlgorithmName.SHA1, KeyBytes + IvBytes);

    public static byte[] EncryptBytes(byte[] bytes, byte[] encryptKey, byte[] salt)
    {
        using var cipher = CreateCipher(encryptKey, salt);
        return cipher.EncryptCbc(bytes, cipher.IV, PaddingMode.Zeros);
    }

    /// <summary>
    /// Takes whole 16-byte blocks. Five bytes encrypted come back as 16, the last 11 zero, so the
    /// caller must know the real length.
    /// </summary>
    public static byte[] DecryptBytes(byte[] bytes, byte[] encryptKey, byte[] salt)
    {
        using var cipher = CreateCipher(encryptKey, salt);
        return cipher.DecryptCbc(bytes, cipher.IV, PaddingMode.Zeros);
    }

    public static string Encrypt(string bytes, string encryptKey, string salt) =>
        Convert.ToBase64String(EncryptBytes(Utils.GetBytes(bytes), Utils.GetBytes(encryptKey), Utils.GetBytes(salt)));

    public static string Decrypt(string bytes, string encryptKey, string salt) =>
        Encoding.UTF8.GetString(DecryptBytes(Convert.FromBase64String(bytes), Utils.GetBytes(encryptKey), Utils.GetBytes(salt)));

    /// <summary>
    /// The caller disposes the cipher.
    /// </summary>
    private static Aes CreateCipher(byte[] password, byte[] salt)
    {
        var derived = GenerateKey(password, salt);
        var cipher = Aes.Create();
        cipher.Key = derived[..KeyBytes];
        cipher.IV = derived[KeyBytes..];
        return cipher;
    }
}
