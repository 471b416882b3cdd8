/*
 * Builds one mesh of the distant scenery, from the trees outwards to a sky dome 300 m away. One
 * seeded generator is handed from step to step, so an added, removed or reordered draw changes
 * everything scattered after it. The builder's finish and placement also carry over between steps:
 * trees and skyline take the daylight shading, clouds bring their own finish, and ground and sky
 * need none.
 */
using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Game.Cinematics;

/// <summary>What lies beyond the stands: trees, a skyline, clouds and the sky.</summary>
internal static class SurroundingsMesh
{
    private const float SkyRadius = 300;

    private static readonly Color Haze = Color.FromRgb(0xCDEBFF);
    private static readonly Color Zenith = Color.FromRgb(0x2B86E8);
    private static readonly Color[] Foliage = [Color.FromRgb(0x2F9A4A), Color.FromRgb(0x49B24F), Color.FromRgb(0x23854A)];

    public static Mesh Build()
    {
        // A seed of its own: the view is the same in every match, and takes nothing from the game's random numbers.
        var scatter = new Random(11);
        var mesh = new MeshBuilder { Finish = Daylight.Shade };
        AddTrees(mesh, scatter);
        AddSkyline(mesh, scatter);
        AddClouds(mesh, scatter);
        // Drops the clouds' finish, so that the ground and the sky keep their painted colours.
        mesh.Finish = null;
        mesh.Paint(Foliage[0]).Band(new(5, -0.1f), new(SkyRadius, -0.1f));
        AddSky(mesh);
        return mesh.Build();
    }

    private static float Between(this Random scatter, float low, float high) => float.Lerp(low, high, scatter.NextSingle());

    private static void AddTrees(MeshBuilder mesh, Random scatter)
    {
        for (var tree = 0; tree < 26; tree++)
        {
            var (radius, height) = (scatter.Between(3.4f, 4.6f), scatter.Between(5.5f, 6.8f));
            mesh.Paint(Foliage[tree % Foliage.Length]);
            // Shares run from 0.24 to 0.76, the half of the round beyond the outfield. With its
            // centre at height - 1 and a half height of height, each crown reaches 1 m below the
            // ground and shows no gap.
            mesh.Ellipsoid(Boundary.At(0.24f + tree * 0.0208f, scatter.Between(14, 19), height - 1), new(radius, height, radius), 9);
        }
    }

    private static void AddSkyline(MeshBuilder mesh, Random scatter)
    {
        for (var bearing = -78f; bearing <= 78; bearing += scatter.Between(3.5f, 7))
        {
            Vector3 size = new(scatter.Between(8, 14), scatter.Between(22, 40), 9);
            // The order matters: the block is first moved out along +z and then swung round home
            // plate to its bearing.
            mesh.Placement =
                Matrix4x4.CreateTranslation(0, 0, scatter.Between(150, 185)) * Matrix4x4.CreateRotationY(float.DegreesToRadians(bearing));
            mesh.Paint(Color.Lerp(Color.FromRgb(0x7FA9E0), Haze, scatter.Between(0, 0.5f))).Box(Vector3.UnitY * size.Y / 2, size);
            // The strips lie at z = -5, half a metre before the front of a block 9 m deep. The
            // lowest is 12.8 m below the roof, which even the least height of 22 m allows.
            for (var floor = 1; floor <= 4; floor++)
                mesh.Paint(Haze).Picture(new(0, size.Y - floor * 3.2f, -5), Vector3.UnitX * size.X * 0.7f, Vector3.UnitY * 1.1f);
        }
    }

    private static void AddClouds(MeshBuilder mesh, Random scatter)
    {
        // Blends by how far a surface faces up: haze at a normal Y of -0.9 or less, white from 0.1
        // upwards.
        mesh.Finish = vertex => vertex with { Color = Color.Lerp(Haze, Color.White, Scalar.Clamp01(vertex.Normal.Y + 0.9f)).ToVector() };
        // Stopping short of 240 leaves at least 20 degrees before the first cloud, which stands at
        // -100, or 260.
        for (var bearing = -100f; bearing < 240; bearing += scatter.Between(22, 38))
        {
            mesh.Placement = Matrix4x4.CreateScale(scatter.Between(8, 13))
                * Matrix4x4.CreateTranslation(0, scatter.Between(45, 105), 230)
                * Matrix4x4.CreateRotationY(float.DegreesToRadians(bearing));
            mesh.Ellipsoid(new(0, 0.3f, 0), new(1.1f, 0.85f, 0.6f), 10);
            mesh.Ellipsoid(new(-1.2f, 0, 0), new(1.1f, 0.5f, 0.6f), 8).Ellipsoid(new(1.1f, 0.05f, 0), new(1.2f, 0.58f, 0.6f), 8);
        }
        // Ground and sky are in park coordinates and must not inherit the last cloud's scale and
        // turn.
        mesh.Placement = Matrix4x4.Identity;
    }

    private static void AddSky(MeshBuilder mesh)
    {
        const int Sides = 16;
        (float Elevation, float Blue)[] rings = [(-4, 0), (3, 0.1f), (12, 0.6f), (32, 0.95f), (90, 1)];
        // The dome starts 4 degrees below level, so its edge lies beneath the ground's far rim.
        // Normals point inwards, to where it is seen from.
        mesh.Grid(Sides, rings.Length - 1, (side, ring) =>
        {
            var direction = RoundShapes.Direction(MathF.Tau * side / Sides, float.DegreesToRadians(rings[ring].Elevation));
            return mesh.Paint(Color.Lerp(Haze, Zenith, rings[ring].Blue)).AddVertex(direction * SkyRadius, -direction);
        });
    }
}
