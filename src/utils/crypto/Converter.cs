namespace zq;

/// <summary>The hexadecimal and digest texts of the cipher helpers.</summary>
public static class Converter
{
    /// <summary>Hexadecimal text with a prefix of the caller's choice.</summary>
    public static class HEX
    {
        public static string ToHex(byte[] data, string prefix) => prefix + QuorVale.Common.HEX.ToHex(data);

        public static byte[] FromHEX(string hexString) => QuorVale.Common.HEX.FromHEX(hexString);
    }

    /// <summary>SHA-2 digests as upper-case hexadecimal.</summary>
    public static class SHA
    {
        public static string GenerateSHA256String(string inputString) => QuorVale.Common.SHA.GenerateSHA256String(inputString);

        public static string GenerateSHA512String(string inputString) => QuorVale.Common.SHA.GenerateSHA512String(inputString);

        public static string GetStringFromHash(byte[] hash) => QuorVale.Common.SHA.GetStringFromHash(hash);
    }
}
