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
/// Ids are forgotten by the clock of the moment, which may be set back afterwards; so the newest time that a forgotten id can carry
/// is kept with them, and a request signed at or before it is refused by its time, as if its window had passed. Trusting the clock
/// alone would serve the same bytes again once it was set back behind them.
/// </remarks>
internal sealed class ReplayGuard
{
    private static readonly long WindowSeconds = (long)RequestSigner.TimeWindow.TotalSeconds;

    private readonly PlayerStore _store;
    private readonly TimeProvider _calendar;
    private readonly Lock _sweeping = new();
    private long? _lastSweep;

    public ReplayGuard(PlayerStore store, TimeProvider calendar) => (_store, _calendar) = (store, calendar);

    /// <summary>Called only once the signature is known to be good, so that nobody else can fill the table.</summary>
    public T ServeOnce<T>(string id, string time, Func<T> serve)
    {
        var now = _calendar.GetUtcNow().ToUnixTimeSeconds();
        var hasTime = long.TryParse(time, NumberStyles.None, CultureInfo.InvariantCulture, out var sent);
        RefusalException.ThrowIf(!hasTime || Math.Abs(now - sent) > WindowSeconds, Refusal.ClockOff);
        RefusalException.ThrowIf(id.Length is 0 or > RequestSigner.MaxIdLength);
        var isSweepDue = IsSweepDue(now);
        var served = _store.InTransaction(() =>
        {
            if (isSweepDue)
            {
                _store.ForgetServed(now, now - WindowSeconds - 1);
            }

            RefusalException.ThrowIf(sent <= _store.ForgottenThrough(), Refusal.ClockOff);
            RefusalException.ThrowIf(!_store.MarkServed(id, sent + WindowSeconds), Refusal.Replayed);
            return serve();
        });

        if (isSweepDue)
        {
            lock (_sweeping)
            {
                _lastSweep = now;
            }
        }

        return served;
    }

    /// <summary>
    /// An id whose time has left the window is refused by its time, so it need not be kept. Swept once a window, and again when the
    /// clock has gone back, in the transaction of a call; it counts as done only once that call is committed. Counted at once, a sweep
    /// that a refused call rolled back would put the next off by a window while the ids piled up; in a transaction of its own, a
    /// refused call would write to the file.
    /// </summary>
    private bool IsSweepDue(long now)
    {
        lock (_sweeping)
        {
            return _lastSweep is not { } last || now < last || now - last >= WindowSeconds;
        }
    }
}
