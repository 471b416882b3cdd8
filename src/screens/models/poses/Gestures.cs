/*
 * Builds looping moods and one-shot umpire's calls from keyed poses. Move.Loop repeats the first
 * pose as a last key, so a loop closes without a jump, while Safe and Out hold their last pose
 * until another move follows. Both calls begin in Watching, which UmpireIdle is built on too, so
 * they start close to where waiting leaves him.
 */
using static QuorVale.Screens.Models.Stances;

namespace QuorVale.Screens.Models;

/// <summary>What anybody may feel, and what an umpire signals.</summary>
public static class Gestures
{
    private static readonly Pose Coiled = Standing with
    {
        Hips = new(0, -0.15f, -0.03f),
        ChestTurn = new(10, 0, 0),
        LeftHand = new(-0.42f, 0.02f, 0.22f),
        RightHand = new(0.42f, 0.02f, 0.22f),
    };

    /// <summary>
    /// The feet rise higher than the hips, 0.42 and 0.36 against 0.3, which folds the knees.
    /// </summary>
    private static readonly Pose Leaping = Standing with
    {
        Hips = new(0, 0.3f, 0),
        ChestTurn = new(-10, 0, 0),
        HeadTurn = new(-16, 0, 0),
        LeftHand = new(-0.55f, 0.42f, 0.1f),
        RightHand = new(0.55f, 0.42f, 0.1f),
        LeftFoot = new(-0.2f, 0.42f, -0.14f),
        RightFoot = new(0.2f, 0.36f, -0.06f),
        LeftFootTurn = new(45, -14, 0),
        RightFootTurn = new(35, 14, 0),
    };

    /// <summary>
    /// The head's 34 degrees are its whole bow, not added to the chest's 20. Trudge borrows the
    /// upper body only and keeps the walking legs.
    /// </summary>
    private static readonly Pose Dejected = Standing with
    {
        Hips = new(0, -0.05f, -0.03f),
        ChestTurn = new(20, 0, 0),
        HeadTurn = new(34, 0, 0),
        LeftHand = new(-0.29f, -0.43f, 0.19f),
        RightHand = new(0.29f, -0.43f, 0.19f),
        LeftFootTurn = new(0, 6, 0),
        RightFootTurn = new(0, -6, 0),
    };

    private static readonly Pose Hailing =
        Standing with { ChestTurn = new(-3, 0, 5), HeadTurn = new(-6, 0, 7), RightHand = new(0.5f, 0.36f, 0.14f) };

    private static readonly Pose Spread = Ready with { LeftHand = new(-0.74f, 0.02f, 0.05f), RightHand = new(0.74f, 0.02f, 0.05f) };

    private static readonly Pose Hammered = Ready with
    {
        ChestTurn = new(18, -25, 0),
        LeftHand = new(-0.34f, -0.28f, -0.05f),
        RightHand = new(0.36f, 0.04f, 0.47f),
    };

    public static Move Idle { get; } = Standing.Breathing(3.6f, sway: 0.025f);

    /// <summary>
    /// Coiled leaves the feet as Standing has them, so he has landed by 0.56, and only the body
    /// sinks on, from 60% of the crouch to all of it at 0.7.
    /// </summary>
    public static Move Cheer { get; } = Move.Loop(0.7f, (0, Coiled), (0.3f, Leaping), (0.56f, Pose.Lerp(Standing, Coiled, 0.6f)));

    /// <summary>
    /// The head takes 0.9 seconds to swing from 16 degrees left to 16 right, and slows to a stop at
    /// each end because its rate changes sign there.
    /// </summary>
    public static Move Slump { get; } = Move.Loop(1.8f,
        (0, Dejected with { HeadTurn = new(32, -16, 0) }), (0.9f, Dejected.Exhaled() with { HeadTurn = new(36, 16, 0) }));

    /// <summary>Walking off with a hanging head.</summary>
    public static Move Trudge { get; } = RunningMoves.Walking(pose => pose with
    {
        ChestTurn = Dejected.ChestTurn,
        HeadTurn = Dejected.HeadTurn,
        LeftHand = Dejected.LeftHand,
        RightHand = Dejected.RightHand,
    });

    public static Move Wave { get; } =
        Move.Loop(0.6f, (0, Hailing), (0.3f, Hailing.Exhaled() with { RightHand = new(0.66f, 0.2f, 0.14f) }));

    public static Move UmpireIdle { get; } = Watching.Breathing(3, sway: 0.015f);

    /// <summary>
    /// The hands first cross in front, the right one 0.08 lower, and are then flung out to 0.74 on
    /// either side by the key moment.
    /// </summary>
    public static Move Safe { get; } = Move.Once(0.38f,
        (0, Watching), (0.2f, Ready with { LeftHand = new(0.06f, -0.02f, 0.34f), RightHand = new(-0.06f, -0.1f, 0.34f) }),
        (0.38f, Spread), (1, Spread.Exhaled()));

    /// <summary>The hammered fist, which serves for a strike too.</summary>
    public static Move Out { get; } = Move.Once(0.42f,
        (0, Watching), (0.26f, Standing with { ChestTurn = new(-8, 22, 6), RightHand = new(0.5f, 0.4f, 0) }),
        (0.42f, Hammered), (1, Hammered.Exhaled()));
}
