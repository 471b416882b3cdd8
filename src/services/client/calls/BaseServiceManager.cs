using QuorVale.Core;

namespace QuorVale.Services;

/// <summary>A component that calls a server.</summary>
public abstract class BaseServiceManager : QuorBehaviour, IAuthHeaderProvider
{
    public virtual IReadOnlyDictionary<string, string>? GetAuthHeaders() => null;
}
