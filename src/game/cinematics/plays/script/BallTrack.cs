using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Game.Cinematics;

/// <summary>Moves the ball, leg after leg; each call adds to the end. Before the first leg and after the last there is no ball.</summary>
public sealed class BallTrack() : Track("Ball")
{
    private readonly List<(double Start, double End, Func<double, Vector3> PlaceAt)> _legs = [];
    private double _end;

    /// <summary>Where the ball is at the end of the track so far.</summary>
    public Vector3 Place { get; private set; }

    /// <summary>Whether it is still to be seen at its last place while the timeline holds.</summary>
    public bool Hangs { get; set; }

    public override double End => _end;

    /// <summary>Says where and when the next leg begins.</summary>
    public BallTrack From(double time, Vector3 place)
    {
        (_end, Place) = (time, place);
        return this;
    }

    /// <summary>Follows something, such as a glove, by the timeline's time.</summary>
    public BallTrack Follow(double until, Func<double, Vector3> placeAt)
    {
        _legs.Add((_end, until, placeAt));
        return From(until, placeAt(until));
    }

    /// <summary>Flies in an arc that rises so many metres above the straight line.</summary>
    public BallTrack Fly(double until, Vector3 goal, float lift)
    {
        var (start, from) = (_end, Place);
        return Follow(until, time =>
        {
            var share = Scalar.InverseLerp((float)start, (float)until, (float)time);
            return Vector3.Lerp(from, goal, share) + (Vector3.UnitY * (4 * lift * share * (1 - share)));
        });
    }

    /// <summary>Skips over the ground in hops that get shorter and lower.</summary>
    public BallTrack Bounce(double until, Vector3 goal, float lift, int hops)
    {
        var (start, from) = (_end, Place);
        for (var hop = 1; hop < hops; hop++, lift /= 2)
        {
            var share = (float)hop / hops;
            Fly(double.Lerp(start, until, share), Vector3.Lerp(from, goal, MathF.Pow(share, 0.75f)).AtHeight(BallTemplate.Radius), lift);
        }

        return Fly(until, goal, lift);
    }

    public Vector3 PlaceAt(double time)
    {
        foreach (var (start, end, placeAt) in _legs)
        {
            if (time < end)
            {
                return placeAt(Math.Max(time, start));
            }
        }

        return Place;
    }

    public override void ProcessFrame(in TimelineFrame frame)
    {
        frame.Binding?.Transform.LocalPosition = PlaceAt(frame.Time);
        frame.Binding?.SetActive(_legs.Count > 0 && frame.Time >= _legs[0].Start && (Hangs || frame.Time < _end));
    }
}
