using System.Globalization;
using QuorVale.Common;
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Services;

/// <summary>The game's "now", in whole seconds: the device's clock, corrected by the date of the server's last answer.</summary>
public sealed class ServerTime : QuorBehaviour
{
    /// <summary>How many seconds the device is ahead of the server.</summary>
    public long DiffTime { get; private set; }

    /// <summary>The server's time at the last synchronisation.</summary>
    public long CurrentTime { get; private set; }

    public bool IsInit { get; private set; }

    public void Init(long time) => (CurrentTime, DiffTime, IsInit) = (time, TimeStamp.SecondUTC() - time, true);

    /// <exception cref="FormatException">The text is not a date.</exception>
    public void UpdateServerTimeNow(string? dateUTC)
    {
        if (!string.IsNullOrEmpty(dateUTC))
        {
            Init(DateTimeOffset.Parse(dateUTC, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal).ToUnixTimeSeconds());
        }
    }

    public long GetCurrentTimestamp() => TimeStamp.SecondUTC() - DiffTime;

    public long GetTimeNowLocal() => TimeStamp.Second() - DiffTime;

    public DateTime GetDateTimeNow() => TimeStamp.DateTimeFromSeconds(GetCurrentTimestamp());

    public DateTime GetDateTimeNowLocal() => TimeStamp.DateTimeFromLocalSeconds(GetTimeNowLocal());

    protected override void QuorAwake()
    {
        LocalContext.Register(this);
        Scenes.KeepAcrossLoads(this);
    }
}
