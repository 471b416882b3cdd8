using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>The flat-sided shapes that a <see cref="MeshBuilder"/> can add. Outlines are convex, and lie in x and z.</summary>
public static class FlatShapes
{
    extension(MeshBuilder mesh)
    {
        /// <summary>Adds a convex face whose corners run clockwise, seen from its front.</summary>
        public MeshBuilder Face(params ReadOnlySpan<Vector3> corners) =>
            Fan(mesh, corners, Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]));

        /// <summary>Adds a rectangle that shows the whole texture; <paramref name="right"/> and <paramref name="up"/> span it.</summary>
        public MeshBuilder Picture(Vector3 center, Vector3 right, Vector3 up) => mesh.Grid(1, 1, (x, y) =>
            mesh.AddVertex(center + (right * (x - 0.5f)) + (up * (y - 0.5f)), Vector3.Cross(up, right), new Vector2(x, 1 - y)));

        /// <summary>Adds a level outline that faces upwards.</summary>
        public MeshBuilder Floor(IEnumerable<Vector2> outline, float height) =>
            Fan(mesh, [.. outline.Select(point => At(point, height))], Vector3.UnitY);

        /// <summary>Raises an outline into a block with walls and a lid.</summary>
        public MeshBuilder Extrude(Vector2[] outline, float bottom, float top)
        {
            var middle = outline.Aggregate(Vector2.Add) / outline.Length;
            for (var index = 0; index < outline.Length; index++)
            {
                Vector2 from = outline[index], to = outline[(index + 1) % outline.Length];
                var outward = new Vector2(to.Y - from.Y, from.X - to.X);
                outward *= MathF.CopySign(1, Vector2.Dot(outward, from - middle));
                Fan(mesh, [At(from, bottom), At(from, top), At(to, top), At(to, bottom)], At(outward, 0));
            }

            return mesh.Floor(outline, top);
        }

        public MeshBuilder Box(Vector3 center, Vector3 size)
        {
            Vector3 min = center - (size / 2), max = center + (size / 2);
            Vector2[] outline = [new(min.X, min.Z), new(min.X, max.Z), new(max.X, max.Z), new(max.X, min.Z)];
            mesh.Extrude(outline, min.Y, max.Y);
            return Fan(mesh, [.. outline.Select(point => At(point, min.Y))], -Vector3.UnitY);
        }
    }

    private static Vector3 At(Vector2 point, float height) => new(point.X, height, point.Y);

    private static MeshBuilder Fan(MeshBuilder mesh, ReadOnlySpan<Vector3> corners, Vector3 normal)
    {
        int first = mesh.AddVertex(corners[0], normal), previous = mesh.AddVertex(corners[1], normal);
        foreach (var corner in corners[2..])
        {
            var next = mesh.AddVertex(corner, normal);
            mesh.AddTriangle(first, previous, next);
            previous = next;
        }

        return mesh;
    }
}
