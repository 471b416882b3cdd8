using System.Net;
using System.Net.Http.Headers;
using QuorVale.Runtime;
using QuorVale.Services;

namespace QuorVale.Content;

/// <summary>One exchange with a server, or one read of a local file, which a routine can poll and abort.</summary>
public sealed class WebTransfer(string address, string method = "GET")
{
    public const int MaxBodyBytes = 256 * 1024 * 1024;
    private const int ChunkBytes = 64 * 1024;

    /// <summary>The bytes after which a transfer of unannounced length shows half done.</summary>
    private const float UnknownLengthHalfway = 1024 * 1024;

    private readonly CancellationTokenSource _abort = new();
    private long _received;
    private long _expected;

    public string Address => address;

    public OrderedDictionary<string, string> Headers { get; } = [];

    public byte[]? Upload { get; set; }

    public string? ContentType { get; set; }

    public bool IsDone { get; private set; }

    /// <summary>Null until the transfer is done, and when no answer came.</summary>
    public HttpAnswer? Answer { get; private set; }

    /// <summary>Why no answer came.</summary>
    public Exception? Failure { get; private set; }

    public string? Error => IsHttpError ? $"HTTP {Status}" : Failure?.Message;

    public bool IsNetworkError => IsDone && Answer is null;

    public bool IsHttpError => Answer is { IsError: true };

    public int Status => (int?)Answer?.Status ?? 0;

    public long ReceivedBytes => Volatile.Read(ref _received);

    /// <summary>
    /// From 0 to 1, and it moves with every byte that comes. When the server announces no length, it nears 1 as the bytes come: a
    /// fraction that stood still until the end would make a download that is well under way look stalled to those who watch it.
    /// </summary>
    public float Progress => Answer is not null ? 1
        : Volatile.Read(ref _expected) is > 0 and var total ? (float)ReceivedBytes / total
        : ReceivedBytes / (ReceivedBytes + UnknownLengthHalfway);

    public string? GetResponseHeader(string name) => Answer?.Headers.GetValueOrDefault(name);

    /// <summary>Ends when the transfer has; a failure is read from the properties.</summary>
    public async Task Send()
    {
        var client = GameHost.Http;
        var (answer, failure) = await Background.Run(() => TryFetch(client));
        Finish(answer, failure);
    }

    public void Abort()
    {
        Finish(null, new OperationCanceledException("Request aborted"));
        _abort.Cancel();
    }

    private void Finish(HttpAnswer? answer, Exception? failure)
    {
        if (!IsDone)
        {
            (IsDone, Answer, Failure) = (true, answer, failure);
        }
    }

    private async Task<(HttpAnswer?, Exception?)> TryFetch(HttpClient client)
    {
        try
        {
            var uri = new Uri(address);
            return (uri.IsFile ? ReadFile(uri.LocalPath) : await Exchange(client, uri), null);
        }
        // A client disposed under a running exchange (the game shutting down) is a failure of that exchange like any other; left to
        // escape, it would fault a task that nobody awaits any more.
        catch (Exception failure) when (failure is HttpRequestException or IOException or OperationCanceledException
            or FormatException or NotSupportedException or UnauthorizedAccessException or ObjectDisposedException)
        {
            return (null, failure);
        }
    }

    private static HttpAnswer ReadFile(string path) => new(HttpStatusCode.OK, new Dictionary<string, string>(), File.ReadAllBytes(path));

    private async Task<HttpAnswer> Exchange(HttpClient client, Uri uri)
    {
        using var request = new HttpRequestMessage(new HttpMethod(method), uri);
        request.Content = Upload is null ? null : new ByteArrayContent(Upload);
        request.Content?.Headers.ContentType = ContentType is null ? null : MediaTypeHeaderValue.Parse(ContentType);
        foreach (var (name, value) in Headers)
        {
            request.Headers.Add(name, value);
        }

        using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, _abort.Token);
        var headers = HttpAnswer.HeadersOf(response);
        Volatile.Write(ref _expected, response.Content.Headers.ContentLength ?? 0);
        return new HttpAnswer(response.StatusCode, headers, await ReadBody(response.Content));
    }

    private async Task<byte[]> ReadBody(HttpContent content)
    {
        await using var source = await content.ReadAsStreamAsync(_abort.Token);
        using var body = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        while (await source.ReadAsync(chunk, _abort.Token) is > 0 and var count)
        {
            if (Interlocked.Add(ref _received, count) > MaxBodyBytes)
            {
                throw new IOException($"The answer is longer than {MaxBodyBytes} bytes.");
            }

            body.Write(chunk, 0, count);
        }

        return body.ToArray();
    }
}
