using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>A box in its object's space that <see cref="Physics"/> queries can find while it is enabled.</summary>
public abstract class Collider : Behaviour
{
    static Collider() => ProcessState.OnReset(All.Clear);

    internal static List<Collider> All { get; } = [];

    private protected abstract (Vector3 Min, Vector3 Max) Corners { get; }

    /// <summary>How far along the ray the box begins; null when the ray misses it.</summary>
    internal float? DistanceAlong(Ray ray)
    {
        var origin = Transform.InverseTransformPoint(ray.Origin);
        var direction = Transform.InverseTransformPoint(ray.GetPoint(1)) - origin;
        var (min, max) = Corners;
        var (enter, leave) = (0f, float.MaxValue);
        for (var axis = 0; axis < 3; axis++)
        {
            if (direction[axis] != 0)
            {
                var (a, b) = ((min[axis] - origin[axis]) / direction[axis], (max[axis] - origin[axis]) / direction[axis]);
                (enter, leave) = (MathF.Max(enter, MathF.Min(a, b)), MathF.Min(leave, MathF.Max(a, b)));
            }
            else if (origin[axis] < min[axis] || origin[axis] > max[axis])
            {
                return null;
            }
        }

        return enter <= leave ? enter : null;
    }

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);
}

/// <summary>A solid box.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    private protected override (Vector3 Min, Vector3 Max) Corners => (Center - (Size / 2), Center + (Size / 2));
}

/// <summary>A flat rectangle in its object's x-y plane.</summary>
public sealed class BoxCollider2D : Collider
{
    public Vector2 Center { get; set; }

    public Vector2 Size { get; set; } = Vector2.One;

    private protected override (Vector3 Min, Vector3 Max) Corners => ((Center - (Size / 2)).WithZ(), (Center + (Size / 2)).WithZ());

    internal bool Covers(Vector2 point) =>
        Rect.Around(Center, Size).Contains(Transform.InverseTransformPoint(point.WithZ(Transform.Position.Z)).Xy());
}
