namespace QuorVale.Analytics.Publisher;

/// <summary>The game's side of a session: it builds the events that need to know the game. Durations are whole seconds.</summary>
public interface ISkerryBusinessLayerDelegate
{
    void ReportInitEvent();

    void ReportClientInitEvent();

    void ReportMatchEvent(Guid matchId, long duration);

    void ReportSessionEvent(long duration);
}
