namespace QuorVale.Runtime;

/// <summary>A value at a time and the ease that leads up to it, usually written as a tuple: <c>(0.25, 1f, Ease.OutBack)</c>.</summary>
public readonly record struct Key<T>(double Time, T Value, Ease Ease = Ease.Linear)
{
    public static implicit operator Key<T>((double Time, T Value) key) => new(key.Time, key.Value);

    public static implicit operator Key<T>((double Time, T Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}
