/*
 * Runs an HTTP server in the background of a test. The constructor finds a free port, starts the
 * listener and leaves Listen looping; a request goes to Answer, which records a Visit and then
 * runs the route for its path. Routes and visits are concurrent collections because the test and
 * the server's tasks use them at the same time.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace QuorVale.Content.Tests;

/// <summary>A web server on the loopback address that serves what a test gives it, and 404 for the rest.</summary>
public sealed class LoopbackSite : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly ConcurrentDictionary<string, Func<HttpListenerResponse, Task>> _routes = new();
    private volatile bool _isClosed;

    public LoopbackSite()
    {
        // Port 0 makes the system pick a free port. The probe is disposed before the HttpListener
        // starts, as the two can't hold the port together.
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            Address = $"http://{probe.LocalEndpoint}";
        }

        _listener.Prefixes.Add($"{Address}/");
        _listener.Start();
        _ = Task.Run(Listen);
    }

    public string Address { get; }

    public ConcurrentQueue<Visit> Visits { get; } = new();

    public int CountOf(string path) => Visits.Count(visit => visit.Path == path);

    public void Route(string path, Func<HttpListenerResponse, Task> answer) => _routes[path] = answer;

    public void Serve(string path, byte[] body, int status = 200, params (string Name, string Value)[] headers) =>
        Route(path, async response =>
        {
            (response.StatusCode, response.ContentLength64) = (status, body.Length);
            Array.ForEach(headers, header => response.AddHeader(header.Name, header.Value));
            await response.OutputStream.WriteAsync(body);
        });

    public void Dispose()
    {
        // Set before closing, so that the filter in Listen already sees it when the pending wait
        // throws.
        _isClosed = true;
        _listener.Close();
    }

    private async Task Listen()
    {
        try
        {
            while (true)
            {
                // Not awaited, so a slow route doesn't hold up the next request.
                _ = Answer(await _listener.GetContextAsync());
            }
        }
        catch (Exception) when (_isClosed)
        {
            // Closing the listener is what ends the wait.
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        var (request, body) = (context.Request, new MemoryStream());
        await request.InputStream.CopyToAsync(body);
        var path = request.RawUrl?.TrimStart('/') ?? "";
        Visits.Enqueue(new Visit(path, new WebHeaderCollection { request.Headers }, body.ToArray()));
        // The lookup path has no leading slash but keeps a query string. A route runs after this
        // line and may replace the 200, as Serve does; an unknown path gets an empty 404.
        context.Response.StatusCode = _routes.TryGetValue(path, out var route) ? 200 : 404;
        await (route?.Invoke(context.Response) ?? Task.CompletedTask);
        context.Response.Close();
    }

    public sealed record Visit(string Path, WebHeaderCollection Headers, byte[] Body);
}
