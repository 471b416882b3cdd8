using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Screens.Models;

/// <summary>
/// Poses a skeleton. It moves the skeleton's root and never its own object, so that whoever owns the figure can put it on a stand,
/// or park it out of sight, whatever is playing on it.
/// </summary>
public sealed class Figure : Component
{
    public required Transform SkeletonRoot { get; init; }

    /// <summary>In the order of <see cref="Bone"/>.</summary>
    public required Transform[] Bones { get; init; }

    /// <summary>The point of the world that it stands on.</summary>
    public Vector3 Place => SkeletonRoot.Position;

    public void Show(in Posture posture)
    {
        SkeletonRoot.LocalPosition = posture.Place;
        SkeletonRoot.LocalRotation = posture.Rotation;

        Span<Joint> joints = stackalloc Joint[Skeleton.BoneCount];
        PoseSolver.Solve(posture.Pose, joints);
        for (var bone = 0; bone < joints.Length; bone++)
        {
            var parent = Skeleton.ParentOf((Bone)bone) is { } above ? joints[(int)above] : new Joint(Vector3.Zero, Quaternion.Identity);
            var toParent = Quaternion.Conjugate(parent.Rotation);
            Bones[bone].LocalPosition = Vector3.Transform(joints[bone].Position - parent.Position, toParent);
            Bones[bone].LocalRotation = toParent * joints[bone].Rotation;
        }
        Bones[(int)Bone.Bat].LocalScale = new Vector3(posture.Pose.Bat);
    }
}
