using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>A holder that can be told to let go of its service.</summary>
public interface IServiceWrapper
{
    void Unset();
}

/// <summary>Holds the one instance of a type.</summary>
public sealed class ServiceWrapper<T> : IServiceWrapper where T : class
{
    static ServiceWrapper() => ProcessState.OnReset(() => instance = null);

    public static T? instance { get; set; }

    public void Unset() => instance = null;
}
