using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>Gathers shapes into one mesh; each shape takes the placement, paint and bone that are set when it is added.</summary>
public sealed class MeshBuilder(float detail = 1f)
{
    private const int FewestSides = 4;
    private const float DegenerateArea = 1e-14f;

    private readonly List<Vertex> _vertices = [];
    private readonly List<ushort> _indices = [];
    private Matrix4x4 _normalPlacement = Matrix4x4.Identity;

    /// <summary>Multiplies the number of facets of every round shape.</summary>
    public float Detail => detail;

    public Matrix4x4 Placement
    {
        get;
        set
        {
            field = value;
            _normalPlacement = Matrix4x4.Invert(value, out var inverse) ? Matrix4x4.Transpose(inverse) : value;
        }
    } = Matrix4x4.Identity;

    public Color Color { get; set; } = Color.White;

    /// <summary>The texture coordinate of shapes that bring none, which lets a shape take one colour from a texture.</summary>
    public Vector2 Uv { get; set; }

    public float Gloss { get; set; }

    public int Bone { get; set; }

    /// <summary>A last word on each placed vertex: for projected textures, gradients and soft joints.</summary>
    public Func<Vertex, Vertex>? Finish { get; set; }

    /// <summary>Builds the same shapes twice, the second time with few facets as the mesh's coarse version.</summary>
    public static Mesh WithCoarseVersion(Action<MeshBuilder> addShapes, float coarseDetail)
    {
        MeshBuilder fine = new(), coarse = new(coarseDetail);
        addShapes(fine);
        addShapes(coarse);
        var mesh = fine.Build();
        mesh.Coarse = coarse.Build();
        return mesh;
    }

    public MeshBuilder Paint(Color color, float gloss = 0f)
    {
        Color = color;
        Gloss = gloss;
        return this;
    }

    public int Sides(int atFullDetail) => Math.Max(FewestSides, (int)MathF.Round(atFullDetail * detail));

    public int Steps(int atFullDetail) => Math.Max(1, (int)MathF.Ceiling(atFullDetail * detail));

    public int AddVertex(Vector3 position, Vector3 normal, Vector2? uv = null)
    {
        if (_vertices.Count > ushort.MaxValue)
        {
            throw new InvalidOperationException($"A mesh holds at most {ushort.MaxValue + 1} vertices.");
        }

        var vertex = new Vertex
        {
            Position = Vector3.Transform(position, Placement),
            Normal = Vector3.Normalize(Vector3.TransformNormal(normal, _normalPlacement)),
            Uv = uv ?? Uv,
            Color = Color.ToVector(),
            Bone = Bone,
            SecondBone = Bone,
            Gloss = Gloss,
        };
        _vertices.Add(Finish?.Invoke(vertex) ?? vertex);
        return _vertices.Count - 1;
    }

    /// <summary>Adds a triangle that faces the way its normals point, whatever the order of its corners.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var front = Vector3.Cross(_vertices[b].Position - _vertices[a].Position, _vertices[c].Position - _vertices[a].Position);
        if (front.LengthSquared() < DegenerateArea)
        {
            return;
        }

        var agrees = Vector3.Dot(front, _vertices[a].Normal + _vertices[b].Normal + _vertices[c].Normal) >= 0;
        _indices.AddRange([(ushort)a, (ushort)(agrees ? b : c), (ushort)(agrees ? c : b)]);
    }

    /// <summary>Adds a sheet of cells; <paramref name="addCorner"/> adds the vertex of a column and row, and returns its index.</summary>
    public MeshBuilder Grid(int columns, int rows, Func<int, int, int> addCorner)
    {
        var corners = new int[columns + 1, rows + 1];
        for (var row = 0; row <= rows; row++)
        {
            for (var column = 0; column <= columns; column++)
            {
                corners[column, row] = addCorner(column, row);
                if (row > 0 && column > 0)
                {
                    AddTriangle(corners[column - 1, row - 1], corners[column - 1, row], corners[column, row]);
                    AddTriangle(corners[column - 1, row - 1], corners[column, row], corners[column, row - 1]);
                }
            }
        }

        return this;
    }

    public Mesh Build() => new([.. _vertices], [.. _indices]);
}
