namespace QuorVale.Runtime;

/// <summary>A value that passes through keys over time, and holds the first before them and the last after them.</summary>
[Shared]
public class Curve<T>(Func<T, T, float, T> lerp, params IEnumerable<Key<T>> keys) where T : struct
{
    private readonly Key<T>[] _keys = [.. keys.OrderBy(key => key.Time)];

    public IReadOnlyList<Key<T>> Keys => _keys;

    /// <summary>The time of the last key.</summary>
    public double End => _keys.Length == 0 ? 0 : _keys[^1].Time;

    public T Evaluate(double time)
    {
        if (_keys.Length == 0)
        {
            return default;
        }

        if (time < _keys[0].Time)
        {
            return _keys[0].Value;
        }

        for (var i = 1; i < _keys.Length; i++)
        {
            if (time >= _keys[i].Time)
            {
                continue;
            }

            var (from, to) = (_keys[i - 1], _keys[i]);
            var progress = (time - from.Time) / (to.Time - from.Time);
            return progress == 0 ? from.Value : lerp(from.Value, to.Value, (float)to.Ease.Evaluate(progress));
        }
        return _keys[^1].Value;
    }
}

/// <summary>A keyed number: <c>new Curve((0, 0f), (0.2, 1f, Ease.OutQuad), (1, 0f))</c>.</summary>
public sealed class Curve(params IEnumerable<Key<float>> keys) : Curve<float>(float.Lerp, keys);
