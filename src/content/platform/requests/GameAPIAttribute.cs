namespace QuorVale.Content;

/// <summary>Gives a handler class its service code and HTTP method.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class GameAPIAttribute(string apiCode, string method = "POST") : Attribute
{
    public string ApiCode => apiCode;

    public string Method => method;
}
