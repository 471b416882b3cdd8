/*
 * Integer codes for telling apart how a request ended. As compile-time constants they can serve as
 * switch labels, and a changed value reaches another assembly only when that assembly is rebuilt.
 */
namespace QuorVale.Content;

/// <summary>The statuses that the request stack knows by name.</summary>
public static class ServerErrorCode
{
    public const int NETWORK_ERROR = -1;
    public const int REQUEST_INVALID = 1;
    public const int REQUEST_TIMEOUT = 2;
    public const int REQUEST_DUPLICATE = 4;
    /// <summary>
    /// Equal to REQUEST_DUPLICATE, so one switch cannot hold a case for both.
    /// </summary>
    public const int REQUEST_PARAM_REQUIRE = 4;
    public const int REQUEST_INVALID_SESSION = 5;
    public const int REQUEST_FAIL = 100;
    public const int OK = 200;
    public const int BAD_REQUEST = 400;
    public const int UNAUTHORIZED = 401;
    public const int INSUFFICIENT = 402;
    public const int IGNORE = 417;
    public const int LOCKED = 423;
    public const int UPGRADE_REQUIRED = 426;
    public const int BATTLE_START_STAR = 473;
    public const int INTERNAL_SERVER_ERROR = 500;
    public const int MAINTENANCE = 503;
}
