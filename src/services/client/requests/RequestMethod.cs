namespace QuorVale.Services;

public enum RequestMethod
{
    Create,
    Delete,
    Get,
    Head,
    Patch,
    Post,
    Put,
}

/// <summary>Gives the methods their names on the wire.</summary>
public static class RequestMethodExtensions
{
    public static string GetMethodString(this RequestMethod method) =>
        Enum.GetName(method)?.ToUpperInvariant() ?? throw new ArgumentOutOfRangeException(nameof(method));
}
