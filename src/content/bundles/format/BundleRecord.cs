using System.Globalization;

namespace QuorVale.Content;

/// <summary>What a manifest or a catalogue says of one bundle.</summary>
/// <param name="Hash">Up to 32 hexadecimal digits that change with the bundle's contents.</param>
public sealed record BundleRecord(string Hash, string[]? Dependencies = null)
{
    public UInt128 ContentHash => UInt128.TryParse(Hash, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var hash) ? hash : 0;

    /// <summary>Names come from a server and end up in paths, so none may lead out of its folder.</summary>
    public static bool IsSafeName(string? name) =>
        !string.IsNullOrEmpty(name) && name[0] is not ('/' or '\\') && !name.Contains(':') && !name.Contains('\0')
        && !Uri.UnescapeDataString(name).Split('/', '\\').Any(segment => segment is "." or "..");
}
