/*
 * Runs one HTTP exchange in the background and keeps its status, headers and whole body as plain
 * data, so nothing depends on the live response afterwards. Exchange fills the record, and
 * InflatedBody later uses its headers to decide whether the body still needs decompressing.
 */
using System.Net;
using QuorVale.Common;
using QuorVale.Runtime;

namespace QuorVale.Services;

/// <summary>What came back from one HTTP exchange.</summary>
public sealed record HttpAnswer(HttpStatusCode Status, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    public bool IsError => Status >= HttpStatusCode.BadRequest;

    public static Task<HttpAnswer> Exchange(HttpRequestMessage request, CancellationToken token)
    {
        var client = GameHost.Http;
        return Background.Run(async () =>
        {
            // Returns once the headers are in, so the body is still unread when the size limit
            // below is applied to it.
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token);
            var headers = HeadersOf(response);
            // A body larger than the limit makes this throw, so no answer is built from it.
            await response.Content.LoadIntoBufferAsync(gZip.MaxInflatedBytes, token);
            return new HttpAnswer(response.StatusCode, headers, await response.Content.ReadAsByteArrayAsync(token));
        });
    }

    /// <summary>A body of another length than the announced one has been inflated on its way here.</summary>
    public byte[] InflatedBody()
    {
        // With Content-Length 120 and 500 bytes in hand, the body is already inflated and goes
        // back as it is; with 120 bytes in hand, Content-Encoding decides.
        if (Body.Length == 0 || !long.TryParse(Headers.GetValueOrDefault("Content-Length"), out var length) || length != Body.Length)
        {
            return Body;
        }

        return Headers.GetValueOrDefault("Content-Encoding", "") switch
        {
            var encoding when encoding.Contains("gzip") => gZip.GZipDecompress(Body),
            var encoding when encoding.Contains("deflate") => gZip.ZLibDecompress(Body),
            _ => Body,
        };
    }

    public static Dictionary<string, string> HeadersOf(HttpResponseMessage response) => response.Headers.NonValidated
        .Concat(response.Content.Headers.NonValidated)
        .ToDictionary(header => header.Key, header => header.Value.ToString(), StringComparer.OrdinalIgnoreCase);
}
