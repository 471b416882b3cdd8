using System.Numerics;

namespace QuorVale.Runtime;

/// <summary>A soft dark spot on the ground beneath its object, which shrinks as the object rises.</summary>
public sealed class BlobShadow : MeshRenderer
{
    private const float Clearance = 0.015f;
    private const float HeightAtHalfSize = 14;

    private static readonly Mesh Spot = BuildSpot();
    private static readonly Material Shade =
        new("Shadow") { Unlit = true, Transparent = true, Tint = new Color(0.02f, 0.07f, 0.15f, 0.36f) };

    public BlobShadow()
    {
        Mesh = Spot;
        Material = Shade;
    }

    public float Radius { get; set; } = 0.5f;

    /// <summary>Something at the height of the ground; without it the ground is at zero.</summary>
    public Transform? Ground { get; set; }

    /// <summary>What casts the shadow, when that is not the shadow's own object.</summary>
    public Transform? Caster { get; set; }

    private protected override Matrix4x4 Placement
    {
        get
        {
            var caster = Caster ?? Transform;
            var place = caster.Position;
            var ground = Ground?.Position.Y ?? 0;
            var size = place.Y < ground ? 0 : Radius * caster.WorldScale.X / (1 + (place.Y - ground) / HeightAtHalfSize);
            return Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(place with { Y = ground + Clearance });
        }
    }

    private static Mesh BuildSpot()
    {
        const int Sides = 14;
        (float Radius, float Alpha)[] rings = [(0, 1), (0.68f, 0.85f), (1, 0)];
        var mesh = new MeshBuilder();
        return mesh.Grid(Sides, rings.Length - 1, (side, ring) => mesh
            .Paint(Color.White.WithAlpha(rings[ring].Alpha))
            .AddVertex(RoundShapes.Direction(MathF.Tau * side / Sides, 0) * rings[ring].Radius, Vector3.UnitY)).Build();
    }
}
