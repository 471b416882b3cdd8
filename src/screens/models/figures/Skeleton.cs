using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Screens.Models;

/// <summary>The proportions that all figures share. At rest no joint is turned, and arms and legs hang straight down.</summary>
public static class Skeleton
{
    public const string RootName = "Skeleton";
    public const int BoneCount = (int)Bone.Bat + 1;
    public const float ArmLength = 0.24f;
    public const float LegLength = 0.255f;
    public const float AnkleHeight = 0.09f;

    /// <summary>The point between the shoulders.</summary>
    public static readonly Vector3 Collar = new(0, 1.08f, 0);

    public static readonly Vector3 HeadCenter = new(0, 1.47f, 0.02f);

    private static readonly Vector3 Shoulder = new(0.235f, 0, 0);
    private static readonly Vector3 Hip = new(0.115f, 0, 0);

    /// <summary>Where a joint is at rest.</summary>
    public static Vector3 Rest(Bone bone) => bone switch
    {
        Bone.Hips => new(0, 0.66f, 0),
        Bone.Chest => new(0, 0.76f, 0),
        Bone.Head => new(0, 1.2f, 0),
        Bone.LeftArm => Collar - Shoulder,
        Bone.RightArm => Collar + Shoulder,
        Bone.LeftThigh => Vector3.UnitY * (AnkleHeight + 2 * LegLength) - Hip,
        Bone.RightThigh => Vector3.UnitY * (AnkleHeight + 2 * LegLength) + Hip,
        Bone.Bat => Rest(Bone.RightHand),
        < Bone.LeftThigh => Rest(bone - 1) - Vector3.UnitY * ArmLength,
        _ => Rest(bone - 1) - Vector3.UnitY * LegLength,
    };

    public static Bone? ParentOf(Bone bone) => bone switch
    {
        Bone.Hips => null,
        Bone.LeftArm or Bone.RightArm => Bone.Chest,
        Bone.LeftThigh or Bone.RightThigh => Bone.Hips,
        Bone.Bat => Bone.RightHand,
        _ => bone - 1,
    };

    /// <summary>What takes a mesh modelled at rest into the space of each bone.</summary>
    public static Matrix4x4[] BindPoses() => [.. Enum.GetValues<Bone>().Select(bone => Matrix4x4.CreateTranslation(-Rest(bone)))];

    /// <summary>
    /// Builds the joints as scene objects under <paramref name="root"/>, and returns them in the order of <see cref="Bone"/>.
    /// </summary>
    public static Transform[] Build(Transform root)
    {
        var bones = new Transform[BoneCount];
        foreach (var bone in Enum.GetValues<Bone>())
        {
            var joint = bones[(int)bone] = new SceneObject(bone.ToString()).Transform;
            var parent = ParentOf(bone);
            joint.SetParent(parent is { } above ? bones[(int)above] : root, false);
            joint.LocalPosition = Rest(bone) - (parent is { } origin ? Rest(origin) : Vector3.Zero);
        }
        return bones;
    }
}
