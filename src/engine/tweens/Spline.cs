using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>A smooth path through space that is travelled at an even pace.</summary>
public sealed class Spline
{
    private const int SamplesPerSegment = 10;
    private const int PointsPerSegment = 3;

    // The start, then each segment's two controls and its end.
    private readonly Vector3[] _points;
    private readonly float[] _distances;

    private Spline(Vector3[] points)
    {
        _points = points;
        _distances = new float[Segments * SamplesPerSegment + 1];
        for (var i = 1; i < _distances.Length; i++)
        {
            _distances[i] = _distances[i - 1] + Vector3.Distance(AtSample(i - 1), AtSample(i));
        }
    }

    public float Length => _distances[^1];

    private int Segments => _points.Length / PointsPerSegment;

    /// <summary>An open Catmull-Rom curve through two or more points.</summary>
    public static Spline Through(params ReadOnlySpan<Vector3> points)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(points.Length, 2);
        List<Vector3> bezier = [points[0]];
        for (var i = 1; i < points.Length; i++)
        {
            var (from, to) = (points[i - 1], points[i]);
            var before = i > 1 ? points[i - 2] : 2 * from - to;
            var after = i + 1 < points.Length ? points[i + 1] : 2 * to - from;
            bezier.AddRange(from + (to - before) / 6, to - (after - from) / 6, to);
        }
        return new Spline([.. bezier]);
    }

    /// <summary>Cubic Bezier segments, each given as its end point, the control at its start and the control at its end.</summary>
    public static Spline Bezier(Vector3 start, params ReadOnlySpan<Vector3> segments)
    {
        if (segments.IsEmpty || segments.Length % PointsPerSegment != 0)
        {
            throw new ArgumentException("Each segment needs an end point and two controls.", nameof(segments));
        }

        List<Vector3> bezier = [start];
        for (var i = 0; i < segments.Length; i += PointsPerSegment)
        {
            bezier.AddRange(segments[i + 1], segments[i + 2], segments[i]);
        }

        return new Spline([.. bezier]);
    }

    /// <summary>The point at a share of the path's length.</summary>
    public Vector3 Evaluate(float progress)
    {
        if (progress >= 1)
        {
            return _points[^1];
        }

        var distance = Math.Max(progress, 0) * Length;
        for (var i = 1; i < _distances.Length; i++)
        {
            if (distance < _distances[i])
            {
                return AtSample(i - 1 + (distance - _distances[i - 1]) / (_distances[i] - _distances[i - 1]));
            }
        }
        return _points[^1];
    }

    private Vector3 AtSample(float sample)
    {
        var segment = Math.Min((int)(sample / SamplesPerSegment), Segments - 1);
        var t = sample / SamplesPerSegment - segment;
        var u = 1 - t;
        var p = _points.AsSpan(segment * PointsPerSegment);
        return u * u * u * p[0] + 3 * u * u * t * p[1] + 3 * u * t * t * p[2] + t * t * t * p[3];
    }
}
