using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Screens.Models;

/// <summary>Caps, helmets and the catcher's mask, which belong to the body because they go with the role and the club.</summary>
internal static class Headwear
{
    private const float RimElevation = 10;

    private static readonly Vector3 CapSize = new(0.378f, 0.375f, 0.362f);
    private static readonly Vector3 HelmetSize = new(0.398f, 0.395f, 0.385f);
    private static readonly Color Steel = Color.FromRgb(0xD5DDEC);

    /// <summary>How far inside a cap or a helmet the hair under it is kept, as a share of its size.</summary>
    private const float Snug = 0.97f;

    /// <summary>Pushed back on the head, so that a camera from above still finds the eyes.</summary>
    private static readonly Matrix4x4 Worn =
        Matrix4x4.CreateRotationX(-0.19f) * Matrix4x4.CreateTranslation(Skeleton.HeadCenter + new Vector3(0, 0.012f, 0));

    private static readonly Matrix4x4 Unworn = Matrix4x4.Invert(Worn, out var inverse) ? inverse : Matrix4x4.Identity;

    public static void Add(MeshBuilder mesh, BodyRole role)
    {
        var isHard = role is BodyRole.Batter or BodyRole.Catcher;
        var size = isHard ? HelmetSize : CapSize;
        var gloss = isHard ? 1 : 0.1f;
        AddCrown(mesh.On(Bone.Head, Worn), size, gloss);
        if (role != BodyRole.Catcher)
            AddPeak(mesh, size, role == BodyRole.Fielder || role == BodyRole.Pitcher ? 0.2f : 0.15f, gloss);
        if (!isHard && mesh.IsCloseUp)
            mesh.Wear(Swatch.Accent).Ellipsoid(new(0, size.Y, 0), new(0.04f, 0.022f, 0.04f), 8);
        if (isHard)
            AddSkirt(mesh);
        if (role == BodyRole.Catcher)
            AddMask(mesh.On(Bone.Head, Matrix4x4.CreateTranslation(Skeleton.HeadCenter)));
    }

    /// <summary>
    /// Pulls hair in under a cap's crown and under a helmet, which also comes down over the back of the head, so that no lock shows
    /// through either. A head is modelled once for every role, so its hair fits under both.
    /// </summary>
    public static Vertex TuckedUnder(Vertex hair) =>
        hair with { Position = TuckedUnder(TuckedUnder(hair.Position, CapSize, coversBack: false), HelmetSize, coversBack: true) };

    private static Vector3 TuckedUnder(Vector3 position, Vector3 size, bool coversBack)
    {
        var inside = Vector3.Transform(position, Unworn) / size;
        var reach = inside.Length();
        var elevation = float.RadiansToDegrees(MathF.Asin(Math.Clamp(inside.Y / MathF.Max(reach, 1e-6f), -1, 1)));
        var isCovered = elevation >= RimElevation || (coversBack && elevation >= -RimElevation && inside.Z < 0);
        return isCovered && reach > Snug ? Vector3.Transform(inside * (Snug / reach) * size, Worn) : position;
    }

    private static void AddCrown(MeshBuilder mesh, Vector3 size, float gloss)
    {
        const float BadgeLift = 1.012f, BadgeTurns = 0.125f;
        mesh.Wear(Swatch.Cap, gloss)
            .Surface(mesh.Sides(24), mesh.Steps(6), (u, v) => FigureShapes.Wrapped(u, float.Lerp(RimElevation, 90, v)) * size);

        // The badge's ground has the cap's colour, so the edge of its patch does not show.
        mesh.Surface(
            mesh.Steps(4),
            mesh.Steps(4),
            (u, v) => FigureShapes.Wrapped(0.5f + (u - 0.5f) * BadgeTurns, float.Lerp(15, 52, v)) * size * BadgeLift,
            (u, v) => UniformArt.Badge.PointAt(new Vector2(u, 1 - v)));
    }

    private static void AddPeak(MeshBuilder mesh, Vector3 size, float length, float gloss)
    {
        // One sheet folded over at the edge: the underside runs outwards, and the top comes back.
        mesh.Wear(Swatch.Dark, gloss).Surface(mesh.Sides(12), mesh.IsCloseUp ? 6 : 2, (u, v) =>
        {
            var across = 2 * u - 1;
            var root = FigureShapes.Wrapped(0.5f + across * 0.2f, RimElevation + 2) * size * 0.96f;
            var reach = MathF.Sin(v * MathF.PI) * (0.03f + length * MathF.Sqrt(1.001f - across * across));
            var droop = reach * (0.12f + 0.3f * across * across);
            return root + new Vector3(-across * reach * 0.12f, -MathF.Cos(v * MathF.PI) * 0.022f - droop, reach);
        });
    }

    /// <summary>A helmet comes down over the ears and the back of the head.</summary>
    private static void AddSkirt(MeshBuilder mesh)
    {
        mesh.Wear(Swatch.Cap, 1).Surface(mesh.Sides(12), mesh.Steps(2), (u, v) =>
            FigureShapes.Wrapped((u - 0.5f) / 2, float.Lerp(-10, RimElevation, v)) * HelmetSize);
        foreach (var side in (float[])[-1, 1])
        {
            mesh.Wear(Swatch.Cap, 1).Ellipsoid(new(side * 0.35f, -0.02f, -0.01f), new(0.07f, 0.165f, 0.145f));
            if (mesh.IsCloseUp)
                mesh.Wear(Swatch.Dark).Ellipsoid(new(side * 0.408f, -0.05f, -0.01f), new(0.014f, 0.036f, 0.036f), 8);
        }
    }

    private static void AddMask(MeshBuilder mesh)
    {
        Vector3 Bar(float u, float elevation) => FigureShapes.Wrapped(u, elevation) * new Vector3(0.4f, 0.38f, 0.43f);

        mesh.Wear(Steel, 1);
        foreach (var elevation in (float[])[21, -17, -44])
            mesh.Tube(t => Bar(float.Lerp(0.29f, 0.71f, t), elevation), 0.013f, 10, 5);
        foreach (var u in (float[])[0.34f, 0.66f])
            mesh.Tube(t => Bar(u, float.Lerp(21, -44, t)), 0.013f, 5, 5);
        mesh.Wear(Swatch.Dark)
            .Tube(t => FigureShapes.Wrapped(float.Lerp(0.27f, 0.73f, t), -20 - 38 * MathF.Sin(t * MathF.PI)) * 0.36f, 0.035f, 10);
    }
}
