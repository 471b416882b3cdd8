namespace QuorVale.Runtime;

/// <summary>Takes one value to a goal. The start is read when the tween begins to move, so after its delay or turn in a sequence.</summary>
public sealed class ValueTween<T>(Func<T> get, Action<T> set, T goal, float seconds, Func<T, T, float, T> lerp) : Tween(seconds)
    where T : struct
{
    private T? _start;

    /// <summary>Starts from the given value, which is shown at once.</summary>
    public ValueTween<T> From(T start)
    {
        _start = start;
        set(start);
        return this;
    }

    private protected override void Show(float time)
    {
        _start ??= get();
        set(lerp(_start.Value, goal, ShareAt(time)));
    }
}
