using System.Numerics;

namespace QuorVale.Core;

/// <summary>A shared value that announces every write, even of an equal value.</summary>
public class StructVariable<T> : Variable<T>
    where T : struct
{
    public event Action? OnValueChangedHandler;

    /// <summary>With the previous and the current value.</summary>
    public event Action<T, T>? OnValueChangedWithParaHandler;

    public T Value
    {
        get => Current;
        set
        {
            if (ProtectedType != ProtectType.ReadOnly && IsNewValueDifferentFromCurrentValue(value))
            {
                (var previous, Current) = (Current, value);
                NotifyValueChanged(previous, value);
            }
        }
    }

    public void NotifyValueChanged(T previous, T current)
    {
        OnValueChangedHandler?.Invoke();
        OnValueChangedWithParaHandler?.Invoke(previous, current);
    }

    /// <summary>Override it to drop writes that change nothing.</summary>
    protected virtual bool IsNewValueDifferentFromCurrentValue(T newValue) => true;
}

/// <summary>A shared flag.</summary>
public sealed class BoolVariable : StructVariable<bool>;

/// <summary>A shared whole number.</summary>
public sealed class IntegerVariable : StructVariable<int>;

/// <summary>A shared point in the plane.</summary>
public sealed class Vector2Variable : StructVariable<Vector2>;

/// <summary>A shared point in space.</summary>
public sealed class Vector3Variable : StructVariable<Vector3>;
