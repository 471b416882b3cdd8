namespace QuorVale.Screens.Models;

/// <summary>Keyframed poses that flow into each other; a channel never overshoots its keys, so a planted foot stays put.</summary>
public sealed class Move
{
    private readonly (float Time, Pose Pose)[] _keys;
    private readonly Pose[] _slopes;

    private Move((float Time, Pose Pose)[] keys, bool loops, float keyMoment)
    {
        _keys = keys;
        Loops = loops;
        KeyMoment = keyMoment;
        _slopes = [.. Enumerable.Range(0, keys.Length).Select(SlopeAt)];
    }

    public float Duration => _keys[^1].Time;

    public bool Loops { get; }

    /// <summary>When the thing happens that the move is for: the ball leaves the hand, meets the bat, lands in the glove.</summary>
    public float KeyMoment { get; }

    /// <summary>A move that plays once and holds its last pose.</summary>
    public static Move Once(float keyMoment, params (float Time, Pose Pose)[] keys) => new(keys, loops: false, keyMoment);

    /// <summary>A move that is back at its first pose after <paramref name="duration"/>, and goes round again.</summary>
    public static Move Loop(float duration, params (float Time, Pose Pose)[] keys) =>
        new([.. keys, (duration, keys[0].Pose)], loops: true, 0);

    public Pose Sample(float time)
    {
        time = Loops ? time - MathF.Floor(time / Duration) * Duration : Math.Clamp(time, 0, Duration);
        var next = 1;
        while (next < _keys.Length - 1 && _keys[next].Time < time)
            next++;

        var span = _keys[next].Time - _keys[next - 1].Time;
        var t = (time - _keys[next - 1].Time) / span;
        var pose = Pose.Lerp(_keys[next - 1].Pose, _keys[next].Pose, t * t * (3 - 2 * t));
        Span<float> channels = Pose.Channels(ref pose), leaving = Pose.Channels(ref _slopes[next - 1]),
        arriving = Pose.Channels(ref _slopes[next]);
        for (var i = 0; i < channels.Length; i++)
            channels[i] += span * t * (1 - t) * ((1 - t) * leaving[i] - t * arriving[i]);
        return pose;
    }

    private Pose SlopeAt(int index)
    {
        Pose slope = default;
        var last = _keys.Length - 1;
        if (!Loops && (index == 0 || index == last))
            return slope;

        Pose before = RateBefore(index == 0 ? last : index), after = RateBefore(index == last ? 1 : index + 1);
        Span<float> slopes = Pose.Channels(ref slope), a = Pose.Channels(ref before), b = Pose.Channels(ref after);
        for (var i = 0; i < slopes.Length; i++)
            slopes[i] = a[i] * b[i] > 0 ? 2 * a[i] * b[i] / (a[i] + b[i]) : 0;
        return slope;
    }

    private Pose RateBefore(int index)
    {
        var rate = _keys[index].Pose;
        Span<float> rates = Pose.Channels(ref rate), earlier = Pose.Channels(ref _keys[index - 1].Pose);
        for (var i = 0; i < rates.Length; i++)
            rates[i] = (rates[i] - earlier[i]) / (_keys[index].Time - _keys[index - 1].Time);
        return rate;
    }
}
