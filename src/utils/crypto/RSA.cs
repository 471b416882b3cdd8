using System.Security.Cryptography;
using System.Text;
using RsaKey = System.Security.Cryptography.RSA;

namespace zq;

/// <summary>RSA with PKCS#1 v1.5 padding over data of any length, one block at a time.</summary>
public static class RSA
{
    private const int PaddingBytes = 11;

    public static string GetKey(string key) => key.Replace("-----BEGIN PUBLIC KEY-----", "").Replace("-----END PUBLIC KEY-----", "");

    /// <summary>Reads an X.509 public key from base64; null when the bytes are not such a key.</summary>
    public static RsaKey? RSAProviderFromPublicKey(string publicKeyString)
    {
        var der = Convert.FromBase64String(publicKeyString);
        var key = RsaKey.Create();
        try
        {
            key.ImportSubjectPublicKeyInfo(der, out _);
            return key;
        }
        catch (CryptographicException)
        {
            key.Dispose();
            return null;
        }
    }

    /// <summary>Reads a PKCS#1 private key from base64.</summary>
    public static RsaKey RSAProviderFromPrivateKey(string privateKey)
    {
        var der = Convert.FromBase64String(privateKey);
        CheckPrivateKeyHeader(der);
        var key = RsaKey.Create();
        key.ImportRSAPrivateKey(der, out _);
        return key;
    }

    public static string Encrypt(string text, string publicKey) => Convert.ToBase64String(Encrypt(Encoding.UTF8.GetBytes(text), publicKey));

    public static string Decrypt(string text, string privateKey) =>
        Encoding.UTF8.GetString(Decrypt(Convert.FromBase64String(text), privateKey));

    public static byte[] Encrypt(byte[] input, string publicKey)
    {
        using var key = RSAProviderFromPublicKey(GetKey(publicKey)) ?? throw new CryptographicException("Not an RSA public key.");
        return [.. input.Chunk(BlockBytes(key) - PaddingBytes).SelectMany(chunk => key.Encrypt(chunk, RSAEncryptionPadding.Pkcs1))];
    }

    public static byte[] Decrypt(byte[] input, string privateKey)
    {
        using var key = RSAProviderFromPrivateKey(GetKey(privateKey));
        return [.. input.Chunk(BlockBytes(key)).SelectMany(block => key.Decrypt(block, RSAEncryptionPadding.Pkcs1))];
    }

    private static int BlockBytes(RsaKey key) => key.KeySize / 8;

    // A key opens with a DER sequence of long-form length, whose first member is the one-byte integer 0.
    private static void CheckPrivateKeyHeader(ReadOnlySpan<byte> der)
    {
        var body = der switch
        {
            [0x30, 0x81, _, .. var rest] => rest,
            [0x30, 0x82, _, _, .. var rest] => rest,
            _ => throw new CryptographicException("Unexpected value read reader.ReadUInt16()"),
        };
        if (body is not [0x02, 0x01, .. var version])
        {
            throw new CryptographicException("Unexpected version");
        }

        if (version is not [0x00, ..])
        {
            throw new CryptographicException("Unexpected value read reader.ReadByte()");
        }
    }
}
