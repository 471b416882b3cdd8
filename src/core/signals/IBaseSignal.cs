namespace QuorVale.Core;

/// <summary>The untyped face of a signal: listeners get the signal itself and its payload as an array.</summary>
public interface IBaseSignal
{
    void Dispatch(object?[]? args);

    void AddListener(Action<IBaseSignal, object?[]?> callback);

    void AddOnce(Action<IBaseSignal, object?[]?> callback);

    void RemoveListener(Action<IBaseSignal, object?[]?> callback);

    void RemoveAllListeners();

    List<Type> GetTypes();
}
