namespace QuorVale.Content;

/// <summary>A clock that follows the server's. The request stack uses it when a host has registered one.</summary>
public interface ITimeServices
{
    void UpdateTime(string? value);

    /// <summary>Given the "Date" header of every answer.</summary>
    void UpdateDateTime(string? value);

    long GetTimeNow();

    DateTime GetDateTimeNow();
}
