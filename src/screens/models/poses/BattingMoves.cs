/*
 * Builds the batter's moves from poses keyed by seconds. From Striding to Overswung each pose
 * copies the one before, so a change to an early pose reaches the later ones unless they set that
 * channel themselves. Static members initialise from top to bottom, so a pose must stand above
 * whatever copies it, or the copy starts from zeros. A PoseTrack samples the moves and can line up
 * their key moments with the ball.
 */
using static QuorVale.Screens.Models.Stances;

namespace QuorVale.Screens.Models;

/// <summary>What a batter does. In the box he faces the plate, so the pitch comes from his left.</summary>
public static class BattingMoves
{
    /// <summary>
    /// The weight goes back towards +x, away from the pitch, with the front foot 0.15 off the
    /// ground. Swing, Miss and Take share this pose.
    /// </summary>
    private static readonly Pose Loaded = Batting with
    {
        Hips = new(0.1f, -0.07f, -0.04f),
        HipsTurn = new(8, 16, 0),
        ChestTurn = new(12, 28, 0),
        RightHand = new(0.29f, 0.03f, 0.25f),
        BatAim = new(150, 46),
        LeftFoot = new(-0.13f, 0.15f, 0.03f),
        LeftFootTurn = new(22, 0, 0),
    };

    /// <summary>
    /// The front foot lands at x -0.41 and the later swing poses inherit it. Equal keys give a
    /// channel no slope, so it stays planted.
    /// </summary>
    private static readonly Pose Striding = Batting with
    {
        Hips = new(-0.04f, -0.14f, -0.03f),
        HipsTurn = new(10, -16, 0),
        ChestTurn = new(14, 14, -5),
        RightHand = new(0.27f, -0.1f, 0.28f),
        BatAim = new(135, 30),
        LeftFoot = new(-0.41f, 0, 0),
        LeftFootTurn = new(0, -45, 0),
    };

    /// <summary>
    /// Bearing 0 lays the bat along +z, square to the pitch. It is measured in the figure's space,
    /// not from the chest.
    /// </summary>
    private static readonly Pose Contact = Striding with
    {
        Hips = new(-0.09f, -0.14f, 0),
        HipsTurn = new(6, -62, 0),
        ChestTurn = new(10, -40, -12),
        HeadTurn = new(10, -45, -6),
        RightHand = new(0.23f, -0.13f, 0.38f),
        BatAim = new(0, 3),
        RightFoot = new(0.24f, 0.04f, 0),
        RightFootTurn = new(35, -55, 0),
    };

    /// <summary>
    /// The hand is straight in front of a chest turned 88 degrees left, so it reaches about 0.46
    /// towards the pitcher.
    /// </summary>
    private static readonly Pose Extended = Contact with
    {
        HipsTurn = new(0, -80, 0),
        ChestTurn = new(0, -88, -10),
        HeadTurn = new(0, -68, 0),
        RightHand = new(0, -0.04f, 0.46f),
        BatAim = new(-105, 14),
        RightFoot = new(0.22f, 0.07f, 0),
        RightFootTurn = new(55, -80, 0),
    };

    /// <summary>
    /// The bearing runs on past -180 because channels are interpolated as plain numbers: -245
    /// points the same way as 115, but 115 would sweep the bat back through the front.
    /// </summary>
    private static readonly Pose Finished = Extended with
    {
        Hips = new(-0.1f, -0.09f, 0),
        ChestTurn = new(-8, -122, -4),
        HeadTurn = new(-16, -88, 0),
        RightHand = new(-0.24f, 0.03f, 0.28f),
        BatAim = new(-245, 35),
    };

    private static readonly Pose Overswung = Finished with
    {
        Hips = new(-0.1f, -0.26f, 0),
        HipsTurn = new(10, -105, 0),
        ChestTurn = new(20, -150, 8),
        HeadTurn = new(20, -125, 12),
        RightHand = new(-0.24f, -0.1f, 0.28f),
        BatAim = new(-280, 5),
    };

    /// <summary>
    /// For Choke the solver sets the bat's origin 0.28 back along its aim, while the hand stays
    /// where RightHand puts it.
    /// </summary>
    private static readonly Pose Squared = Batting with
    {
        Hips = new(-0.02f, -0.19f, 0),
        HipsTurn = new(14, -55, 0),
        ChestTurn = new(20, -60, 0),
        HeadTurn = new(2, -84, 0),
        RightHand = new(0.27f, 0.05f, 0.36f),
        BatAim = new(2, 8),
        Choke = 0.28f,
        LeftFootTurn = new(0, -60, 0),
        RightFoot = new(0.25f, 0.03f, 0.04f),
        RightFootTurn = new(28, -65, 0),
    };

    private static readonly Pose Pointing = Shouldered with
    {
        ChestTurn = new(-6, -22, 0),
        HeadTurn = new(-10, 8, 0),
        RightHand = new(0.46f, 0.1f, 0.4f),
        BatAim = new(22, 28),
    };

    /// <summary>Waiting in the box, waggling the bat.</summary>
    public static Move Stance { get; } = Move.Loop(1.6f,
        (0, Batting),
        (0.4f, Batting.Exhaled(0.02f) with { BatAim = new(132, 46) }),
        (0.8f, Batting with { BatAim = new(114, 58) }),
        (1.2f, Batting.Exhaled(-0.015f) with { BatAim = new(104, 52) }));

    /// <summary>
    /// Contact's time must equal the key moment, since Timed starts the move that long before the
    /// ball arrives. The bearing falls by 1500 degrees a second before that key and about 1310
    /// after, so its slope there is their harmonic mean, 1400, and the bat does not pause at the
    /// ball.
    /// </summary>
    public static Move Swing { get; } = Move.Once(0.4f,
        (0, Batting), (0.18f, Loaded), (0.31f, Striding), (0.4f, Contact), (0.48f, Extended), (0.66f, Finished), (1, Finished.Exhaled()));

    /// <summary>A swing at thin air, which nearly spins him off his feet.</summary>
    public static Move Miss { get; } = Move.Once(0.4f,
        (0, Batting), (0.18f, Loaded), (0.31f, Striding), (0.4f, Contact with { BatAim = new(0, -22) }), (0.48f, Extended),
        (0.68f, Overswung), (1.2f, Overswung with { Hips = new(-0.1f, -0.2f, 0), HeadTurn = new(28, -110, 0), BatAim = new(-270, -20) }));

    /// <summary>
    /// Equal keys at 0.26 and 0.4 hold the bat still until the ball meets it; then it gives a
    /// little.
    /// </summary>
    public static Move Bunt { get; } = Move.Once(0.4f,
        (0, Batting), (0.26f, Squared), (0.4f, Squared), (0.5f, Squared.Exhaled(0.04f) with { BatAim = new(14, 4) }), (0.7f, Squared));

    /// <summary>He starts, thinks better of it, and watches the ball into the mitt.</summary>
    public static Move Take { get; } = Move.Once(0.4f,
        (0, Batting), (0.18f, Loaded),
        (0.38f, Batting with { Hips = new(0, -0.1f, -0.1f), LeftFoot = new(-0.36f, 0, 0), HeadTurn = new(10, -25, 0) }),
        (0.6f, Batting with { ChestTurn = new(2, 18, 0), LeftFoot = new(-0.36f, 0, 0), HeadTurn = new(12, 38, 0) }),
        (1.1f, Batting));

    /// <summary>At ease with the bat on his shoulder, glancing about.</summary>
    public static Move Idle { get; } = Move.Loop(6,
        (0, Shouldered),
        (1, Shouldered.Exhaled(0.03f) with { HeadTurn = new(-2, -16, -4) }),
        (2, Shouldered with { HeadTurn = new(-6, -12, 0), BatAim = new(150, 46) }),
        (3, Shouldered.Exhaled()),
        (4, Shouldered with { HeadTurn = new(-6, 12, 3), BatAim = new(148, 44) }),
        (5, Shouldered.Exhaled(-0.03f) with { HeadTurn = new(-2, 6, 4) }));

    /// <summary>He points the bat at the fence.</summary>
    public static Move CallShot { get; } = Move.Once(0.6f,
        (0, Shouldered), (0.25f, Shouldered.Exhaled() with { BatAim = new(120, 65) }),
        (0.6f, Pointing), (1.5f, Pointing.Exhaled()), (2.1f, Shouldered));

    /// <summary>Walking up to the plate with the bat on his shoulder.</summary>
    public static Move WalkUp { get; } =
        RunningMoves.Walking(pose => pose with { RightHand = Shouldered.RightHand, BatAim = Shouldered.BatAim, Bat = 1 });
}
