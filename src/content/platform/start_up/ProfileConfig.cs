using QuorVale.Runtime;

namespace QuorVale.Content;

/// <summary>Says which server the start-up flow talks to.</summary>
public sealed class ProfileConfig : DataAsset
{
    public required ProfileElement Profile { get; init; }
}

/// <summary>The addresses of one server.</summary>
public sealed record ProfileElement(string ServerEndPoint);
