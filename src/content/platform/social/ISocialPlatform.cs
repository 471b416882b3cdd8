namespace QuorVale.Content;

/// <summary>The device's own account service. A host that has one registers it with the service locator.</summary>
public interface ISocialPlatform
{
    string LocalUserId { get; }

    /// <summary>Calls back on the main thread, with the outcome and a message.</summary>
    void Authenticate(Action<bool, string> callback);
}
