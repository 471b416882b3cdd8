using QuorVale.Core;

namespace QuorVale.Content;

/// <summary>Asks the service locator for what a host may or may not have supplied.</summary>
public static class OptionalService
{
    public static T? Get<T>() where T : class => ServiceLocator.IsSet<T>() ? ServiceLocator.Get<T>() : null;
}
