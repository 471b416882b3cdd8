using System.Globalization;
using QuorVale.Rules;
using QuorVale.Server.Storage;

namespace QuorVale.Server.Transport;

/// <summary>
/// Serves each signed request once: its time must lie within the window around the server's clock, and its id must not have been
/// served before. The id is kept in the database in the transaction of the change it served, so a restart, however soon, forgets
/// none; a request that was refused or failed leaves no trace, and is judged anew if it comes again.
/// </summary>
/// <remarks>
/// An id is forgotten only once it is old by two clocks: held for two windows by the server's own running time, which no setting of
/// the time moves and which goes on across restarts, and signed more than a window before the wall clock of the moment. Forgotten by
/// the wall clock alone, a clock that once ran ahead forgot every id at once, and so had to refuse every request signed before the
/// time it had run to, however long the clock took to get there again once it was set right. Two windows, since a request may carry
/// a time a window ahead of the server's clock. The times of the requests forgotten are kept as spans, which only grow: a clock set
/// back behind them would otherwise let their very bytes in again; a new request is refused only when its time falls in one.
/// </remarks>
internal sealed class ReplayGuard
{
    private static readonly long WindowSeconds = (long)RequestSigner.TimeWindow.TotalSeconds;
    private static readonly long HeldSeconds = 2 * WindowSeconds;

    private readonly PlayerStore _store;
    private readonly TimeProvider _calendar;
    private readonly long _ranBefore;
    private readonly long _startedAt;
    private readonly Lock _sweeping = new();
    private long? _lastSweep;

    public ReplayGuard(PlayerStore store, TimeProvider calendar)
    {
        (_store, _calendar) = (store, calendar);
        (_ranBefore, _startedAt) = (store.RunningSeconds(), calendar.GetTimestamp());
    }

    /// <summary>The seconds that the server has run, in this process and before it, with this database.</summary>
    private long Running => _ranBefore + (long)_calendar.GetElapsedTime(_startedAt).TotalSeconds;

    /// <summary>Called only once the signature is known to be good, so that nobody else can fill the table.</summary>
    public T ServeOnce<T>(string id, string time, Func<T> serve)
    {
        var now = _calendar.GetUtcNow().ToUnixTimeSeconds();
        if (!long.TryParse(time, NumberStyles.None, CultureInfo.InvariantCulture, out var sent))
        {
            throw new RefusalException(Refusal.ClockOff, $"its time '{time}' is no whole number of seconds");
        }

        if (Math.Abs(now - sent) > WindowSeconds)
        {
            throw new RefusalException(Refusal.ClockOff, $"its time is {Math.Abs(now - sent)} s {(sent > now ? "ahead of" : "behind")} "
                + $"the server's clock, further than the {WindowSeconds} s either way that it takes; the caller's clock or the "
                + "server's is to be set right");
        }

        RefusalException.ThrowIf(id.Length is 0 or > RequestSigner.MaxIdLength);
        var running = Running;
        var isSweepDue = IsSweepDue(running);
        var served = _store.InTransaction(() =>
        {
            if (isSweepDue)
            {
                _store.ForgetServed(now, running - HeldSeconds, running, WindowSeconds, HeldSeconds);
            }

            if (_store.ForgottenSpanOf(sent) is var (first, last))
            {
                throw new RefusalException(Refusal.ClockOff, $"its time {sent} lies among those of requests that were served and "
                    + $"forgotten since (from {first} to {last}), while a clock was set otherwise, and their very bytes must not be "
                    + $"served again; requests signed at those times are refused, and pass again once the clock is past {last + WindowSeconds}");
            }

            RefusalException.ThrowIf(!_store.MarkServed(id, sent + WindowSeconds, running), Refusal.Replayed);
            return serve();
        });

        if (isSweepDue)
        {
            lock (_sweeping)
            {
                _lastSweep = running;
            }
        }

        return served;
    }

    /// <summary>
    /// Swept once a window of running time, in the transaction of a call; it counts as done only once that call is committed.
    /// Counted at once, a sweep that a refused call rolled back would put the next off by a window while the ids piled up; in a
    /// transaction of its own, a refused call would write to the file.
    /// </summary>
    private bool IsSweepDue(long running)
    {
        lock (_sweeping)
        {
            return _lastSweep is not { } last || running - last >= WindowSeconds;
        }
    }
}
