/*
 * Builds the moves of pitchers, catchers and fielders from keyed poses. Pitch strides forward
 * through Cocked, Released and FollowedThrough, and Throw reuses them after InPlace has shifted
 * them back, so that a fielder stays on his spot. Catch, CatchHigh and Field end in Gathered,
 * where Throw begins, so a catch runs into a throw without a jump. Poses stand above the moves
 * because static members initialise from top to bottom.
 */
using static QuorVale.Screens.Models.Stances;

namespace QuorVale.Screens.Models;

/// <summary>
/// What pitchers, catchers and fielders do. The glove is on the left hand, and the ball comes from, or goes to, the front.
/// </summary>
public static class FieldingMoves
{
    /// <summary>
    /// Turns are measured from the figure and not from the bone below, so the head looks almost
    /// forward, at 12 degrees, over a chest turned 80.
    /// </summary>
    private static readonly Pose KneeUp = Set with
    {
        Hips = new(0.06f, 0, -0.06f),
        HipsTurn = new(-8, 85, 0),
        ChestTurn = new(0, 80, 0),
        HeadTurn = new(0, 12, 0),
        LeftHand = new(-0.06f, -0.06f, 0.34f),
        RightHand = new(0.1f, -0.04f, 0.3f),
        LeftFoot = new(0.3f, 0.42f, 0.08f),
        LeftFootTurn = new(25, 85, 0),
        RightFootTurn = new(0, 85, 0),
    };

    /// <summary>
    /// With the chest turned 80 degrees right, its sides lie along z: the glove reaches about 0.6
    /// towards the target and the ball hand about as far behind.
    /// </summary>
    private static readonly Pose Cocked = Set with
    {
        Hips = new(0.04f, -0.18f, 0.28f),
        HipsTurn = new(0, 55, 0),
        ChestTurn = new(-6, 80, -8),
        HeadTurn = new(-4, 8, 0),
        LeftHand = new(-0.64f, 0.04f, 0.12f),
        RightHand = new(0.6f, 0.24f, -0.06f),
        LeftFoot = new(-0.08f, 0, 0.66f),
        LeftFootTurn = new(0, 10, 0),
        RightFootTurn = new(0, 80, 0),
    };

    /// <summary>
    /// The chest whips from 80 to -18 degrees in Pitch's 0.13 seconds, over a left foot that stays
    /// planted as Cocked left it.
    /// </summary>
    private static readonly Pose Released = Cocked with
    {
        Hips = new(0, -0.17f, 0.44f),
        HipsTurn = new(14, -8, 0),
        ChestTurn = new(22, -18, 14),
        HeadTurn = new(0, 0, 10),
        LeftHand = new(-0.34f, -0.22f, 0.16f),
        RightHand = new(0.5f, 0.3f, 0.28f),
        RightFoot = new(0.14f, 0.08f, 0.02f),
        RightFootTurn = new(60, 10, 0),
    };

    private static readonly Pose FollowedThrough = Released with
    {
        Hips = new(-0.04f, -0.1f, 0.56f),
        HipsTurn = new(38, -28, 0),
        ChestTurn = new(50, -45, 8),
        HeadTurn = new(6, -6, 6),
        LeftHand = new(-0.44f, -0.22f, -0.14f),
        RightHand = new(-0.04f, -0.26f, 0.38f),
        RightFoot = new(0.24f, 0.5f, 0.1f),
        RightFootTurn = new(110, 0, 0),
    };

    /// <summary>
    /// This copies Ready and not the pose before it, so LeftFoot must repeat Cocked's value or the
    /// planted foot would slide.
    /// </summary>
    private static readonly Pose Landed = Ready with
    {
        Hips = new(0.1f, -0.11f, 0.55f),
        LeftFoot = new(-0.08f, 0, 0.66f),
        RightFoot = new(0.36f, 0, 0.56f),
    };

    private static readonly Pose Reaching = Ready with
    {
        Hips = new(0, -0.08f, 0.04f),
        ChestTurn = new(8, 16, 0),
        LeftHand = new(-0.3f, 0.08f, 0.46f),
        RightHand = new(0.26f, -0.16f, 0.26f),
    };

    private static readonly Pose Gathered = Ready with
    {
        ChestTurn = new(8, 10, 0),
        LeftHand = new(-0.06f, -0.16f, 0.32f),
        RightHand = new(0.12f, -0.14f, 0.3f),
    };

    /// <summary>
    /// Both feet are off the ground, at 0.18 and 0.3. The leap is all in the pose; the track's
    /// Place does not rise.
    /// </summary>
    private static readonly Pose Stretched = Standing with
    {
        Hips = new(0, 0.16f, 0),
        ChestTurn = new(-10, 0, -14),
        HeadTurn = new(-28, -8, -14),
        LeftHand = new(-0.44f, 0.48f, 0.22f),
        RightHand = new(0.46f, -0.2f, 0.05f),
        LeftFoot = new(-0.15f, 0.18f, 0),
        RightFoot = new(0.18f, 0.3f, -0.12f),
        LeftFootTurn = new(35, -10, 0),
        RightFootTurn = new(50, 10, 0),
    };

    /// <summary>
    /// Hands turn with the chest, so its bow of 54 degrees takes the glove about 0.49 below the
    /// shoulders instead of 0.22.
    /// </summary>
    private static readonly Pose Scooping = Ready with
    {
        Hips = new(0, -0.3f, -0.1f),
        HipsTurn = new(35, 0, 0),
        ChestTurn = new(54, 0, 0),
        HeadTurn = new(22, 0, 0),
        LeftHand = new(-0.08f, -0.22f, 0.44f),
        RightHand = new(0.14f, -0.06f, 0.4f),
        LeftFoot = new(-0.36f, 0, 0.05f),
        RightFoot = new(0.36f, 0, -0.05f),
    };

    /// <summary>A fielder bouncing on his toes.</summary>
    public static Move Idle { get; } = Ready.Breathing(2, sway: 0.05f);

    public static Move PitcherIdle { get; } = Set.Breathing(3, sway: 0.015f);

    /// <summary>
    /// The ball leaves at Released, so that key and the key moment must move together. He finishes
    /// 0.55 in front of his Place, which the track leaves where it was.
    /// </summary>
    public static Move Pitch { get; } = Move.Once(0.9f,
        (0, Set),
        (0.18f, Set.Exhaled(0.03f) with { LeftHand = new(-0.06f, -0.02f, 0.38f), RightHand = new(0.1f, 0, 0.34f) }),
        (0.48f, KneeUp), (0.77f, Cocked), (0.9f, Released), (1.08f, FollowedThrough), (1.5f, Landed));

    /// <summary>
    /// The right foot is set after InPlace has run, so its z of -0.2 is final, and it kicks up to
    /// 0.22 instead of 0.5.
    /// </summary>
    public static Move Throw { get; } = Move.Once(0.3f,
        (0, Gathered), (0.19f, InPlace(Cocked)), (0.3f, InPlace(Released)),
        (0.45f, InPlace(FollowedThrough) with { RightFoot = new(0.2f, 0.22f, -0.2f), RightFootTurn = new(70, 0, 0) }), (0.8f, Ready));

    /// <summary>Takes a throw at the height of his chest.</summary>
    public static Move Catch { get; } = Move.Once(0.25f, (0, Ready), (0.18f, Reaching), (0.25f, Reaching), (0.45f, Gathered));

    /// <summary>Leaps for a fly ball.</summary>
    public static Move CatchHigh { get; } = Move.Once(0.4f,
        (0, Ready), (0.16f, Ready.Exhaled() with { HeadTurn = new(-30, 0, 0), LeftHand = new(-0.36f, 0.15f, 0.3f) }),
        (0.4f, Stretched), (0.62f, Gathered.Exhaled()), (0.8f, Gathered));

    /// <summary>Gets down to a ball on the ground.</summary>
    public static Move Field { get; } = Move.Once(0.25f, (0, Ready), (0.2f, Scooping), (0.28f, Scooping), (0.5f, Gathered));

    public static Move Crouch { get; } = Squatting.Breathing(2.4f, sway: 0.015f);

    /// <summary>The catcher's mitt gives with the pitch.</summary>
    public static Move Receive { get; } = Move.Once(0.15f,
        (0, Squatting), (0.15f, Squatting with { LeftHand = new(-0.1f, 0.1f, 0.46f) }),
        (0.24f, Squatting with { ChestTurn = new(8, -8, 0), LeftHand = new(-0.1f, 0.02f, 0.34f) }), (0.6f, Squatting));

    /// <summary>A fielder throws as a pitcher does, but astride his spot.</summary>
    private static Pose InPlace(Pose pose)
    {
        // Half of the 0.66 that the left foot strides, so on release the feet are at 0.33 and
        // -0.31.
        const float StrideMiddle = 0.33f;
        // The pose came by value, so these writes leave the shared one alone. Hands need no shift,
        // because they are measured from the shoulders, which follow the hips.
        pose.Hips.Z -= StrideMiddle;
        pose.LeftFoot.Z -= StrideMiddle;
        pose.RightFoot.Z -= StrideMiddle;
        return pose;
    }
}
