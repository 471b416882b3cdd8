/*
 * Pins the file cipher, the AES helpers and the RSA key reader to fixed texts, damaged input and
 * loosely written keys. The file cipher tests run inside a HeadlessHost, whose settings can supply
 * the pass phrase. For RSA, keys from the platform library are exported, or rebuilt byte by byte
 * through PrivateKey and Length, and then handed to zq.RSA as base64 or PEM. A key layout test
 * passes when the rebuilt key still decrypts what the platform key encrypted.
 */
using System.Security.Cryptography;
using QuorVale.Driver;
using zq;

namespace QuorVale.Common.Tests;

public sealed class CipherTests
{
    /// <summary>
    /// The expected output for "baseball" with no pass phrase set. A change to key derivation, mode
    /// or padding breaks this match, and with it the reading of files already stored.
    /// </summary>
    private const string BaseballUnderDefaultPhrase = "YsumE0zJdgcRsuM0Ruv8WQ==";

    [Fact]
    public void The_file_cipher_keeps_its_stored_format_and_refuses_damage()
    {
        using var host = new HeadlessHost();

        Assert.Equal(BaseballUnderDefaultPhrase, FileEncrypted.EncryptData("baseball"));
        Assert.Equal("baseball", FileEncrypted.DecryptData(BaseballUnderDefaultPhrase));
        // A 31-byte input is not a whole number of 16-byte blocks. The text overload below fails
        // earlier, while decoding base64, hence the different exception type.
        Assert.ThrowsAny<CryptographicException>(() => FileEncrypted.DecryptData(new byte[31]));
        Assert.Throws<FormatException>(() => FileEncrypted.DecryptData("not base64!"));
    }

    [Theory]
    [InlineData("quite another pass phrase")]
    [InlineData("short")]
    public void Another_pass_phrase_cannot_read_the_file(string phrase)
    {
        // The phrase must be in the settings when the host opens. The cipher text was made under
        // the default phrase, so either replacement gives a key that does not fit, whatever the
        // phrase's length.
        using var host = new HeadlessHost(new HostOptions { Settings = { [FileEncrypted.PassPhraseSetting] = phrase } });

        Assert.ThrowsAny<CryptographicException>(() => FileEncrypted.DecryptData(BaseballUnderDefaultPhrase));
    }

    [Fact]
    public void Zero_padding_stays_on_decrypted_text()
    {
        const string key = "0123456789abcdef";
        // Five bytes of text are filled with 11 zero bytes to one 16-byte block, and decryption
        // does not strip them. Callers that need the exact text must trim it themselves.
        var padded = "hello".PadRight(16, '\0');

        Assert.Equal("mevKYUMAoL4QF2XzbaDAmJ==", AES_CBC.Encrypt("hello", "password", "saltsalt"));
        Assert.Equal(padded, AES_CBC.Decrypt("mevKYUMAoL4QF2XzbaDAmJ==", "password", "saltsalt"));
        Assert.Equal(padded, AES_ECB.Decrypt(AES_ECB.Encrypt("hello", key), key));
        Assert.Equal(padded, AES_ECB.DecryptHex(AES_ECB.EncryptHex("68656c6c6f", key), key));
        // The key's bytes are used at their own length, and ten is not an AES key size (16, 24 or
        // 32).
        Assert.ThrowsAny<CryptographicException>(() => AES_ECB.Encrypt("hello", "ten bytes!"));
    }

    [Fact]
    public void Rsa_carries_a_text_longer_than_one_block()
    {
        using var pair = System.Security.Cryptography.RSA.Create(1024);
        // In UTF-8 this is 400 bytes, while a 1024-bit key with PKCS#1 v1.5 padding takes at most
        // 117 bytes a block. Encrypt therefore has to split the text, and Decrypt has to join the
        // blocks again.
        var text = new string('é', 200);

        var cipherText = zq.RSA.Encrypt(text, pair.ExportSubjectPublicKeyInfoPem());

        Assert.Equal(text, zq.RSA.Decrypt(cipherText, Convert.ToBase64String(pair.ExportRSAPrivateKey())));
    }

    /// <summary>
    /// DER writes a length below 128 in one byte and a longer one behind a marker byte. In a
    /// 512-bit public key the outer lengths all fit the short form, which this reader answers with
    /// null. In a 1024-bit key they need the long form.
    /// </summary>
    [Fact]
    public void A_public_key_is_read_only_when_every_length_takes_the_long_form()
    {
        using var small = System.Security.Cryptography.RSA.Create(512);
        using var large = System.Security.Cryptography.RSA.Create(1024);

        using var read = zq.RSA.RSAProviderFromPublicKey(Convert.ToBase64String(large.ExportSubjectPublicKeyInfo()));

        Assert.Equal(large.ExportParameters(false).Modulus, read?.ExportParameters(false).Modulus);
        Assert.Null(zq.RSA.RSAProviderFromPublicKey(Convert.ToBase64String(small.ExportSubjectPublicKeyInfo())));
    }

    public enum KeyLayout
    {
        AsWritten,
        EveryLengthInTwoBytes,
        ZeroBytesBeforeEveryValue,
        WrongSequenceLength,
    }

    // A 512-bit key whose private exponent and coefficient are each a byte shorter than their width.
    private const string KeyWithShortValues =
        "MIIBOQIBAAJBAOv1xrOVBiQbJqDZw2C+kj5Cvf/1DV/tX7nQxz98qczPtAGZ+I31015G/ddOprouWSc/GjJx0MrRhel2Bih492UCAwEAAQJAAOSVM+jEdS6FHua0"
        + "DpGqDAJEpctPmaVUT2ey2VKncdb1gyi7SYIt/L53a5SnYjhp7NSbM+6auLjTgwRyloJuAQIhAPoXswZhmD5/IYPFAJF76Ql/grT0FQS9ewr20Zn4zWbVAiEA8Yie"
        + "Oi77AVZrgDdjzBUwhAxZQ6faDs/efz0Bu7bgtlECIHZwVNNX0t7+HCQoXw2HLiTWY1NJKM8W4TefDkKqBrSFAiBR4ikSPJ8n4u5q91xD8eMSwUT55MvOPbaGmF4g"
        + "D227IQIgAKNYmcgkuiLAnZr2D3VzqSVsGCYsuprlPwis2n69zrs=";

    [Theory]
    [InlineData(KeyLayout.AsWritten)]
    [InlineData(KeyLayout.EveryLengthInTwoBytes)]
    [InlineData(KeyLayout.ZeroBytesBeforeEveryValue)]
    [InlineData(KeyLayout.WrongSequenceLength)]
    public void A_private_key_laid_out_loosely_still_decrypts(KeyLayout layout)
    {
        using var pair = System.Security.Cryptography.RSA.Create();
        // Importing and exporting the stored key gives its separate numbers, which PrivateKey can
        // then lay out anew. The cipher text comes from the platform library, so the test covers
        // the key reader apart from zq.RSA.Encrypt.
        pair.ImportRSAPrivateKey(Convert.FromBase64String(KeyWithShortValues), out _);
        var cipherText = pair.Encrypt("home run"u8.ToArray(), RSAEncryptionPadding.Pkcs1);

        var key = Convert.ToBase64String(PrivateKey(pair.ExportParameters(true), layout));

        Assert.Equal("home run"u8.ToArray(), zq.RSA.Decrypt(cipherText, key));
    }

    // A PKCS#1 private key, in its usual form or written loosely in one of the ways that the key reader passes over.
    private static byte[] PrivateKey(RSAParameters p, KeyLayout layout)
    {
        byte[] Integer(byte[] value)
        {
            // Exported parameters are filled to a fixed width with leading zeros, while a DER
            // integer is written without them. Trimming restores the short values, which the
            // reader must widen again before the platform accepts the key.
            var trimmed = value.SkipWhile(b => b == 0).ToArray();
            // DER integers are signed, so a value whose first byte is 0x80 or more needs a zero in
            // front to stay positive.
            byte[] content = trimmed[0] >= 0x80 ? [0x00, .. trimmed] : trimmed;
            // For three bytes of content, the usual header is 02 03. The two-byte form writes 02
            // 82 00 03, and the zero-filled form writes 02 05 00 00, counting the extra zeros in
            // the length.
            return layout switch
            {
                KeyLayout.EveryLengthInTwoBytes => [0x02, 0x82, (byte)(content.Length >> 8), (byte)content.Length, .. content],
                KeyLayout.ZeroBytesBeforeEveryValue => [0x02, .. Length(content.Length + 2), 0x00, 0x00, .. content],
                _ => [0x02, .. Length(content.Length), .. content],
            };
        }

        // The version number 0 comes first, then the eight values in PKCS#1 order. The format
        // carries no names, so the reader tells them apart by position.
        byte[] body =
        [
            0x02, 0x01, 0x00,
            .. new[] { p.Modulus, p.Exponent, p.D, p.P, p.Q, p.DP, p.DQ, p.InverseQ }.SelectMany(v => Integer(v!)),
        ];
        // A stated length of 0 in front of a full body shows that the reader does not rely on the
        // outer length.
        var length = layout == KeyLayout.WrongSequenceLength ? 0 : body.Length;
        return [0x30, 0x82, (byte)(length >> 8), (byte)length, .. body];
    }

    /// <summary>
    /// Covers lengths up to 255: 65 is written as 41, and 200 as 81 C8. The values of a 512-bit key
    /// stay far below that limit.
    /// </summary>
    private static byte[] Length(int length) => length < 0x80 ? [(byte)length] : [0x81, (byte)length];

    /// <summary>
    /// The first input lacks the sequence tag 0x30, the second has 03 where the version's integer
    /// tag 02 belongs, and the third states version 1 instead of 0. The public reader returns null
    /// for these, while the private reader throws.
    /// </summary>
    [Theory]
    [InlineData("31", "Unexpected value read reader.ReadUInt16()")]
    [InlineData("3081100301", "Unexpected version")]
    [InlineData("30820110020101", "Unexpected value read reader.ReadByte()")]
    public void A_malformed_rsa_key_is_refused(string hex, string message)
    {
        var key = Convert.ToBase64String(HEX.FromHEX(hex));

        Assert.Null(zq.RSA.RSAProviderFromPublicKey(key));
        Assert.Equal(message, Assert.Throws<CryptographicException>(() => zq.RSA.RSAProviderFromPrivateKey(key)).Message);
    }
}
