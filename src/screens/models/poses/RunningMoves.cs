/*
 * Builds moves out of key poses, which are written as changes to the poses in Stances. Run, Jog
 * and Walk go through Stride, which takes one pose with the feet apart and one with them passing,
 * and mirrors both for the other leg. Walking also takes a function that alters its poses, so
 * other walks can share the same steps. Static members are set in the order they are written, so
 * the pose fields must stay above the moves that read them.
 */
using static QuorVale.Screens.Models.Stances;

namespace QuorVale.Screens.Models;

/// <summary>How figures get about. The moves stay on the spot, and the speeds say how fast the ground should pass.</summary>
public static class RunningMoves
{
    public const float RunSpeed = 7.5f;
    public const float JogSpeed = 4f;
    public const float WalkSpeed = 1.4f;

    private static readonly Pose Flying = Standing with
    {
        Hips = new(0, 0.04f, 0),
        HipsTurn = new(14, 12, 0),
        ChestTurn = new(20, -16, 0),
        HeadTurn = new(2, 0, 0),
        LeftHand = new(-0.33f, -0.24f, -0.28f),
        RightHand = new(0.24f, -0.02f, 0.34f),
        LeftFoot = new(-0.11f, 0.2f, 0.42f),
        LeftFootTurn = new(-22, 0, 0),
        RightFoot = new(0.11f, 0.26f, -0.46f),
        RightFootTurn = new(85, 0, 0),
    };

    /// <summary>
    /// The left foot bears the weight almost under the body while the right swings past at 0.27.
    /// The hips sink from Flying's 0.04 to -0.07, which gives the run its bounce.
    /// </summary>
    private static readonly Pose Pushing = Flying with
    {
        Hips = new(-0.015f, -0.07f, 0),
        HipsTurn = new(16, 0, 0),
        ChestTurn = new(23, 0, 2),
        HeadTurn = new(6, 0, 0),
        LeftHand = new(-0.34f, -0.28f, 0.1f),
        RightHand = new(0.34f, -0.28f, 0.12f),
        LeftFoot = new(-0.1f, 0, -0.02f),
        LeftFootTurn = new(0, 0, 0),
        RightFoot = new(0.11f, 0.27f, -0.08f),
        RightFootTurn = new(55, 0, 0),
    };

    /// <summary>
    /// Slide holds this from 0.16 to 0.55 and changes only the chest turn between, so its key
    /// moment at 0.45 falls while he is down.
    /// </summary>
    private static readonly Pose Sliding = Standing with
    {
        Hips = new(0, -0.47f, -0.3f),
        HipsTurn = new(-62, 0, 0),
        ChestTurn = new(-42, -12, 0),
        HeadTurn = new(-12, 0, 0),
        LeftHand = new(-0.54f, 0.2f, 0.1f),
        RightHand = new(0.52f, 0.26f, 0.16f),
        LeftFoot = new(-0.02f, 0.02f, -0.04f),
        LeftFootTurn = new(-30, -60, 0),
        RightFoot = new(0.13f, 0.05f, 0.24f),
        RightFootTurn = new(-65, 0, 0),
    };

    public static Move Run { get; } = Stride(0.44f, Flying, Pushing, pose => pose);

    /// <summary>
    /// Both poses go 72% of the way from Standing to the run's, so the leading foot reaches about
    /// 0.30 forward where Flying has 0.42.
    /// </summary>
    public static Move Jog { get; } = Stride(0.58f, Pose.Lerp(Standing, Flying, 0.72f), Pose.Lerp(Standing, Pushing, 0.72f), pose => pose);

    public static Move Walk { get; } = Walking(pose => pose);

    /// <summary>Feet first into the bag, which he reaches at the key moment, and up again.</summary>
    public static Move Slide { get; } = Move.Once(0.45f,
        (0, Flying), (0.16f, Sliding), (0.55f, Sliding with { ChestTurn = new(-30, -6, 0) }),
        (0.8f, Ready with { Hips = new(0, -0.25f, -0.1f) }), (1.05f, Standing));

    /// <summary>A runner on base, itching to go.</summary>
    public static Move LeadOff { get; } =
        (Ready with { LeftHand = new(-0.42f, -0.32f, 0.2f), RightHand = new(0.42f, -0.32f, 0.2f) }).Breathing(1.4f, sway: 0.08f);

    /// <summary>A walk, with something done to each of its poses.</summary>
    internal static Move Walking(Func<Pose, Pose> adjust)
    {
        var stepping = Standing with
        {
            Hips = new(0, -0.055f, 0),
            HipsTurn = new(2, 9, 0),
            ChestTurn = new(2, -7, 0),
            LeftHand = new(-0.35f, -0.4f, -0.16f),
            RightHand = new(0.33f, -0.35f, 0.22f),
            LeftFoot = new(-0.12f, 0.02f, 0.26f),
            LeftFootTurn = new(-16, -5, 0),
            RightFoot = new(0.12f, 0.04f, -0.26f),
            RightFootTurn = new(28, 5, 0),
        };
        // The hips are at 0 here and at -0.055 in stepping, so the body rises each time the feet
        // pass.
        var passing = Standing with
        {
            Hips = new(-0.02f, 0, 0),
            ChestTurn = new(2, 0, 2),
            LeftFoot = new(-0.12f, 0, 0),
            RightFoot = new(0.12f, 0.11f, 0),
            RightFootTurn = new(18, 5, 0),
        };
        return Stride(0.76f, stepping, passing, adjust);
    }

    /// <summary>
    /// Four keys a quarter of the duration apart: a Walk of 0.76 has them at 0, 0.19, 0.38 and
    /// 0.57. The adjustment comes after the mirroring, so a change to the right hand stays on the
    /// right hand for both steps; made before it, the change would swap sides halfway.
    /// </summary>
    private static Move Stride(float duration, Pose apart, Pose passing, Func<Pose, Pose> adjust) => Move.Loop(duration,
        (0, adjust(apart)), (duration / 4, adjust(passing)), (duration / 2, adjust(apart.Mirrored())),
        (duration * 3 / 4, adjust(passing.Mirrored())));
}
