using System.Numerics;
using System.Runtime.InteropServices;

namespace QuorVale.Screens.Models;

/// <summary>
/// How a figure holds itself, in its own space: it faces +z with its right hand towards +x. Turns are degrees of
/// (bowing forward, turning right, leaning left). Knees and elbows are left out, because they follow from the feet and hands.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public record struct Pose
{
    /// <summary>How far the hips are from where they are when standing straight.</summary>
    public Vector3 Hips;

    public Vector3 HipsTurn;
    public Vector3 ChestTurn;
    public Vector3 HeadTurn;

    /// <summary>Hands are measured from between the shoulders, and turn with the chest.</summary>
    public Vector3 LeftHand;

    /// <inheritdoc cref="LeftHand"/>
    public Vector3 RightHand;

    /// <summary>Feet are measured at the sole, from the ground under the figure.</summary>
    public Vector3 LeftFoot;

    /// <inheritdoc cref="LeftFoot"/>
    public Vector3 RightFoot;

    public Vector3 LeftFootTurn;
    public Vector3 RightFootTurn;

    /// <summary>Where the bat points: degrees of (bearing to the right, elevation).</summary>
    public Vector2 BatAim;

    /// <summary>1 while the bat is in the right hand, 0 when it is gone.</summary>
    public float Bat;

    /// <summary>1 takes the left hand to the bat's handle, wherever <see cref="LeftHand"/> says.</summary>
    public float TwoHanded;

    /// <summary>How far the right hand has slid up the bat, in metres.</summary>
    public float Choke;

    public static Pose Lerp(Pose from, Pose to, float amount)
    {
        Span<float> blend = Channels(ref from), goal = Channels(ref to);
        for (var i = 0; i < blend.Length; i++)
            blend[i] = float.Lerp(blend[i], goal[i], amount);
        return from;
    }

    /// <summary>The pose as a row of numbers, each of which is interpolated on its own.</summary>
    internal static Span<float> Channels(ref Pose pose) => MemoryMarshal.Cast<Pose, float>(new Span<Pose>(ref pose));

    /// <summary>The same pose with left and right exchanged, as the second half of a stride is of the first.</summary>
    public readonly Pose Mirrored() => this with
    {
        Hips = Across(Hips),
        HipsTurn = Opposite(HipsTurn),
        ChestTurn = Opposite(ChestTurn),
        HeadTurn = Opposite(HeadTurn),
        LeftHand = Across(RightHand),
        RightHand = Across(LeftHand),
        LeftFoot = Across(RightFoot),
        RightFoot = Across(LeftFoot),
        LeftFootTurn = Opposite(RightFootTurn),
        RightFootTurn = Opposite(LeftFootTurn),
    };

    private static Vector3 Across(Vector3 point) => point with { X = -point.X };

    private static Vector3 Opposite(Vector3 turn) => new(turn.X, -turn.Y, -turn.Z);
}
