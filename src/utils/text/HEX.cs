namespace QuorVale.Common;

/// <summary>Converts between bytes and upper-case hexadecimal text.</summary>
public static class HEX
{
    public static string ToHex(byte[] data) => Convert.ToHexString(data);

    /// <summary>Reads pairs of digits in either case; an odd last digit is ignored.</summary>
    public static byte[] FromHEX(string hexString) => Convert.FromHexString(hexString.AsSpan(0, hexString.Length / 2 * 2));
}
