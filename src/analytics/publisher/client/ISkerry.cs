namespace QuorVale.Analytics.Publisher;

/// <summary>The client of the publisher's analytics service.</summary>
public interface ISkerry
{
    SkerryLogger Logger { get; }

    string? UserId { get; set; }

    string? SessionId { set; }

    void Setup(EnvironmentProperties? environmentProperties);

    void Start();

    void Stop();

    /// <summary>Sends the event at once and alone.</summary>
    void TransmitWithResponse(string type, string json, Action<TransmitResponse>? callback);

    /// <summary>False when no event could be made of it.</summary>
    bool Queue(string type, string json);

    /// <summary>True in so many of a hundred calls.</summary>
    bool ShouldQueue(uint percentage);
}
