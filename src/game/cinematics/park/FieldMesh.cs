/*
 * Builds the field as one mesh of thin, nearly flat layers around home plate at the origin. Build
 * calls the helpers from the highest layer down, so a new layer needs both a level and a matching
 * place in that order. Paint stays in force on the builder until it is changed, and some helpers
 * rely on the colour set before them. Outlines are Vector2 plans whose Y is the world's z; mowing
 * squares are counted along the two base lines.
 */
using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Game.Cinematics;

/// <summary>The playing surface: mown grass, dirt, chalk, the mound and the bases.</summary>
internal static class FieldMesh
{
    // The layers lie a hair apart and are added from the top, so that covered pixels fail the depth test.
    private const float ChalkLevel = 0, CutoutLevel = -0.012f, DiamondLevel = -0.02f, DirtLevel = -0.03f, LawnLevel = -0.045f;
    private const float PathWidth = 1.05f;
    /// <summary>
    /// Five squares fill the infield between the paths: the first starts at PathWidth and the fifth
    /// ends at BaseDistance - PathWidth.
    /// </summary>
    private const float MowingWidth = (Park.BaseDistance - 2 * PathWidth) / 5;
    private const float ChalkWidth = 0.075f;

    private static readonly Color[] Mowing = [Color.FromRgb(0x40A840), Color.FromRgb(0x4CB547), Color.FromRgb(0x5AC24F)];
    private static readonly Color Dirt = Color.FromRgb(0xDB9A5A);
    private static readonly Color DampDirt = Color.FromRgb(0xD08B4C);
    private static readonly Color Chalk = Color.FromRgb(0xFFFDF4);
    private static readonly Vector2 Mound = new(Park.Mound.X, Park.Mound.Z);

    public static Mesh Build()
    {
        var mesh = new MeshBuilder { Finish = Daylight.Shade };
        AddBases(mesh);
        AddMound(mesh);
        // Only the bases and the mound have sides that catch the light differently; the flat
        // layers after them keep their plain paint.
        mesh.Finish = null;
        AddChalk(mesh.Paint(Chalk));
        AddGrit(mesh);
        AddCutouts(mesh);
        AddMowing(mesh, Squares(0, 5), DiamondLevel);
        AddDirt(mesh);
        // This range takes in the infield squares again, but there they lie hidden below the dirt
        // and the infield grass.
        AddMowing(mesh, Squares(-6, 18).Where(IsInPark), LawnLevel);
        return mesh.Build();
    }

    /// <summary>The point so far along the first-base line and so far along the third-base line.</summary>
    private static Vector2 Diamond(float first, float third) => new Vector2(first - third, first + third) / MathF.Sqrt(2);

    /// <summary>
    /// Yields sides + 1 points, because both ends are included: an arc needs its last point, and a
    /// full circle repeats its first.
    /// </summary>
    private static IEnumerable<Vector2> Circle(Vector2 center, float radius, int sides, float from = -180, float to = 180) => Enumerable
        .Range(0, sides + 1)
        .Select(side => Park.At(float.Lerp(from, to, (float)side / sides), radius))
        .Select(point => center + new Vector2(point.X, point.Z));

    /// <summary>
    /// The given point is the corner with the lowest coordinates, not the centre.
    /// </summary>
    private static Vector2[] Square(float first, float third, float size) =>
        [Diamond(first, third), Diamond(first + size, third), Diamond(first + size, third + size), Diamond(first, third + size)];

    private static IEnumerable<(int First, int Third)> Squares(int from, int to) =>
        Enumerable.Range(from, to - from).SelectMany(first => Enumerable.Range(from, to - from).Select(third => (first, third)));

    /// <summary>
    /// Measures to the square's low corner and leaves out the PathWidth offset, so the grass can
    /// reach somewhat past 54.
    /// </summary>
    private static bool IsInPark((int First, int Third) square) => new Vector2(square.First, square.Third).Length() * MowingWidth < 54;

    private static void AddMowing(MeshBuilder mesh, IEnumerable<(int First, int Third)> squares, float level)
    {
        foreach (var (first, third) in squares)
        {
            var outline = Square(PathWidth + first * MowingWidth, PathWidth + third * MowingWidth, MowingWidth);
            // Two even indices give shade 0, one odd gives 1 and two odd give 2, which makes a
            // check of crossing stripes. The & also works for the negative squares, where -3 & 1
            // is 1 but -3 % 2 would be -1 and spoil the index.
            mesh.Paint(Mowing[(first & 1) + (third & 1)]).Floor(outline, level);
        }
    }

    private static void AddDirt(MeshBuilder mesh)
    {
        const float ArcBearing = 75.4f;
        // The outline runs from a corner behind the plate to the arc around the mound, and
        // straight sides close it.
        mesh.Paint(Dirt)
            .Floor([Diamond(-PathWidth, -PathWidth), .. Circle(Mound, Park.InfieldRadius, 32, -ArcBearing, ArcBearing)], DirtLevel);
        // The outer edge comes second so that the band faces upwards; it runs 0.1 past the wall
        // line to leave no gap.
        mesh.Paint(DampDirt).Band(new(-2.4f, DirtLevel), new(0.1f, DirtLevel));
    }

    private static void AddCutouts(MeshBuilder mesh)
    {
        // Lies 0.004 above the larger dirt circle, and is therefore added before it.
        mesh.Paint(DampDirt).Floor(Circle(new(0, -0.3f), 2.5f, 28), CutoutLevel + 0.004f);
        mesh.Paint(Dirt).Floor(Circle(Vector2.Zero, 3.6f, 40), CutoutLevel);
        foreach (var bag in (Vector3[])[Park.FirstBase, Park.SecondBase, Park.ThirdBase])
            mesh.Floor(Circle(new(bag.X, bag.Z), 2.5f, 20), CutoutLevel);
        foreach (var side in (float[])[-1, 1])
            mesh.Floor(Circle(new(side * Park.OnDeckCircle.X, Park.OnDeckCircle.Z), 1, 20), CutoutLevel);
    }

    /// <summary>Specks around the plate, where the camera comes close enough to miss them.</summary>
    private static void AddGrit(MeshBuilder mesh)
    {
        const int Specks = 70;
        const float GoldenAngle = 137.5f;
        for (var speck = 0; speck < Specks; speck++)
        {
            // The square root spreads the specks evenly over the area instead of crowding them at
            // the plate. The last lies 3.4 out, still on the dirt circle of 3.6.
            var place = Park.At(speck * GoldenAngle + speck * speck, 3.4f * MathF.Sqrt((speck + 1f) / Specks));
            mesh.Paint(Color.Lerp(DampDirt, speck % 2 == 0 ? Color.White : Color.Black, speck % 2 == 0 ? 0.25f : 0.1f));
            mesh.Floor(Circle(new(place.X, place.Z), 0.025f + speck % 3 * 0.012f, 5), CutoutLevel + 0.008f);
        }
    }

    private static void AddChalk(MeshBuilder mesh)
    {
        const float BoxInner = 0.5f, BoxOuter = 1.75f, BoxReach = 0.95f;
        foreach (var side in (float[])[-1, 1])
        {
            var pole = Park.Wall(side * Park.FoulBearing);
            // Starts at 1.15, just beyond the batter's box, which ends at 0.95, so the two do not
            // overlap.
            AddLine(mesh, 2 * ChalkWidth, new(side * 1.15f, 1.15f), new(pole.X, pole.Z));
            Vector2[] box = [new(side * BoxInner, -BoxReach), new(side * BoxOuter, -BoxReach),
                new(side * BoxOuter, BoxReach), new(side * BoxInner, BoxReach)];
            for (var corner = 0; corner < box.Length; corner++)
                AddLine(mesh, ChalkWidth, box[corner], box[(corner + 1) % box.Length]);
        }
    }

    private static void AddLine(MeshBuilder mesh, float width, Vector2 from, Vector2 to)
    {
        // Both ends are lengthened by half the width, so that the sides of a box meet in full
        // corners without a notch.
        var along = Vector2.Normalize(to - from) * (width / 2);
        var across = new Vector2(along.Y, -along.X);
        mesh.Floor([from - along - across, from - along + across, to + along + across, to + along - across], ChalkLevel);
    }

    private static void AddBases(MeshBuilder mesh)
    {
        const float Bag = 0.75f, Plate = 0.3f;
        mesh.Paint(Color.White)
            .Extrude([new(0, -Plate), new(Plate, 0), new(Plate, Plate), new(-Plate, Plate), new(-Plate, 0)], DirtLevel, 0.025f);
        // Starting at minus half a bag centres the square on the origin before it is moved to its
        // base.
        foreach (var bag in (Vector3[])[Park.FirstBase, Park.SecondBase, Park.ThirdBase])
            mesh.Extrude([.. Square(-Bag / 2, -Bag / 2, Bag).Select(corner => corner + new Vector2(bag.X, bag.Z))], DirtLevel, 0.09f);
        mesh.Box(Park.Mound + new Vector3(0, 0, 0.22f), new(0.8f, 0.05f, 0.16f));
    }

    /// <summary>
    /// The profile gives radius and height from the rim inwards. The rim sits at the level of the
    /// infield grass, 1.7 out it has reached 70% of the height, and from 1.15 to the centre the top
    /// is flat.
    /// </summary>
    private static void AddMound(MeshBuilder mesh) => mesh.Paint(Dirt).Lathe(
        Park.Mound with { Y = 0 },
        Vector3.UnitY,
        [new(Park.MoundRadius, DiamondLevel), new(1.7f, Park.MoundHeight * 0.7f), new(1.15f, Park.MoundHeight), new(0, Park.MoundHeight)],
        28);
}
