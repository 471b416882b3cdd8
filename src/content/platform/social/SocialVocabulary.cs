namespace QuorVale.Content;

/// <summary>The networks that a player can sign in to.</summary>
public enum SocialType
{
    None,
    FACEBOOK,
    GOOGLE,
    APPLE,
}

/// <summary>How far a social service has started.</summary>
public enum InitStatus : byte
{
    NotInitialized,
    Initializing,
    Initialized,
}

/// <summary>How far the player has signed in.</summary>
public enum LoginStatus : byte
{
    NotLoggedIn,
    LoggingIn,
    LoggedIn,
}

/// <summary>How a sign-in ended.</summary>
public enum LoginResult : byte
{
    Success,
    Error,
    Cancelled,
    Unknown,
}

public delegate void OnInit(bool result, string details);

public delegate void OnLogin(LoginResult result, string details);
