/*
 * Wraps vertices in a sphere around their axis-aligned box and carries it through a matrix;
 * drawing skips a mesh whose radius is 0.
 */
using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>A sphere that holds a mesh, for deciding whether a camera can see it.</summary>
public readonly record struct BoundingSphere(Vector3 Center, float Radius)
{
    public static BoundingSphere Around(ReadOnlySpan<Vertex> vertices)
    {
        if (vertices.IsEmpty)
        {
            return default;
        }

        var min = vertices[0].Position;
        var max = min;
        foreach (ref readonly var vertex in vertices)
        {
            min = Vector3.Min(min, vertex.Position);
            max = Vector3.Max(max, vertex.Position);
        }

        // Half the diagonal reaches the box's corners: sides of 2, 3 and 6 give 3.5.
        return new BoundingSphere((min + max) / 2, Vector3.Distance(min, max) / 2);
    }

    public BoundingSphere Transformed(in Matrix4x4 matrix)
    {
        // The longest row sets the scale, so stretching by 1, 2 and 3 triples the radius.
        var scale = MathF.Max(matrix.X.LengthSquared(), MathF.Max(matrix.Y.LengthSquared(), matrix.Z.LengthSquared()));
        return new BoundingSphere(Vector3.Transform(Center, matrix), Radius * MathF.Sqrt(scale));
    }
}
