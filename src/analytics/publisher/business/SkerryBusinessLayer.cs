/*
 * Uses three stopwatches to follow the session, the absence and the match, and has the delegate
 * build an event whenever a stretch of one ends. Setup comes first: it prepares and starts the
 * client, opens a session if a user is known, and hooks up pause and quit. Going into the
 * background ends the stretch and stops the client; coming back either resumes the session or
 * opens a new one, depending on the length of the absence. A running match is cut into the same
 * stretches under one id.
 */
using QuorVale.Runtime;

namespace QuorVale.Analytics.Publisher;

/// <summary>Turns the application's life into sessions. A session is reported in stretches, one for each stay in the foreground.</summary>
public sealed class SkerryBusinessLayer
{
    /// <summary>
    /// The comparison is strict, so an absence of exactly 120 seconds continues the session, while
    /// one of 121 seconds starts a new one.
    /// </summary>
    private static readonly TimeSpan AbsenceThatEndsASession = TimeSpan.FromMilliseconds(120_001);
    private static SkerryBusinessLayer? _instance;

    private readonly FrameStopwatch _sessionTimer = new();
    private readonly FrameStopwatch _backgroundTimer = new();
    private readonly FrameStopwatch _matchTimer = new();

    static SkerryBusinessLayer() => ProcessState.OnReset(() => _instance = null);

    private SkerryBusinessLayer()
    {
    }

    public event Action<Guid>? NewMatchId;

    public event Action<Guid>? NewSessionId;

    public static SkerryBusinessLayer Instance => _instance ??= new SkerryBusinessLayer();

    public ISkerryBusinessLayerDelegate? Delegate { get; private set; }

    public Guid? CurrentMatchId { get; private set; }

    public bool IsSetup { get; private set; }

    private static Skerry Client => Skerry.Instance;

    public void Setup(EnvironmentProperties? environmentProperties, ISkerryBusinessLayerDelegate gameDelegate, string? userId)
    {
        Delegate = gameDelegate;
        // The client needs its keys before it can start or make an event of anything the delegate
        // reports.
        Client.Setup(environmentProperties);
        if (IsSetup)
        {
            Warn("Setup called when business layer was already setup. Will replace current setup with the given parameters");
            if (!string.IsNullOrEmpty(userId))
            {
                SetUserId(userId);
            }

            // Returning here keeps the pause and quit handlers from being attached a second time,
            // which would report each stretch twice.
            return;
        }

        // An empty id leaves whatever user the client already had, and that user is enough to open
        // a session below.
        Client.UserId = string.IsNullOrEmpty(userId) ? Client.UserId : userId;
        Client.Start();
        if (!string.IsNullOrEmpty(Client.UserId))
        {
            StartSession();
        }

        Announcements.Subscribe(Announcements.ApplicationPause, paused => OnApplicationPause(paused is true));
        // Heard on every desktop run, not in an editor only: a desktop window is never paused, so closing it is the one end that
        // the last stretch of a session and the queue get.
        GameHost.Quitting += OnApplicationQuit;
        IsSetup = true;
    }

    public void SetUserId(string? userId)
    {
        if (!IsSetUpFor(nameof(SetUserId)))
        {
            return;
        }

        if (userId == Client.UserId)
        {
            Inform("SetUserId was called but it does not change the current userId. Ignoring call");
            return;
        }

        if (CurrentMatchId is not null)
        {
            Warn("Switching user while a match is running. A match will start in the new user.");
        }

        // The old stretch must end before the id changes, because an event takes its user at the
        // moment it is created; the other way round, the old user's time would count for the new
        // one.
        EndMicroSession();
        Client.UserId = userId;
        if (!string.IsNullOrEmpty(userId))
        {
            StartSession();
        }
    }

    public void OnMatchStart(Guid? matchId = null)
    {
        Inform("OnMatchStart called.");
        if (!IsSetUpFor(nameof(OnMatchStart)))
        {
            return;
        }

        if (CurrentMatchId is not null)
        {
            Inform("OnMatchStart called when a match was already underway. Ignoring second call.");
            return;
        }

        _matchTimer.Start();
        // The id outlives pauses and changes of user; only OnMatchEnd clears it.
        CurrentMatchId = matchId ?? Guid.NewGuid();
        NewMatchId?.Invoke(CurrentMatchId.Value);
    }

    public void OnMatchEnd()
    {
        if (!IsSetUpFor(nameof(OnMatchEnd)))
        {
            return;
        }

        if (CurrentMatchId is null)
        {
            Client.Logger.Error("Business Layer: OnMatchEnd was called without a matching OnMatchStart call. No event will be reported.");
        }

        // Does nothing without a current match, so the stray call logged above reports no event.
        // The id is cleared only afterwards because the report needs it.
        ReportMatch();
        CurrentMatchId = null;
    }

    public void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            IntoBackground();
        }
        else
        {
            IntoForeground();
        }
    }

    /// <summary>
    /// Stops the client too, so that the last events are saved for the next run. Ending the stretch alone would lose them on
    /// the desktop: no pause comes before the window closes there, so the queue would never reach its file.
    /// </summary>
    public void OnApplicationQuit()
    {
        Inform("application quitting");
        EndMicroSession();
        Client.Stop();
    }

    private static void Inform(string message) => Client.Logger.Info($"Business Layer: {message}");

    private static void Warn(string message) => Client.Logger.Warning($"Business Layer: {message}");

    private bool IsSetUpFor(string operation)
    {
        if (!IsSetup)
        {
            Warn($"{operation} called when business layer was not setup. Ignoring call.");
        }

        return IsSetup;
    }

    private void IntoBackground()
    {
        Inform("going away into background");
        if (_backgroundTimer.IsRunning)
        {
            Warn("Application already triggered into background event, ignoring repeated OnApplicationIntoBackground.");
        }
        else
        {
            _backgroundTimer.Start();
            // Comes before the client stops, so that events queued by these reports are in the
            // queue when it is saved.
            EndMicroSession();
        }

        Client.Stop();
    }

    private void IntoForeground()
    {
        Inform("coming into foreground");
        // The client starts first, so the timer is running again before the session is resumed or
        // renewed.
        Client.Start();
        // A running background timer means a real return: after 90 seconds away the session id
        // stays, after 150 seconds StartSession issues another and sends the init events again.
        if (_backgroundTimer.IsRunning)
        {
            (_backgroundTimer.Take() < AbsenceThatEndsASession ? StartMicroSession : (Action)StartSession)();
        }
        else if (_sessionTimer.IsRunning)
        {
            Inform("Application already triggered into foreground event, ignoring repeated OnApplicationIntoForeground.");
        }
        else
        {
            // Neither timer runs when, for example, Setup was given no user and so opened no
            // session.
            Inform("Application was launched.");
            StartSession();
        }
    }

    private void StartSession()
    {
        var id = Guid.NewGuid();
        // Set before the handlers and the init reports run, since each event copies the session id
        // when it is created.
        Client.SessionId = id.ToString();
        NewSessionId?.Invoke(id);
        Delegate?.ReportInitEvent();
        Delegate?.ReportClientInitEvent();
        StartMicroSession();
    }

    private void StartMicroSession()
    {
        _sessionTimer.Start();
        // A match that was under way keeps its id and is timed afresh for this stretch.
        if (CurrentMatchId is not null)
        {
            _matchTimer.Start();
        }
    }

    /// <summary>A stretch is reported whenever one ends, even one already ended or never begun, which then has no length.</summary>
    private void EndMicroSession()
    {
        // Taking the time also resets the timer, so no second is counted in two stretches.
        // Fractions are cut off: 59.9 seconds is reported as 59.
        var session = _sessionTimer.Take();
        ReportMatch();
        Delegate?.ReportSessionEvent((long)session.TotalSeconds);
    }

    private void ReportMatch()
    {
        // Called at the end of a stretch and at the end of a match. A match played for 40 seconds
        // before a pause and 25 after it gives two reports with the same id, 40 and 25, which have
        // to be added up.
        if (CurrentMatchId is { } id)
        {
            Delegate?.ReportMatchEvent(id, (long)_matchTimer.Take().TotalSeconds);
        }
    }
}
