/*
 * Culls spheres against six planes taken from a view-projection matrix; one just outside a corner
 * may still pass.
 */
using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>The space that a camera sees.</summary>
internal readonly struct Frustum(Matrix4x4 viewProjection)
{
    /// <summary>
    /// Its rows are the matrix's columns, whose dot products with a point give clip coordinates.
    /// </summary>
    private readonly Matrix4x4 _axes = Matrix4x4.Transpose(viewProjection);

    public bool Touches(BoundingSphere sphere) => Between(_axes.X, sphere) && Between(_axes.Y, sphere) && Between(_axes.Z, sphere);

    /// <summary>
    /// Normalizing makes the result a distance in world units, comparable with the radius.
    /// </summary>
    private static bool Within(Vector4 side, BoundingSphere sphere) =>
        Plane.DotCoordinate(Plane.Normalize(new Plane(side)), sphere.Center) >= -sphere.Radius;

    private bool Between(Vector4 axis, BoundingSphere sphere) => Within(_axes.W + axis, sphere) && Within(_axes.W - axis, sphere);
}
