using System.Security.Cryptography;
using QuorVale.Driver;
using zq;

namespace QuorVale.Common.Tests;

public sealed class CipherTests
{
    private const string BaseballUnderDefaultPhrase = "YsumE0zJdgcRsuM0Ruv8WQ==";

    [Fact]
    public void The_file_cipher_keeps_its_stored_format_and_refuses_damage()
    {
        using var host = new HeadlessHost();

        Assert.Equal(BaseballUnderDefaultPhrase, FileEncrypted.EncryptData("baseball"));
        Assert.Equal("baseball", FileEncrypted.DecryptData(BaseballUnderDefaultPhrase));
        Assert.ThrowsAny<CryptographicException>(() => FileEncrypted.DecryptData(new byte[31]));
        Assert.Throws<FormatException>(() => FileEncrypted.DecryptData("not base64!"));
    }

    [Theory]
    [InlineData("quite another pass phrase")]
    [InlineData("short")]
    public void Another_pass_phrase_cannot_read_the_file(string phrase)
    {
        using var host = new HeadlessHost(new HostOptions { Settings = { [FileEncrypted.PassPhraseSetting] = phrase } });

        Assert.ThrowsAny<CryptographicException>(() => FileEncrypted.DecryptData(BaseballUnderDefaultPhrase));
    }

    [Fact]
    public void Zero_padding_stays_on_decrypted_text()
    {
        const string key = "0123456789abcdef";
        var padded = "hello".PadRight(16, '\0');

        Assert.Equal("mezONXEKqJ1NS8AvesAMmA==", AES_CBC.Encrypt("hello", "password", "saltsalt"));
        Assert.Equal(padded, AES_CBC.Decrypt("mezONXEKqJ1NS8AvesAMmA==", "password", "saltsalt"));
        Assert.Equal(padded, AES_ECB.Decrypt(AES_ECB.Encrypt("hello", key), key));
        Assert.Equal(padded, AES_ECB.DecryptHex(AES_ECB.EncryptHex("68656c6c6f", key), key));
        Assert.ThrowsAny<CryptographicException>(() => AES_ECB.Encrypt("hello", "ten bytes!"));
    }

    [Fact]
    public void Rsa_carries_a_text_longer_than_one_block()
    {
        using var pair = System.Security.Cryptography.RSA.Create(1024);
        var text = new string('é', 200);

        var cipherText = zq.RSA.Encrypt(text, pair.ExportSubjectPublicKeyInfoPem());

        Assert.Equal(text, zq.RSA.Decrypt(cipherText, Convert.ToBase64String(pair.ExportRSAPrivateKey())));
    }

    [Fact]
    public void A_public_key_is_read_only_when_every_length_takes_the_long_form()
    {
        using var small = System.Security.Cryptography.RSA.Create(512);
        using var large = System.Security.Cryptography.RSA.Create(1024);

        using var read = zq.RSA.RSAProviderFromPublicKey(Convert.ToBase64String(large.ExportSubjectPublicKeyInfo()));

        Assert.Equal(large.ExportParameters(false).Modulus, read?.ExportParameters(false).Modulus);
        Assert.Null(zq.RSA.RSAProviderFromPublicKey(Convert.ToBase64String(small.ExportSubjectPublicKeyInfo())));
    }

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
