using System.Globalization;
using QuorVale.Rules;
using QuorVale.Server.Storage;

namespace QuorVale.Server.Transport;

/// <summary>
/// Serves each signed request once: its time must lie within the window around the server's clock, and its id must not have been
/// served before. The id is kept in the database in the transaction of the change it served, so a restart, however soon, forgets
/// none; a request that was refused or failed leaves no trace, and is judged anew if it comes again.
/// </summary>
internal sealed class ReplayGuard
{
    private static readonly long WindowSeconds = (long)RequestSigner.TimeWindow.TotalSeconds;

    private readonly PlayerStore _store;
    private readonly TimeProvider _calendar;
    private long _nextSweep;

    public ReplayGuard(PlayerStore store, TimeProvider calendar)
    {
        (_store, _calendar) = (store, calendar);
        _nextSweep = calendar.GetUtcNow().ToUnixTimeSeconds();
    }

    /// <summary>Called only once the signature is known to be good, so that nobody else can fill the table.</summary>
    public T ServeOnce<T>(string id, string time, Func<T> serve)
    {
        var now = _calendar.GetUtcNow().ToUnixTimeSeconds();
        var hasTime = long.TryParse(time, NumberStyles.None, CultureInfo.InvariantCulture, out var sent);
        RefusalException.ThrowIf(!hasTime || Math.Abs(now - sent) > WindowSeconds, Refusal.ClockOff);
        RefusalException.ThrowIf(id.Length is 0 or > RequestSigner.MaxIdLength);
        return _store.InTransaction(() =>
        {
            RefusalException.ThrowIf(!_store.MarkServed(id, sent + WindowSeconds), Refusal.Replayed);
            Sweep(now);
            return serve();
        });
    }

    /// <summary>An id whose time has left the window is refused by its time, so it need not be kept.</summary>
    private void Sweep(long now)
    {
        if (now < _nextSweep)
        {
            return;
        }

        _store.ForgetServedBefore(now);
        _nextSweep = now + WindowSeconds;
    }
}
