namespace QuorVale.Common;

/// <summary>The compact form of a token: base64url pieces separated by dots.</summary>
public static class Compact
{
    public static string Serialize(params IReadOnlyList<byte[]> parts)
    {
        ArgumentOutOfRangeException.ThrowIfZero(parts.Count);
        return string.Join('.', parts.Select(Base64Url.Encode));
    }

    public static List<byte[]> Parse(string token) => [.. token.Split('.').Select(Base64Url.Decode)];
}
