using Microsoft.AspNetCore.Server.Kestrel.Core;

namespace QuorVale.Server.Transport;

/// <summary>
/// Bounds what any local process can make the server hold, so that a flood of connections never takes the process down with the
/// game in it. Past the bound a newcomer takes the place of the connection that has waited longest without a request; an idle one
/// is closed after a short while, and so is one whose request comes too slowly.
/// </summary>
/// <remarks>
/// Without them the web server takes every connection that comes and keeps each idle for two minutes: some twenty thousand idle
/// loopback connections used up the process's open files and it aborted. The game needs one or two connections, and sends each
/// request whole as soon as it has connected, so the limits cost it nothing.
/// </remarks>
internal static class ServerLimits
{
    public const int MaxConnections = 100;

    public const int MaxRequestBytes = 64 * 1024;

    /// <summary>A login holds a device id, a player id and a version of a hundred characters or so, and a short map.</summary>
    public const int MaxLoginBytes = 2 * 1024;

    /// <summary>For headers and bodies; a whole request is a few kilobytes, and on loopback it arrives at once.</summary>
    public const int MinBytesPerSecond = 16 * 1024;

    /// <summary>How long the body of a request refused by its headers is read, so that the connection closes without losing the answer.</summary>
    public static readonly TimeSpan RefusedBodyPatience = TimeSpan.FromMilliseconds(250);

    /// <summary>
    /// How much of the body of a request refused by its headers is read at most, and thrown away: on loopback, what a caller has
    /// already sent when the answer reaches it, a few megabytes of the system's buffers, comes within a few milliseconds.
    /// </summary>
    public const long RefusedBodyBytes = 16L * 1024 * 1024;

    /// <summary>How long a connection may wait for a request, before its first and between two.</summary>
    public static readonly TimeSpan IdleTimeout = TimeSpan.FromSeconds(2);

    /// <summary>How long the headers of a request may take once its first byte has come.</summary>
    public static readonly TimeSpan HeadersTimeout = TimeSpan.FromSeconds(2);

    /// <summary>How long a body or an answer may lag behind <see cref="MinBytesPerSecond"/> before its connection is closed.</summary>
    public static readonly TimeSpan RateGrace = TimeSpan.FromSeconds(2);

    /// <param name="gate">Bounds the connections at once, to <see cref="MaxConnections"/>.</param>
    public static void Apply(KestrelServerOptions settings, ConnectionGate gate)
    {
        var limits = settings.Limits;
        limits.MaxConcurrentUpgradedConnections = 0;
        limits.MaxRequestBodySize = MaxRequestBytes;
        limits.KeepAliveTimeout = IdleTimeout;
        limits.RequestHeadersTimeout = HeadersTimeout;
        limits.MinRequestBodyDataRate = new(MinBytesPerSecond, RateGrace);
        limits.MinResponseDataRate = new(MinBytesPerSecond, RateGrace);

        // The game speaks HTTP/1.1 only; a second protocol would be a second set of limits to keep.
        settings.ConfigureEndpointDefaults(endpoint =>
        {
            endpoint.Protocols = HttpProtocols.Http1;
            endpoint.Use(gate.Admit);
        });
    }
}
