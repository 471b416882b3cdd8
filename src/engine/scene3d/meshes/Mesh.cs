using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>Triangles that any number of renderers can share; their fronts wind clockwise.</summary>
[Shared]
public sealed class Mesh(Vertex[] vertices, ushort[] indices)
{
    public ReadOnlySpan<Vertex> Vertices => vertices;

    public ReadOnlySpan<ushort> Indices => indices;

    public int TriangleCount => indices.Length / 3;

    public BoundingSphere Bounds { get; private set; } = BoundingSphere.Around(vertices);

    /// <summary>Counts the rewrites, so that the renderer knows when to upload the vertices again.</summary>
    public int Version { get; private set; }

    /// <summary>For a skinned mesh, what takes its vertices into the space of each bone.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    /// <summary>A version with fewer triangles, drawn when the mesh is small on the screen.</summary>
    public Mesh? Coarse { get; set; }

    public void Rewrite(ReadOnlySpan<Vertex> newVertices)
    {
        newVertices.CopyTo(vertices);
        Bounds = BoundingSphere.Around(vertices);
        Version++;
    }
}
