using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Screens.Models;

/// <summary>Models a head with its ears, nose and hair; eyes, brows and mouth come from the face's texture.</summary>
internal static class HeadMesh
{
    /// <summary>A corner of a face's texture that is bare skin.</summary>
    public static readonly Vector2 SkinUv = new(0.95f, 0.05f);

    /// <summary>A corner of a face's texture that has the colour of the hair.</summary>
    public static readonly Vector2 HairUv = new(0.04f, 0.04f);

    /// <summary>The head's radius as a share of the texture's width.</summary>
    private const float FaceRadius = 100f / 256;

    private static readonly Vector3 Size = new(0.345f, 0.32f, 0.325f);
    private static readonly Color Rosy = Color.FromRgb(0xFFE6DC);

    public static Mesh Build(HairStyle hair, bool hasFullBeard) => FigureShapes.Skinned(mesh =>
    {
        mesh.On(Bone.Head, Matrix4x4.CreateTranslation(Skeleton.HeadCenter)).Paint(Color.White, 0.06f);
        mesh.Surface(mesh.Sides(26), mesh.Steps(16), (u, v) => Skull(Around(u, v), hasFullBeard), (u, v) => FaceUv(Around(u, v)));

        mesh.Uv = SkinUv;
        mesh.Paint(Rosy, 0.25f).Ellipsoid(new(0, -0.085f, 0.318f), new(0.047f, 0.037f, 0.042f), 10);
        foreach (var side in (float[])[-1, 1])
            mesh.Paint(Rosy).Ellipsoid(new(side * 0.348f, -0.05f, 0), new(0.046f, 0.072f, 0.046f), 10);

        mesh.Uv = HairUv;
        mesh.Finish = Headwear.TuckedUnder;
        if (hair != HairStyle.Bald)
            AddHair(mesh.Paint(Color.White, 0.12f), hair);
        mesh.Finish = null;
    });

    private static Vector3 Around(float u, float v) => FigureShapes.Wrapped(u, (v - 0.5f) * 180);

    /// <summary>A ball with full cheeks, and a heavier jaw under a beard.</summary>
    private static Vector3 Skull(Vector3 direction, bool hasFullBeard)
    {
        var cheeks = MathF.Exp(-MathF.Pow((direction.Y + 0.55f) / 0.35f, 2)) * (direction.Z + 1) / 2;
        var jaw = MathF.Exp(-MathF.Pow((direction.Y + 0.85f) / 0.25f, 2)) * MathF.Max(0, direction.Z + 0.4f);
        return direction * Size * (1 + 0.09f * cheeks + (hasFullBeard ? 0.16f * jaw : 0));
    }

    /// <summary>Projects the face from the front; the back of the head falls on the skin around it.</summary>
    private static Vector2 FaceUv(Vector3 direction)
    {
        var flat = new Vector2(-direction.X, -direction.Y);
        if (direction.Z < 0)
            flat = Vector2.Normalize(flat + new Vector2(0, -0.01f)) * (1 - 0.24f * direction.Z);
        return new Vector2(0.5f) + flat * FaceRadius;
    }

    private static void AddHair(MeshBuilder mesh, HairStyle hair)
    {
        mesh.Surface(mesh.Sides(22), mesh.Steps(4), (u, v) =>
        {
            // From one temple round the back to the other: a sideburn, up over the ear, then down to the nape.
            var fromBack = MathF.Abs(u - 0.5f) * 2;
            var hairline = fromBack > 0.85f ? -10 : float.Lerp(-42, 6, MathF.Pow(fromBack / 0.85f, 3));
            return FigureShapes.Wrapped((u - 0.5f) * 0.66f, float.Lerp(hairline, 34, v)) * Size * (v == 0 ? 1 : 1.045f);
        });

        switch (hair)
        {
            case HairStyle.Shaggy:
                AroundTheBack(9, 0.21f, at => mesh.Capsule(at(-20) * 0.255f, at(-30) * 0.45f, 0.105f, 0.012f, 7));
                break;
            case HairStyle.Curly:
                AroundTheBack(8, 0.21f, at => mesh.Sphere(at(-7) * 0.34f, 0.1f, 8));
                AroundTheBack(5, 0.15f, at => mesh.Sphere(at(-32) * 0.33f, 0.095f, 8));
                break;
            case HairStyle.Long:
                AroundTheBack(7, 0.2f, at => mesh.Capsule(at(-12) * 0.245f, at(-42) * 0.44f, 0.12f, 0.1f, 7));
                break;
            case HairStyle.Braids:
                AroundTheBack(8, 0.21f, at => mesh.Capsule(at(-6) * 0.32f, at(-40) * 0.5f, 0.042f, 0.04f, 6));
                break;
            case HairStyle.Ponytail:
                mesh.Capsule(new(0, -0.07f, -0.33f), new(0.03f, -0.13f, -0.46f), 0.05f, 0.105f);
                mesh.Capsule(new(0.03f, -0.13f, -0.46f), new(0.09f, -0.42f, -0.47f), 0.105f, 0.025f);
                break;
        }
    }

    /// <summary>Adds locks within <paramref name="turns"/> of the nape; each is told its direction at any elevation.</summary>
    private static void AroundTheBack(int count, float turns, Action<Func<float, Vector3>> addLock)
    {
        foreach (var u in Enumerable.Range(0, count).Select(index => float.Lerp(-turns, turns, index / (count - 1f))))
            addLock(elevation => FigureShapes.Wrapped(u, elevation));
    }
}
