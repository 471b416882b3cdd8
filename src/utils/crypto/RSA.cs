using System.Security.Cryptography;
using System.Text;
using RsaKey = System.Security.Cryptography.RSA;

namespace zq;

/// <summary>RSA with PKCS#1 v1.5 padding over data of any length, one block at a time.</summary>
public static class RSA
{
    private const int PaddingBytes = 11;
    private const byte Sequence = 0x30;
    private const byte BitString = 0x03;
    private const byte Integer = 0x02;

    // The identifier of the rsaEncryption algorithm, with its null parameter.
    private static readonly byte[] RsaEncryption =
        [0x30, 0x0D, 0x06, 0x09, 0x2A, 0x86, 0x48, 0x86, 0xF7, 0x0D, 0x01, 0x01, 0x01, 0x05, 0x00];

    public static string GetKey(string key) => key.Replace("-----BEGIN PUBLIC KEY-----", "").Replace("-----END PUBLIC KEY-----", "");

    /// <summary>
    /// Reads an X.509 public key from base64, walking its layout byte by byte: every length must take the long form, as it does
    /// for keys of 1024 bits and more. Null when the bytes are laid out otherwise.
    /// </summary>
    public static RsaKey? RSAProviderFromPublicKey(string publicKeyString)
    {
        var der = new Layout(Convert.FromBase64String(publicKeyString));
        var opened = der.LongHeader(Sequence) && der.Skip(RsaEncryption) && der.LongHeader(BitString) && der.Skip([0x00])
            && der.LongHeader(Sequence);
        if (!opened || der.Modulus() is not { } modulus || der.ShortInteger() is not { } exponent)
        {
            return null;
        }

        var key = RsaKey.Create();
        key.ImportParameters(new RSAParameters { Modulus = modulus, Exponent = exponent });
        return key;
    }

    /// <summary>
    /// Reads a PKCS#1 private key from base64, walking its layout byte by byte. Past its opening the walk is lenient: the
    /// sequence's length is passed over, an integer without its tag reads as empty, and each integer's own length is believed.
    /// </summary>
    public static RsaKey RSAProviderFromPrivateKey(string privateKey)
    {
        var der = Convert.FromBase64String(privateKey);
        using var reader = new BinaryReader(new MemoryStream(der));
        reader.BaseStream.Position = PrivateKeyHeaderLength(der);
        var modulus = ReadInteger(reader);
        var exponent = ReadInteger(reader);
        var privateExponent = ReadInteger(reader);
        var half = (modulus.Length + 1) / 2;
        var parameters = new RSAParameters
        {
            Modulus = modulus,
            Exponent = exponent,
            D = Widen(privateExponent, modulus.Length),
            P = Widen(ReadInteger(reader), half),
            Q = Widen(ReadInteger(reader), half),
            DP = Widen(ReadInteger(reader), half),
            DQ = Widen(ReadInteger(reader), half),
            InverseQ = Widen(ReadInteger(reader), half),
        };
        var key = RsaKey.Create();
        key.ImportParameters(parameters);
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

    // A key opens with a DER sequence of long-form length, whose first member is the one-byte integer 0. Returns where the
    // integers that follow begin.
    private static int PrivateKeyHeaderLength(ReadOnlySpan<byte> der)
    {
        var sequenceHeader = der switch
        {
            [0x30, 0x81, _, ..] => 3,
            [0x30, 0x82, _, _, ..] => 4,
            _ => throw new CryptographicException("Unexpected value read reader.ReadUInt16()"),
        };
        if (der[sequenceHeader..] is not [0x02, 0x01, .. var version])
        {
            throw new CryptographicException("Unexpected version");
        }

        if (version is not [0x00, ..])
        {
            throw new CryptographicException("Unexpected value read reader.ReadByte()");
        }

        return sequenceHeader + 3;
    }

    // One integer of a private key, without its leading zero bytes. A tag other than an integer's reads as no bytes at all;
    // a length byte of 0x81 or 0x82 is followed by one or two bytes of length, any other is the length itself.
    private static byte[] ReadInteger(BinaryReader reader)
    {
        if (reader.ReadByte() != Integer)
        {
            return [];
        }

        var length = reader.ReadByte() switch
        {
            0x81 => reader.ReadByte(),
            0x82 => (reader.ReadByte() << 8) | reader.ReadByte(),
            var shortLength => shortLength,
        };
        var value = reader.ReadBytes(length);
        var leadingZeros = value.TakeWhile(b => b == 0).Count();
        return value[leadingZeros..];
    }

    // Some platforms' key import takes the private values only at the modulus's width (or half of it), so the zero bytes that
    // the walk dropped from their front go back.
    private static byte[] Widen(byte[] value, int width) =>
        value.Length >= width ? value : [.. new byte[width - value.Length], .. value];

    /// <summary>A walk through the bytes of a public key; each step is false or null when the bytes there are not as expected.</summary>
    private sealed class Layout(byte[] bytes)
    {
        private const byte OneLengthByte = 0x81;
        private const byte TwoLengthBytes = 0x82;

        private int _at;

        /// <summary>A tag followed by a length of one or two bytes, which is passed over.</summary>
        public bool LongHeader(byte tag) => Length(tag) is not null;

        public bool Skip(ReadOnlySpan<byte> expected)
        {
            if (!bytes.AsSpan(_at).StartsWith(expected))
            {
                return false;
            }

            _at += expected.Length;
            return true;
        }

        /// <summary>An integer of long-form length, without the zero byte that keeps its top bit from reading as a sign.</summary>
        public byte[]? Modulus()
        {
            if (Length(Integer) is not { } length)
            {
                return null;
            }

            if (length > 0 && Skip([0x00]))
            {
                length--;
            }

            return Take(length);
        }

        /// <summary>An integer of one length byte.</summary>
        public byte[]? ShortInteger() => Skip([Integer]) && Take(1) is [var length] ? Take(length) : null;

        private int? Length(byte tag)
        {
            if (Skip([tag, OneLengthByte]))
            {
                return Take(1) is [var length] ? length : null;
            }

            return Skip([tag, TwoLengthBytes]) && Take(2) is [var high, var low] ? (high << 8) | low : null;
        }

        private byte[]? Take(int count)
        {
            if (bytes.Length - _at < count)
            {
                return null;
            }

            _at += count;
            return bytes[(_at - count).._at];
        }
    }
}
