using System.Text.Json;

namespace QuorVale.Content;

/// <summary>Says in which bundle, beside the catalogue's own file, the asset of each key lies.</summary>
public sealed record ContentCatalog(string Address, string Digest, IReadOnlyDictionary<string, ContentCatalog.Entry> Entries)
{
    /// <exception cref="IOException">The file cannot be fetched or is no catalogue.</exception>
    public static async Task<ContentCatalog> Fetch(string address)
    {
        var transfer = new WebTransfer(address);
        await StallGuard.Watch(transfer, transfer.Send());
        var json = transfer.Answer is { IsError: false } answer ? answer.Body : throw new IOException($"{address}: {transfer.Error}");
        try
        {
            var entries = JsonSerializer.Deserialize<Dictionary<string, Entry>>(json, AssetBundleManifest.JsonOptions);
            return entries is not null && entries.Values.All(entry => BundleRecord.IsSafeName(entry?.Bundle))
                ? new ContentCatalog(address, Common.Utils.Md5Sum(json), entries)
                : throw new JsonException("An entry names no bundle of this folder.");
        }
        catch (JsonException failure)
        {
            throw new IOException($"{address} is no catalogue.", failure);
        }
    }

    public string AddressOf(string bundleName) => Address[..(Address.LastIndexOf('/') + 1)] + bundleName;

    /// <param name="Asset">The asset's name in the bundle, when that is not its key.</param>
    public sealed record Entry(string Bundle, string Hash, string? Asset = null, string[]? Labels = null);
}
