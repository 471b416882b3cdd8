/*
 * Contract for the host that starts the game. InitGameFlow must succeed before StartFlow, and the
 * callbacks should be set before StartFlow, since results arrive through them later.
 */
using Google.Protobuf.WellKnownTypes;

namespace QuorVale.Content;

/// <summary>Starts the platform libraries, logs in and obtains the tables.</summary>
public interface IGameFlowController
{
    const string DefaultProfilePath = "Profiles/Profile";

    Action<byte[]>? OnLoadedUserDataSuccess { get; set; }

    Action<string>? OnLoadedUserDataFailed { get; set; }

    Action? OnLoginSuccess { get; set; }

    Action<string>? OnLoginFailed { get; set; }

    Action<string>? OnGameInitFailed { get; set; }

    /// <summary>
    /// Null until ProcessLoadBlueprint has been given a login's token data.
    /// </summary>
    Dictionary<string, string>? LoginToken { get; }

    bool IsInitialize { get; set; }

    void ProcessLoadBlueprint(Dictionary<string, string> tokenData);

    void InitGameFlow(string sharedKey, string profilePath = DefaultProfilePath, Action<bool>? callback = null);

    void StartFlow(Any? rawUserData = null);

    void LoadUserData(Any? rawUserData);

    /// <summary>To be called once a frame.</summary>
    void DoUpdate();
}
