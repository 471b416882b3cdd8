using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>The smooth shapes that a <see cref="MeshBuilder"/> can add.</summary>
public static class RoundShapes
{
    private const float Nudge = 0.002f;

    extension(MeshBuilder mesh)
    {
        /// <summary>Adds a sheet over u and v in 0..1. Seen from its front, u runs to the right and v upwards.</summary>
        public MeshBuilder Surface(int columns, int rows, Func<float, float, Vector3> point, Func<float, float, Vector2>? uv = null) =>
            mesh.Grid(columns, rows, (column, row) =>
            {
                float u = (float)column / columns, v = (float)row / rows;
                return mesh.AddVertex(point(u, v), NormalAt(point, u, v), uv?.Invoke(u, v));
            });

        public MeshBuilder Sphere(Vector3 center, float radius, int sides = 12) => mesh.Ellipsoid(center, new Vector3(radius), sides);

        public MeshBuilder Ellipsoid(Vector3 center, Vector3 radii, int sides = 12) => mesh.RoundedBox(center, radii * 2, 1f, sides);

        /// <summary>Adds a pillow of a box: roundness runs from near 0 (sharp) to 1 (an ellipsoid).</summary>
        public MeshBuilder RoundedBox(Vector3 center, Vector3 size, float roundness = 0.4f, int sides = 16)
        {
            int columns = mesh.Sides(sides), rows = Math.Max(3, columns * 5 / 8);
            return mesh.Grid(columns, rows, (column, row) =>
            {
                var direction = Direction(MathF.Tau * column / columns, MathF.PI * ((float)row / rows - 0.5f));
                return mesh.AddVertex(center + (Power(direction, roundness) * size / 2), Power(direction, 2 - roundness) / size);
            });
        }

        /// <summary>Spins a profile of (radius, height) points, listed from the bottom, around the y axis.</summary>
        public MeshBuilder Lathe(Vector2[] profile, int sides = 12) => mesh.Lathe(Vector3.Zero, Vector3.UnitY, profile, sides);

        /// <summary>Spins a profile of (radius, distance along the axis) points; a repeated point makes a sharp edge.</summary>
        public MeshBuilder Lathe(Vector3 origin, Vector3 axis, Vector2[] profile, int sides = 12)
        {
            axis = Vector3.Normalize(axis);
            var across = Perpendicular(axis);
            var columns = mesh.Sides(sides);
            return mesh.Grid(columns, profile.Length - 1, (column, row) =>
            {
                var outward = Around(axis, across, (float)column / columns);
                var slope = profile[Math.Min(row + 1, profile.Length - 1)] - profile[Math.Max(row - 1, 0)];
                return mesh.AddVertex(
                    origin + (axis * profile[row].Y) + (outward * profile[row].X), (outward * slope.Y) - (axis * slope.X));
            });
        }

        /// <summary>Adds a limb with a round end of its own radius at either point.</summary>
        public MeshBuilder Capsule(Vector3 from, Vector3 to, float fromRadius, float toRadius, int sides = 10)
        {
            var steps = Math.Max(1, mesh.Sides(sides) / 4);
            var length = Vector3.Distance(from, to);
            var quarter = Enumerable.Range(0, steps + 1).Select(step => MathF.SinCos(MathF.PI / 2 * step / steps)).ToArray();
            Vector2[] profile =
            [
                .. quarter.Select(turn => new Vector2(turn.Sin, -turn.Cos) * fromRadius),
                .. quarter.Select(turn => new Vector2(turn.Cos * toRadius, length + (turn.Sin * toRadius))),
            ];
            return mesh.Lathe(from, to - from, profile, sides);
        }

        public MeshBuilder Cylinder(Vector3 from, Vector3 to, float radius, int sides = 10)
        {
            Vector2 bottom = new(radius, 0), top = new(radius, Vector3.Distance(from, to));
            return mesh.Lathe(from, to - from, [Vector2.Zero, bottom, bottom, top, top, top with { X = 0 }], sides);
        }

        /// <summary>Adds an open-ended pipe along a path over 0..1.</summary>
        public MeshBuilder Tube(Func<float, Vector3> path, float radius, int steps = 12, int sides = 6)
        {
            int columns = mesh.Sides(sides), rows = Math.Max(2, mesh.Steps(steps));
            var across = Perpendicular(Vector3.Normalize(path(Nudge) - path(0)));
            return mesh.Grid(columns, rows, (column, row) =>
            {
                var t = (float)row / rows;
                var along = Vector3.Normalize(path(MathF.Min(1, t + Nudge)) - path(MathF.Max(0, t - Nudge)));
                across = Vector3.Normalize(across - (along * Vector3.Dot(across, along)));
                var outward = Around(along, across, (float)column / columns);
                return mesh.AddVertex(path(t) + (outward * radius), outward);
            });
        }
    }

    /// <summary>The unit vector at a bearing from +z towards +x and an elevation above the horizon, both in radians.</summary>
    public static Vector3 Direction(float bearing, float elevation)
    {
        var level = MathF.Cos(elevation);
        return new Vector3(MathF.Sin(bearing) * level, MathF.Sin(elevation), MathF.Cos(bearing) * level);
    }

    private static Vector3 NormalAt(Func<float, float, Vector3> point, float u, float v)
    {
        // Slopes are taken just inside the sheet, because its edge may be a pole, which has none.
        (u, v) = (Math.Clamp(u, 2 * Nudge, 1 - 2 * Nudge), Math.Clamp(v, 2 * Nudge, 1 - 2 * Nudge));
        var right = point(u + Nudge, v) - point(u - Nudge, v);
        var up = point(u, v + Nudge) - point(u, v - Nudge);
        var normal = Vector3.Cross(up / Nudge, right / Nudge);
        return normal == Vector3.Zero ? Vector3.UnitY : normal;
    }

    private static Vector3 Perpendicular(Vector3 axis) =>
        Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY));

    private static Vector3 Around(Vector3 axis, Vector3 across, float turns) =>
        (across * float.CosPi(2 * turns)) + (Vector3.Cross(axis, across) * float.SinPi(2 * turns));

    private static Vector3 Power(Vector3 value, float exponent) =>
        new(Power(value.X, exponent), Power(value.Y, exponent), Power(value.Z, exponent));

    // Rounding noise is snapped to zero first, or a small exponent would blow it up into a visible seam.
    private static float Power(float value, float exponent) =>
        MathF.Abs(value) < 1e-5f ? 0 : MathF.CopySign(MathF.Pow(MathF.Abs(value), exponent), value);
}
