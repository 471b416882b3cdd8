/*
 * Builds the skinned meshes of a body through FigureShapes.Skinned, which also makes a coarse
 * version without the trimmings guarded by IsCloseUp. Dress and Skin divide the arms between them
 * by role, so a change to who gets AddArm in one must be matched in the other. The builder keeps
 * its bone, colour and finish from call to call, so the order of steps matters. Trunk shapes both
 * the jersey and the number patch, which keeps the patch on the cloth.
 */
using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Screens.Models;

/// <summary>The meshes of a body: its clothes and gear, its bare skin, and the patch that carries its number.</summary>
internal static class BodyMeshes
{
    /// <summary>
    /// Torso heights are measured from the figure's origin, not from a joint, so the shapes that
    /// use them are placed without the bone's offset.
    /// </summary>
    private const float BeltHeight = 0.7f;
    private const float NeckHeight = 1.21f;
    private const float TrunkDepth = 0.84f;

    private static readonly Color Shoe = Color.FromRgb(0x20263A);
    private static readonly Color Buckle = Color.FromRgb(0xFFD766);

    public static Mesh Dress(BodyRole role) => FigureShapes.Skinned(mesh =>
    {
        AddJersey(mesh);
        AddWaist(mesh);
        AddSleeve(mesh, Bone.LeftArm, role);
        AddSleeve(mesh, Bone.RightArm, role);
        AddLeg(mesh, Bone.LeftThigh, role);
        AddLeg(mesh, Bone.RightThigh, role);
        Headwear.Add(mesh, role);
        Gear.Add(mesh, role);
    });

    public static Mesh Skin(BodyRole role) => FigureShapes.Skinned(mesh =>
    {
        mesh.Uv = HeadMesh.SkinUv;
        mesh.On(Bone.Head).Lathe([new(0.1f, -0.06f), new(0.095f, 0.08f)]);
        foreach (var arm in (Bone[])[Bone.LeftArm, Bone.RightArm])
        {
            // A pitcher's arms are already in Dress, as undershirt sleeves.
            if (role != BodyRole.Pitcher)
                AddArm(mesh, arm);
            // An umpire gets both fists, a batter none, and the other roles only the right one.
            // Adding 2 reaches the hand because a limb's joints are consecutive in Bone.
            if (role == BodyRole.Umpire || (role != BodyRole.Batter && arm == Bone.RightArm))
                Gear.AddFist(mesh, arm + 2);
        }
    });

    /// <summary>A patch that lies on the back of the jersey and shows a whole texture.</summary>
    public static Mesh NumberPatch() => FigureShapes.Skinned(mesh =>
    {
        // Lift pushes the patch 3.5% outwards, but not upwards, so that it doesn't coincide with
        // the jersey.
        const float Width = 0.27f, Lift = 1.035f;
        // Must be the jersey's own finish, or the patch would part from the cloth when the waist
        // bends.
        mesh.On(Bone.Chest, Matrix4x4.Identity).Finish = BendAtWaist;
        mesh.Surface(
            6, 4, (u, v) => Trunk((u - 0.5f) * Width, float.Lerp(0.08f, 0.66f, v)) * new Vector3(Lift, 1, Lift), (u, v) => new(u, 1 - v));
    });

    /// <summary>The jersey's surface, from belt (v = 0) to neck.</summary>
    public static Vector3 Trunk(float u, float v)
    {
        // Below this line the side rises straight; above it, the surface curves inwards over 1.25
        // radians. The radius and height are 0.222 and 0.7 at v = 0, 0.248 and 1.042 at v = 0.6,
        // and about 0.078 and 1.20 at v = 1.
        const float ShoulderLine = 0.6f;
        var overShoulder = MathF.Max(0, v - ShoulderLine) / (1 - ShoulderLine) * 1.25f;
        var radius = float.Lerp(0.222f, 0.248f, MathF.Sin(MathF.Min(v / ShoulderLine, 1) * MathF.PI / 2)) * MathF.Cos(overShoulder);
        var height =
            BeltHeight + MathF.Min(v, ShoulderLine) * 0.57f + MathF.Sin(overShoulder) * (NeckHeight - BeltHeight - ShoulderLine * 0.57f);
        return FigureShapes.Wrapped(u) * new Vector3(radius, 0, radius * TrunkDepth) + Vector3.UnitY * height;
    }

    private static void AddJersey(MeshBuilder mesh)
    {
        mesh.On(Bone.Chest, Matrix4x4.Identity).Paint(Color.White).Finish = BendAtWaist;
        // Uses the texture from 0.5 at the belt to 0 at the neck, clear of the swatches that Wear
        // reads near 0.94.
        mesh.Surface(mesh.Sides(18), mesh.Steps(8), Trunk, (u, v) => new(u, (1 - v) / 2));
        // On doesn't reset the finish, so without this the waist, sleeves and legs that follow
        // would be bent towards the hips too.
        mesh.Finish = null;
    }

    /// <summary>
    /// Shares each vertex between chest and hips: wholly the hips' at height 0.7, half at 0.8, and
    /// wholly the chest's from 0.9 up.
    /// </summary>
    private static Vertex BendAtWaist(Vertex vertex) => vertex with
    {
        SecondBone = (int)Bone.Hips,
        SecondBoneWeight = 1 - Math.Clamp((vertex.Position.Y - BeltHeight) / 0.2f, 0, 1),
    };

    private static void AddWaist(MeshBuilder mesh)
    {
        mesh.On(Bone.Hips, Matrix4x4.CreateScale(1, 1, TrunkDepth));
        mesh.Wear(Swatch.Trousers).Lathe([new(0, 0.5f), new(0.15f, 0.52f), new(0.225f, 0.6f), new(0.222f, 0.68f)], 16);
        // The belt spans 0.655 to 0.725 and so hides the seam between the trousers, which end at
        // 0.68, and the jersey, which starts at 0.7.
        mesh.Wear(Swatch.Dark, 0.3f).Lathe([new(0.21f, 0.655f), new(0.234f, 0.665f), new(0.234f, 0.715f), new(0.2f, 0.725f)], 16);
        if (mesh.IsCloseUp)
            mesh.Wear(Buckle, 1).RoundedBox(new(0, 0.69f, 0.232f), new(0.085f, 0.062f, 0.03f), 0.4f, 8);
    }

    private static void AddSleeve(MeshBuilder mesh, Bone arm, BodyRole role)
    {
        mesh.On(arm).Wear(Swatch.Sleeve).Capsule(Vector3.Zero, new(0, -0.14f, 0), 0.092f, 0.084f);
        if (mesh.IsCloseUp)
            mesh.Wear(Swatch.Accent).Lathe([new(0.06f, -0.195f), new(0.089f, -0.185f), new(0.09f, -0.15f), new(0.08f, -0.14f)], 10);

        if (role == BodyRole.Pitcher)
            AddArm(mesh.Wear(Swatch.Dark), arm);
        else if (mesh.IsCloseUp && role != BodyRole.Umpire)
            mesh.On(arm + 1).Wear(Swatch.Cap).Lathe([new(0.05f, -0.18f), new(0.068f, -0.17f), new(0.068f, -0.13f), new(0.05f, -0.12f)], 10);
    }

    /// <summary>From inside the sleeve to the wrist: bare, or in a pitcher's undershirt.</summary>
    private static void AddArm(MeshBuilder mesh, Bone arm)
    {
        // Sets no colour, so the caller must have chosen skin or undershirt. The extra 0.02
        // overlaps the forearm, which follows another bone, to cover the elbow.
        mesh.On(arm).Lathe([new(0.063f, -Skeleton.ArmLength - 0.02f), new(0.068f, -0.12f)], 10);
        mesh.On(arm + 1).Capsule(Vector3.Zero, new(0, -0.2f, 0), 0.066f, 0.055f);
    }

    private static void AddLeg(MeshBuilder mesh, Bone thigh, BodyRole role)
    {
        const float Length = Skeleton.LegLength;
        mesh.On(thigh).Wear(Swatch.Trousers).Capsule(Vector3.Zero, new(0, -Length, 0), 0.118f, 0.1f);

        // The trousers' colour carries over to the shin, for the umpire's long leg and for the
        // cuff that AddSock starts with.
        mesh.On(thigh + 1);
        if (role == BodyRole.Umpire)
            mesh.Capsule(Vector3.Zero, new(0, -Length + 0.04f, 0), 0.098f, 0.082f);
        else
            AddSock(mesh);

        mesh.On(thigh + 2).Wear(Shoe, 0.5f).RoundedBox(new(0, -0.018f, 0.055f), new(0.175f, 0.135f, 0.3f), 0.75f, 12);
        if (!mesh.IsCloseUp)
            return;
        // Slightly wider, longer and lower than the shoe, so that it shows around the edge as a
        // sole.
        mesh.Wear(Color.White).RoundedBox(new(0, -0.068f, 0.056f), new(0.182f, 0.046f, 0.31f), 0.6f, 12);
        mesh.Wear(Swatch.Accent).Ellipsoid(new(0, 0.034f, 0.105f), new(0.045f, 0.018f, 0.05f), 8);
    }

    private static void AddSock(MeshBuilder mesh)
    {
        if (mesh.IsCloseUp)
        {
            mesh.Capsule(Vector3.Zero, new(0, -0.03f, 0), 0.098f, 0.092f);
            mesh.Wear(Swatch.Accent).Lathe([new(0.073f, -0.16f), new(0.076f, -0.135f)], 10);
        }
        mesh.Wear(Swatch.Cap).Lathe([new(0.062f, -Skeleton.LegLength - 0.02f), new(0.08f, -0.03f)], 10);
    }
}
