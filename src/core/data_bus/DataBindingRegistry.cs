/*
 * Connects publishers and subscribers that know only a payload type. Whichever side asks first
 * creates the channel, so neither has to start before the other. Reading Instance creates the
 * registry on demand, also after a process reset or Dispose has cleared it.
 */
using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>The process-wide data bus: one channel for each payload type, kept across scene loads.</summary>
public sealed class DataBindingRegistry : IDisposable
{
    [OnLogoutPersist]
    private static DataBindingRegistry? _instance;

    /// <summary>
    /// Keyed by the exact type argument: a handler bound for a base type does not hear payloads
    /// published under a derived type.
    /// </summary>
    private readonly Dictionary<Type, object> _bindingProviders = [];

    static DataBindingRegistry() => ProcessState.OnReset(() => _instance = null);

    public static DataBindingRegistry Instance => _instance ??= new DataBindingRegistry();

    public bool IsAlreadyDisposed { get; private set; }

    public IDisposable Bind<T>(Action<T> handler) => GetOrCreateProvider<T>().Bind(handler);

    public DataBindingProvider<T> RegisterDataProvider<T>() => GetOrCreateProvider<T>();

    public DataBindingProvider<T> GetOrCreateProvider<T>()
    {
        if (!_bindingProviders.TryGetValue(typeof(T), out var provider))
        {
            _bindingProviders[typeof(T)] = provider = new DataBindingProvider<T>();
        }

        return (DataBindingProvider<T>)provider;
    }

    public void Dispose()
    {
        if (IsAlreadyDisposed)
        {
            return;
        }

        _instance = null;
        IsAlreadyDisposed = true;
    }
}
