namespace QuorVale.Common;

/// <summary>The URL-safe, unpadded base64 of RFC 4648.</summary>
public static class Base64Url
{
    public static string Encode(byte[] input) => System.Buffers.Text.Base64Url.EncodeToString(input);

    /// <summary>Also accepts the standard alphabet, which some token issuers use.</summary>
    public static byte[] Decode(string input)
    {
        var padding = (input.Length % 4) switch
        {
            0 => "",
            2 => "==",
            3 => "=",
            _ => throw new ArgumentOutOfRangeException(nameof(input), "Illegal base64url string!"),
        };
        return Convert.FromBase64String(input.Replace('-', '+').Replace('_', '/') + padding);
    }
}
