/*
 * Builds two meshes, the solid structure and the crowd's slopes, by sweeping profiles round the
 * boundary and by placing boxes, poles and flags along it. A position along the boundary is a
 * share of the way round: 0 is behind home plate, 0.5 is beyond centre field, and negative shares
 * run the other way. The steps share one MeshBuilder whose paint, finish and placement stay in
 * force until they are changed, so the order of the steps matters. Structure and Seats use the
 * same profile points, which is what makes the slopes meet the walls and trims around them.
 */
using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Game.Cinematics;

/// <summary>Everything built around the field: the wall, the two tiers and their crowd, dugouts, floodlights and the big board.</summary>
internal static class StandsMesh
{
    /// <summary>
    /// The pennants are also laid out from this share, so moving the board takes them along.
    /// </summary>
    public const float BoardShare = 0.5f;
    public const float BoardOutside = 8.5f;
    public const float BoardHeight = 12.2f;

    /// <summary>The upper tier reaches this share of the way round on either side of home plate.</summary>
    private const float UpperTierReach = 16f / Boundary.Segments;

    /// <summary>
    /// A target only: Seats rounds the number of tiles, so the real width differs a little.
    /// </summary>
    private const float CrowdTileWidth = 13.5f;

    /// <summary>
    /// Profile points hold metres outside the wall in X and height in Y. LowerFront starts at the
    /// wall's top height, where AddWall's ledge ends, and LowerBack and UpperFront share X = 5.2,
    /// so the band between the tiers is upright.
    /// </summary>
    private static readonly Vector2 LowerFront = new(0.5f, Park.WallHeight), LowerBack = new(5.2f, 7.2f);
    private static readonly Vector2 UpperFront = new(5.2f, 8.4f), UpperBack = new(9.4f, 13);

    private static readonly Color[] Padding = [Color.FromRgb(0x13704A), Color.FromRgb(0x177D53)];
    private static readonly Color Navy = Color.FromRgb(0x16326B);
    private static readonly Color Night = Color.FromRgb(0x0D1F45);
    private static readonly Color Gold = Color.FromRgb(0xFFC531);
    private static readonly Color Red = Color.FromRgb(0xF0383B);
    private static readonly Color Blue = Color.FromRgb(0x2196F3);
    private static readonly Color Steel = Color.FromRgb(0xC9D6EE);

    public static Mesh Structure()
    {
        var mesh = new MeshBuilder();
        AddWall(mesh);
        AddTiers(mesh);
        AddBunting(mesh);
        AddPennants(mesh);
        // Shading starts here, for the free-standing pieces only. It has to follow AddWall, which
        // ends by setting the finish to null.
        mesh.Finish = Daylight.Shade;
        AddFoulPoles(mesh);
        AddBigBoard(mesh);
        foreach (var side in (float[])[-1, 1])
        {
            AddDugout(mesh, side * 0.118f);
            AddFloodlight(mesh, side * 0.27f);
            AddFloodlight(mesh, side * 0.385f);
        }
        return mesh.Build();
    }

    /// <summary>The slopes of the tiers, over which the crowd's picture repeats.</summary>
    public static Mesh Seats()
    {
        // A whole number of tiles lets the picture meet itself where the full ring closes. The
        // upper band spans 2 * UpperTierReach of the round, so its factor of 2.4 packs the crowd
        // 1.2 times as densely per share as below.
        var tiles = MathF.Round(Boundary.Length * 1.08f / CrowdTileWidth);
        return new MeshBuilder()
            .Band(LowerFront, LowerBack, uv: (u, v) => new(u * tiles, 1 - v))
            .Paint(Color.FromRgb(0xC4CCE6))
            .Band(UpperFront, UpperBack, -UpperTierReach, UpperTierReach, (u, v) => new(u * tiles * 2.4f * UpperTierReach, 1 - v))
            .Build();
    }

    private static void AddWall(MeshBuilder mesh)
    {
        const float Rail = Park.WallHeight - 0.2f;
        // Darkens the vertices below 1 m to 72 percent and leaves alpha alone: the foot at -0.1 m
        // is dimmed, the rail at 2.6 m is not.
        mesh.Finish = vertex => vertex with { Color = vertex.Color * new Vector4(new Vector3(vertex.Position.Y < 1 ? 0.72f : 1), 1) };
        // One panel per boundary segment, with the two greens by turns. An odd number of segments
        // would put two panels of one colour side by side where the ring closes.
        for (var panel = 0; panel < Boundary.Segments; panel++)
            mesh.Paint(Padding[panel % 2])
                .Band(new(0, -0.1f), new(0, Rail), (float)panel / Boundary.Segments, (panel + 1f) / Boundary.Segments);
        mesh.Finish = null;
        mesh.Paint(Gold).Band(new(0, Rail), new(0, Park.WallHeight)).Band(new(0, Park.WallHeight), LowerFront);
    }

    private static void AddTiers(MeshBuilder mesh)
    {
        var trim = UpperFront - new Vector2(0, 0.2f);
        mesh.Paint(Navy).Band(LowerBack, trim).Paint(Color.White).Band(trim, UpperFront);
        // Goes the whole way round, unlike the upper tier, and so closes the back of the lower
        // tier down to the ground where no upper tier stands behind it.
        mesh.Paint(Navy).Band(new(UpperFront.X, UpperFront.Y), new(UpperFront.X + 0.1f, -0.1f));

        // The eaves come to (9.4, 15) and the lip to (4.9, 16), so the roof reaches 0.3 m farther
        // in than the front of the upper tier at 5.2.
        var eaves = UpperBack + new Vector2(0, 2);
        var lip = eaves + new Vector2(-4.5f, 1);
        mesh.Paint(Night).Band(UpperBack, eaves, -UpperTierReach, UpperTierReach)
            .Paint(Navy).Band(eaves, lip, -UpperTierReach, UpperTierReach);
        mesh.Paint(Red).Band(lip, lip + new Vector2(0, 0.6f), -UpperTierReach, UpperTierReach);
        mesh.Paint(Steel).Band(lip + new Vector2(0, 0.6f), eaves, -UpperTierReach, UpperTierReach);
        mesh.Paint(Navy).Band(eaves, eaves with { Y = 0 }, -UpperTierReach, UpperTierReach);
    }

    /// <summary>Half rosettes along the band above the lower tier.</summary>
    private static void AddBunting(MeshBuilder mesh)
    {
        const int Rosettes = Boundary.Segments / 2;
        (Color Color, float Radius)[] rings = [(Blue, 0.4f), (Color.White, 0.7f), (Red, 1)];
        for (var rosette = 0; rosette < Rosettes; rosette++)
        {
            foreach (var (color, radius) in rings)
            {
                // The smaller a ring, the nearer it lies to the field: blue at 4.78 m outside,
                // white at 4.84, red at 4.9. In one plane they would flicker through each other.
                mesh.Placement = Boundary.Placement((float)rosette / Rosettes, UpperFront.X - 0.5f + radius * 0.2f, UpperFront.Y - 0.2f);
                // Seven points over half a turn, from (1, 0) through (0, -1) to (-1, 0), give the
                // half disc that hangs down.
                mesh.Paint(color)
                    .Face([.. Enumerable.Range(0, 7).Select(i => new Vector3(float.CosPi(i / 6f), -float.SinPi(i / 6f), 0) * radius)]);
            }
        }
        mesh.Placement = Matrix4x4.Identity;
    }

    private static void AddPennants(MeshBuilder mesh)
    {
        Color[] colors = [Red, Gold, Blue, Color.White];
        // Whole-number division gives both flags of a pair the same offset and colour: 0 and 1
        // stand at shares 0.555 and 0.445, and the last pair at 0.755 and 0.245.
        for (var pennant = 0; pennant < 18; pennant++)
        {
            // From beside the big board outwards, to the left and to the right by turns.
            var share = BoardShare + (pennant % 2 == 0 ? 1 : -1) * (0.055f + pennant / 2 * 0.025f);
            mesh.Placement = Boundary.Placement(share, UpperFront.X + 0.2f, UpperFront.Y);
            mesh.Paint(Steel).Picture(new(0, 1.3f, 0), Vector3.UnitX * 0.12f, Vector3.UnitY * 2.6f);
            mesh.Paint(colors[pennant / 2 % colors.Length]).Face(new(0.06f, 1.6f, 0), new(0.06f, 2.6f, 0), new(1.8f, 2, 0));
        }
        // The foul poles come next and are given in park coordinates, so a placement left over
        // from the last pennant would carry them off.
        mesh.Placement = Matrix4x4.Identity;
    }

    private static void AddFoulPoles(MeshBuilder mesh)
    {
        foreach (var foot in (Vector3[])[Park.Wall(-Park.FoulBearing), Park.Wall(Park.FoulBearing)])
            mesh.Paint(Gold).Cylinder(foot, foot with { Y = 12 }, 0.2f, 6).Sphere(foot with { Y = 12.2f }, 0.42f, 8);
    }

    private static void AddBigBoard(MeshBuilder mesh)
    {
        // Local -z faces the field. The gold box is 0.8 m larger each way and set farther back, so
        // it shows as a 0.4 m rim; the legs run from 0.2 m to 10.2 m above the ground, up behind
        // the board.
        mesh.Placement = Boundary.Placement(BoardShare, BoardOutside, BoardHeight);
        mesh.Paint(Night).Box(new(0, 0, 0.3f), new(15, 6, 0.4f)).Paint(Gold).Box(new(0, 0, 0.7f), new(15.8f, 6.8f, 0.6f));
        mesh.Paint(Navy).Box(new(-5, -7, 1), new(0.8f, 10, 0.8f)).Box(new(5, -7, 1), new(0.8f, 10, 0.8f));
    }

    private static void AddDugout(MeshBuilder mesh, float share)
    {
        mesh.Placement = Boundary.Placement(share);
        mesh.Paint(Night).Box(new(0, 1.05f, 0), new(6.6f, 2.2f, 0.3f)).Paint(Blue).Box(new(0, 2.3f, -0.4f), new(7.2f, 0.3f, 1.3f));
        mesh.Paint(Color.FromRgb(0xC4762F)).Box(new(0, 0.45f, -0.35f), new(5, 0.14f, 0.5f)).Box(new(0, 0.95f, -0.17f), new(5, 0.3f, 0.08f));
        mesh.Paint(Color.FromRgb(0xFF8A2B)).Cylinder(new(2.9f, 0, -0.5f), new(2.9f, 0.8f, -0.5f), 0.28f, 8);
        foreach (var x in (float[])[-3.4f, 3.4f])
            mesh.Paint(Steel).Box(new(x, 1.05f, -0.9f), new(0.14f, 2.2f, 0.14f));
    }

    private static void AddFloodlight(MeshBuilder mesh, float share)
    {
        // The placement is left set at the end, as in AddDugout and AddBigBoard, because each step
        // after them sets its own. A later step in park coordinates must reset it first.
        mesh.Placement = Boundary.Placement(share, outside: 7.5f);
        mesh.Paint(Steel).Cylinder(Vector3.Zero, new(0, 18, 0), 0.32f, 6).Paint(Navy).Box(new(0, 19, -0.4f), new(5.8f, 3.1f, 0.5f));
        // Two rows of four, at x = ±0.675 and ±2.025. They lie at z = -0.7, just clear of the
        // housing's front at -0.65.
        for (var lamp = 0; lamp < 8; lamp++)
            mesh.Paint(new Color(1.3f, 1.25f, 1))
                .Picture(new((lamp % 4 - 1.5f) * 1.35f, 18.3f + lamp / 4 * 1.4f, -0.7f), Vector3.UnitX, Vector3.UnitY);
    }
}
