using System.Numerics;

namespace QuorVale.Screens.Models;

/// <summary>Works out every joint of a pose, bending knees and elbows so that feet and hands get where the pose wants them.</summary>
public static class PoseSolver
{
    /// <summary>Short arms need a cartoon's licence to hold one bat with both hands.</summary>
    private const float MostStretch = 1.25f;

    private const float HandWidth = 0.115f;

    public static void Solve(in Pose pose, Span<Joint> joints)
    {
        var hips = joints[(int)Bone.Hips] = new Joint(Skeleton.Rest(Bone.Hips) + pose.Hips, Turn(pose.HipsTurn));
        var chest = joints[(int)Bone.Chest] = new Joint(PlaceOf(Bone.Chest, hips), Turn(pose.ChestTurn));
        joints[(int)Bone.Head] = new Joint(PlaceOf(Bone.Head, chest), Turn(pose.HeadTurn));

        var collar = chest with { Position = chest.Carry(Skeleton.Collar - Skeleton.Rest(Bone.Chest)) };
        SolveArm(joints, Bone.RightArm, collar.Carry(pose.RightHand), side: 1);

        var aim = Turn(new Vector3(90 - pose.BatAim.Y, pose.BatAim.X, 0));
        var bat = joints[(int)Bone.Bat] =
            new Joint(joints[(int)Bone.RightHand].Position - Vector3.Transform(Vector3.UnitY * pose.Choke, aim), aim);
        var leftHand = Vector3.Lerp(collar.Carry(pose.LeftHand), bat.Carry(Vector3.UnitY * -HandWidth), pose.TwoHanded);
        SolveArm(joints, Bone.LeftArm, leftHand, side: -1);

        SolveLeg(joints, Bone.LeftThigh, pose.LeftFoot, pose.LeftFootTurn);
        SolveLeg(joints, Bone.RightThigh, pose.RightFoot, pose.RightFootTurn);
    }

    /// <summary>The rotation of degrees of (bowing forward, turning right, leaning left).</summary>
    public static Quaternion Turn(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    private static Vector3 PlaceOf(Bone bone, Joint parent) =>
        parent.Carry(Skeleton.Rest(bone) - Skeleton.Rest(Skeleton.ParentOf(bone) ?? bone));

    private static void SolveArm(Span<Joint> joints, Bone arm, Vector3 hand, float side)
    {
        var chest = joints[(int)Bone.Chest];
        var elbowHint = Vector3.Transform(new Vector3(side * 0.55f, -0.55f, -0.6f), chest.Rotation);
        var limb = joints.Slice((int)arm, 3);
        var wrist = Bend(limb, PlaceOf(arm, chest), hand, elbowHint, Skeleton.ArmLength);

        // The palm stays open to the front, as a glove must.
        var front = Vector3.Transform(Vector3.UnitZ, chest.Rotation);
        var fingers = Vector3.Normalize(wrist - limb[1].Position);
        fingers -= front * (0.7f * Vector3.Dot(fingers, front));
        limb[2] = new Joint(wrist, Hanging(fingers, front + Vector3.UnitY * 0.01f));
    }

    private static void SolveLeg(Span<Joint> joints, Bone thigh, Vector3 sole, Vector3 turn)
    {
        var hips = joints[(int)Bone.Hips];
        var kneeHint = Vector3.Transform(Vector3.UnitZ, Turn(new Vector3(0, turn.Y, 0))) + Vector3.Transform(Vector3.UnitZ, hips.Rotation);
        var limb = joints.Slice((int)thigh, 3);
        var ankle = Bend(limb, PlaceOf(thigh, hips), sole + Vector3.UnitY * Skeleton.AnkleHeight, kneeHint, Skeleton.LegLength);
        limb[2] = new Joint(ankle, Turn(turn));
    }

    /// <summary>Places a limb's two bones with their hinge towards <paramref name="hint"/>, and returns where the limb ends.</summary>
    private static Vector3 Bend(Span<Joint> limb, Vector3 root, Vector3 goal, Vector3 hint, float boneLength)
    {
        var along = Vector3.Normalize(goal - root);
        var half = MathF.Min(Vector3.Distance(root, goal) / 2, boneLength * MostStretch);
        var outward = Vector3.Normalize(hint - along * Vector3.Dot(hint, along));
        var hinge = root + along * half + outward * MathF.Sqrt(MathF.Max(0, boneLength * boneLength - half * half));
        var end = root + along * (2 * half);
        limb[0] = new Joint(root, Hanging(hinge - root, outward));
        limb[1] = new Joint(hinge, Hanging(end - hinge, outward));
        return end;
    }

    /// <summary>The rotation that makes a bone which hangs down at rest point along <paramref name="direction"/>.</summary>
    private static Quaternion Hanging(Vector3 direction, Vector3 front)
    {
        var y = Vector3.Normalize(-direction);
        var x = Vector3.Normalize(Vector3.Cross(y, front));
        var z = Vector3.Cross(x, y);
        return Quaternion.CreateFromRotationMatrix(new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
    }
}
