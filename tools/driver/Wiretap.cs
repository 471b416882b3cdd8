using System.Collections.Concurrent;
using System.Net;

namespace QuorVale.Driver;

/// <summary>One request that the game sent.</summary>
public sealed record TappedCall(string Code, IReadOnlyDictionary<string, string> Headers, byte[] Body);

/// <summary>Stands between the game and the network: it notes every request, and answers in the server's place where told to.</summary>
public sealed class Wiretap() : DelegatingHandler(new SocketsHttpHandler())
{
    private readonly ConcurrentQueue<TappedCall> _calls = [];
    private readonly ConcurrentDictionary<string, Func<CancellationToken, Task<HttpResponseMessage>>> _standIns = [];
    private readonly ConcurrentBag<CancellationToken> _hung = [];
    private readonly ConcurrentDictionary<string, int> _losses = [];
    private readonly ConcurrentDictionary<string, TaskCompletionSource> _holds = [];

    /// <summary>Raised, on the sending thread, as each request leaves.</summary>
    public event Action<string>? Sent;

    /// <summary>Raised, on the sending thread, with the status of each answer, or null when none came.</summary>
    public event Action<string, HttpStatusCode?>? Answered;

    public bool IsHanging => _hung.Any(token => !token.IsCancellationRequested) || _holds.Values.Any(gate => !gate.Task.IsCompleted);

    public List<TappedCall> CallsTo(string code) => [.. _calls.Where(call => call.Code == code)];

    public void Answer(string code, Func<HttpResponseMessage> answer) => _standIns[code] = _ => Task.FromResult(answer());

    public void Answer(string code, HttpStatusCode status, byte[]? body = null) =>
        Answer(code, () => new HttpResponseMessage(status) { Content = new ByteArrayContent(body ?? []) });

    /// <summary>Never answers; the call ends when its sender gives up.</summary>
    public void Hang(string code) => _standIns[code] = token =>
    {
        _hung.Add(token);
        return new TaskCompletionSource<HttpResponseMessage>().Task.WaitAsync(token);
    };

    /// <summary>Lets the next requests of the code reach the server, and drops their answers, as a connection that breaks would.</summary>
    public void LoseAnswers(string code, int count) => _losses[code] = count;

    /// <summary>Keeps the next requests of the code from the server until <see cref="LetThrough"/>, as a slow line would.</summary>
    public void Hold(string code) => _holds[code] = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public void LetThrough(string code)
    {
        if (_holds.TryRemove(code, out var gate))
        {
            gate.SetResult();
        }
    }

    /// <summary>Lets every call through to the server again.</summary>
    public void Restore()
    {
        _standIns.Clear();
        _losses.Clear();
        foreach (var code in _holds.Keys)
        {
            LetThrough(code);
        }
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var code = request.RequestUri?.Segments[^1] ?? "";
        var headers = request.Headers.NonValidated.ToDictionary(header => header.Key, header => header.Value.ToString());
        _calls.Enqueue(new(code, headers, request.Content is null ? [] : await request.Content.ReadAsByteArrayAsync(cancellationToken)));
        Sent?.Invoke(code);
        HttpStatusCode? status = null;
        try
        {
            if (_holds.TryGetValue(code, out var gate))
            {
                await gate.Task.WaitAsync(cancellationToken);
            }

            var response = await (_standIns.TryGetValue(code, out var answer) ? answer(cancellationToken) : base.SendAsync(request, cancellationToken));
            if (_losses.TryGetValue(code, out var losses) && losses > 0 && _losses.TryUpdate(code, losses - 1, losses))
            {
                // The server has answered, so it has done all that the call asked; only the answer goes missing.
                response.Dispose();
                throw new HttpRequestException("The connection broke before the answer arrived.");
            }

            status = response.StatusCode;
            return response;
        }
        finally
        {
            Answered?.Invoke(code, status);
        }
    }
}
