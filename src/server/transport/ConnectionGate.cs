using System.Diagnostics;
using Microsoft.AspNetCore.Connections;

namespace QuorVale.Server.Transport;

/// <summary>
/// Holds at most so many connections at once. A newcomer past the bound takes the place of the connection that has waited longest
/// without a whole request, and is closed at once only when every connection has one that is being answered.
/// </summary>
/// <remarks>
/// Refusing the newcomer instead, as the web server's own bound does, would let idle connections that came first shut the game out
/// until they time out; the game sends its request as soon as it has connected, so a place that it takes is soon its own.
/// </remarks>
internal sealed class ConnectionGate(int most)
{
    private readonly Lock _gate = new();
    private readonly Dictionary<string, Place> _places = [];

    public ConnectionDelegate Admit(ConnectionDelegate next) => async connection =>
    {
        if (!TryEnter(connection))
        {
            connection.Abort(new ConnectionAbortedException("Every place is in the middle of a request."));
            return;
        }

        try
        {
            await next(connection);
        }
        finally
        {
            lock (_gate)
            {
                _places.Remove(connection.ConnectionId);
            }
        }
    };

    /// <summary>
    /// A request's headers have come on the connection: it is given up for a newcomer only when no connection is left that waits for
    /// its headers, the longest waiting first.
    /// </summary>
    public void Open(string connectionId) => Mark(connectionId, Stage.Reading);

    /// <summary>
    /// A request has come whole on the connection, body and all: it is not given up for a newcomer till it is answered. Counted from
    /// its headers, a place would be held by anyone who sends a body slowly, for as long as the body takes.
    /// </summary>
    public void Begin(string connectionId) => Mark(connectionId, Stage.Busy);

    public void End(string connectionId) => Mark(connectionId, Stage.Waiting);

    private bool TryEnter(ConnectionContext connection)
    {
        Place? longestIdle = null;
        lock (_gate)
        {
            if (_places.Count >= most)
            {
                longestIdle = _places.Values.Where(place => place.Stage != Stage.Busy).OrderBy(place => place.Stage)
                    .ThenBy(place => place.IdleSince).FirstOrDefault();
                if (longestIdle is null)
                {
                    return false;
                }

                _places.Remove(longestIdle.Connection.ConnectionId);
            }

            _places[connection.ConnectionId] = new(connection) { IdleSince = Stopwatch.GetTimestamp() };
        }

        longestIdle?.Connection.Abort(new ConnectionAbortedException("Its place went to a newcomer."));
        return true;
    }

    private void Mark(string connectionId, Stage stage)
    {
        lock (_gate)
        {
            if (_places.TryGetValue(connectionId, out var place))
            {
                (place.Stage, place.IdleSince) = (stage, Stopwatch.GetTimestamp());
            }
        }
    }

    /// <summary>In the order in which connections are given up for a newcomer.</summary>
    private enum Stage
    {
        Waiting,
        Reading,
        Busy,
    }

    private sealed class Place(ConnectionContext connection)
    {
        public ConnectionContext Connection => connection;

        public Stage Stage { get; set; }

        public long IdleSince { get; set; }
    }
}
