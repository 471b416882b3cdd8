using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Screens.Models;

/// <summary>A figure at one instant: where it stands, how many degrees to the right of +z it faces, and how it holds itself.</summary>
public readonly record struct Posture(Vector3 Place, float Heading, Pose Pose)
{
    public Quaternion Rotation => Rotations.FromEuler(0, Heading, 0);

    public Vector3 PointOn(Bone bone, Vector3 offset)
    {
        Span<Joint> joints = stackalloc Joint[Skeleton.BoneCount];
        PoseSolver.Solve(Pose, joints);
        return new Joint(Place, Rotation).Carry(joints[(int)bone].Carry(offset));
    }
}
