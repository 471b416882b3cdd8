using System.Collections.Concurrent;
using System.Globalization;
using QuorVale.Rules;

namespace QuorVale.Server.Transport;

/// <summary>
/// Lets each signed request through once: its time must lie within the window around the server's clock, and its id must not have
/// come within the window before. Ids are kept in memory only, so a time from before the server's start is refused as well.
/// </summary>
internal sealed class ReplayGuard
{
    private static readonly long WindowSeconds = (long)RequestSigner.TimeWindow.TotalSeconds;

    private readonly TimeProvider _calendar;
    private readonly long _startedAt;
    private readonly ConcurrentDictionary<string, long> _forgetAfter = new(StringComparer.Ordinal);
    private long _nextSweep;

    public ReplayGuard(TimeProvider calendar)
    {
        _calendar = calendar;
        _startedAt = calendar.GetUtcNow().ToUnixTimeSeconds();
        _nextSweep = _startedAt + WindowSeconds;
    }

    /// <summary>Called only once the signature is known to be good, so that nobody else can fill the memory.</summary>
    public void Admit(string id, string time)
    {
        var now = _calendar.GetUtcNow().ToUnixTimeSeconds();
        var hasTime = long.TryParse(time, NumberStyles.None, CultureInfo.InvariantCulture, out var sent);
        RefusalException.ThrowIf(!hasTime || Math.Abs(now - sent) > WindowSeconds, Refusal.ClockOff);
        RefusalException.ThrowIf(id.Length is 0 or > RequestSigner.MaxIdLength);
        RefusalException.ThrowIf(sent < _startedAt || !_forgetAfter.TryAdd(id, sent + WindowSeconds), Refusal.Replayed);
        Sweep(now);
    }

    /// <summary>An id whose time has left the window is refused by its time, so it need not be kept.</summary>
    private void Sweep(long now)
    {
        var due = Interlocked.Read(ref _nextSweep);
        if (now < due || Interlocked.CompareExchange(ref _nextSweep, now + WindowSeconds, due) != due)
        {
            return;
        }

        foreach (var (id, forgetAfter) in _forgetAfter)
        {
            if (forgetAfter < now)
            {
                _forgetAfter.TryRemove(id, out _);
            }
        }
    }
}
