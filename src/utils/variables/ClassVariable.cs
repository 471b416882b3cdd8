using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>What becomes of a variable's reference when the variable is unloaded.</summary>
public enum BehaviorOnDisable
{
    ResetReferenceToNull,
    KeepTheReferenceValue,
}

/// <summary>A shared reference that announces every accepted write, even of the same reference.</summary>
public class ClassVariable<T> : Variable<T>
    where T : class
{
    public event Action<T?>? OnValueChangedHandler;

    public bool AllowNullAssign { get; init; } = true;

    public BehaviorOnDisable BehaviorOnDisable { get; init; }

    public T? Value
    {
        get => Current;
        set
        {
            if (ProtectedType != ProtectType.ReadOnly && (value is not null || AllowNullAssign))
            {
                Current = value;
                NotifyValueChanged();
            }
        }
    }

    public void NotifyValueChanged() => OnValueChangedHandler?.Invoke(Current);

    protected override void OnDisable()
    {
        if (BehaviorOnDisable == BehaviorOnDisable.ResetReferenceToNull)
        {
            Current = null;
        }
    }
}

/// <summary>A shared scene object.</summary>
public sealed class SceneObjectVariable : ClassVariable<SceneObject>;

/// <summary>A shared place in the hierarchy, such as the canvas that screens open under.</summary>
public sealed class TransformVariable : ClassVariable<Transform>;
