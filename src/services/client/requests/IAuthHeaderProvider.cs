namespace QuorVale.Services;

/// <summary>A source of extra request headers.</summary>
public interface IAuthHeaderProvider
{
    IReadOnlyDictionary<string, string>? GetAuthHeaders();
}
