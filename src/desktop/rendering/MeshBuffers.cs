/*
 * Holds a mesh's vertices and indices in device buffers, tied together by a vertex array. The
 * constructor uploads both, and Draw resends the vertices when the mesh's Version differs from the
 * one last sent. Indices are sent only once, and the vertices must keep fitting the buffer's first
 * size.
 */
using QuorVale.Runtime;
using Raylib_cs;
using Mesh = QuorVale.Runtime.Mesh;

namespace QuorVale.Desktop;

/// <summary>A mesh's copy on the graphics device.</summary>
internal sealed unsafe class MeshBuffers : IDisposable
{
    /// <summary>How many floats of a <see cref="Vertex"/> each of the shader's inputs takes.</summary>
    private static readonly int[] AttributeSizes = [3, 3, 2, 4, 4];

    private readonly Mesh _mesh;
    private readonly uint _array, _vertices, _indices;
    private int _version;

    public MeshBuffers(Mesh mesh)
    {
        (_mesh, _version) = (mesh, mesh.Version);
        _array = Rlgl.LoadVertexArray();
        // The array records the buffers and attributes set while it is bound, so it is bound
        // before them.
        Rlgl.EnableVertexArray(_array);
        // A Version above 0 asks for a dynamic buffer, as the mesh has already changed.
        fixed (Vertex* vertices = mesh.Vertices)
            _vertices = Rlgl.LoadVertexBuffer(vertices, mesh.Vertices.Length * sizeof(Vertex), mesh.Version > 0);
        fixed (ushort* indices = mesh.Indices)
            _indices = Rlgl.LoadVertexBufferElement(indices, mesh.Indices.Length * sizeof(ushort), false);

        // The sizes give byte offsets 0, 12, 24, 32 and 48, so Vertex must keep its fields in that
        // order without gaps.
        var offset = 0;
        for (uint attribute = 0; attribute < AttributeSizes.Length; attribute++)
        {
            Rlgl.SetVertexAttribute(attribute, AttributeSizes[attribute], Rlgl.FLOAT, false, sizeof(Vertex), offset);
            Rlgl.EnableVertexAttribute(attribute);
            offset += AttributeSizes[attribute] * sizeof(float);
        }
    }

    public void Draw()
    {
        if (_version != _mesh.Version)
        {
            _version = _mesh.Version;
            fixed (Vertex* vertices = _mesh.Vertices)
                Rlgl.UpdateVertexBuffer(_vertices, vertices, _mesh.Vertices.Length * sizeof(Vertex), 0);
        }

        Rlgl.EnableVertexArray(_array);
        // Null means that the indices come from the array's own index buffer.
        Rlgl.DrawVertexArrayElements(0, _mesh.Indices.Length, null);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_array);
        Rlgl.UnloadVertexBuffer(_vertices);
        Rlgl.UnloadVertexBuffer(_indices);
    }
}
