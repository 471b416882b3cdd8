using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>Draws a ribbon, turned to the camera, along the way that its object has come.</summary>
public sealed class TrailRenderer : MeshRenderer
{
    private const int MostPoints = 96;

    private readonly List<(Vector3 Place, double Time)> _points = new(MostPoints);
    private readonly Vertex[] _vertices = new Vertex[2 * MostPoints];

    /// <summary>For how many seconds a point stays: 0 draws nothing, and infinity never fades.</summary>
    public float Time { get; set; } = 0.3f;

    /// <summary>In metres; <see cref="WidthCurve"/> multiplies it.</summary>
    public float Width { get; set; } = 0.2f;

    /// <summary>From the object (0) to the end of the trail (1).</summary>
    public Curve WidthCurve { get; set; } = new((0, 1f), (1, 0f));

    public Color StartColor { get; set; } = Color.White.WithAlpha(0.85f);

    public Color EndColor { get; set; } = Color.White.WithAlpha(0.1f);

    public float MinPointDistance { get; set; } = 0.1f;

    /// <summary>A move longer than this in one frame is a jump, and starts a new trail.</summary>
    public float JumpDistance { get; set; } = 6;

    private protected override Matrix4x4 Placement => _points.Count < 2 ? default : Matrix4x4.Identity;

    public void Clear() => _points.Clear();

    internal override void Prepare(Camera camera)
    {
        if (_points.Count < 2)
            return;

        var eye = camera.Transform.Position;
        var last = _points.Count - 1;
        for (var i = 0; i <= last; i++)
        {
            var (place, age) = (_points[i].Place, 1 - (float)i / last);
            var across = Vector3.Cross(_points[Math.Min(i + 1, last)].Place - _points[Math.Max(i - 1, 0)].Place, place - eye);
            across *= Width * WidthCurve.Evaluate(age) / 2 / MathF.Max(across.Length(), 1e-6f);
            var color = Color.Lerp(StartColor, EndColor, age).ToVector();
            _vertices[2 * i] = new Vertex { Position = place - across, Color = color };
            _vertices[2 * i + 1] = new Vertex { Position = place + across, Color = color };
        }

        // The ribbon's unused links collapse into its head.
        _vertices.AsSpan(2 * _points.Count).Fill(_vertices[2 * last]);
        Mesh?.Rewrite(_vertices);
    }

    protected override void OnCreate()
    {
        int[] link = [0, 1, 2, 2, 1, 3];
        var indices = Enumerable.Range(0, MostPoints - 1).SelectMany(point => link.Select(corner => (ushort)(2 * point + corner)));
        Mesh = new Mesh(new Vertex[_vertices.Length], [.. indices]);
        Material ??= new Material("Trail") { Unlit = true, Transparent = true };
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    protected override void OnLateUpdate()
    {
        var place = Transform.Position;
        var moved = _points.Count == 0 ? float.PositiveInfinity : Vector3.Distance(place, _points[^1].Place);
        if (moved > JumpDistance)
            Clear();
        if (moved >= MinPointDistance)
            _points.Add((place, Clock.Time));
        while (_points.Count > 0 && (_points.Count >= MostPoints || Clock.Time - _points[0].Time >= Time))
            _points.RemoveAt(0);
    }
}
