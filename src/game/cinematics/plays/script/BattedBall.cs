/*
 * Turns a request from the simulation into a kind of ball, a fielder and a spot, then puts the
 * flight and the fielder's run on tracks. Of picks the request apart and To finds the spot from
 * the fielder's post and the area. Seconds follows from kind and distance, and both Chase and Fly
 * time themselves by it, so glove and ball meet. Chase sets the ball's start itself; whoever calls
 * Fly directly must have given the track a time and place first.
 */
using System.Numerics;
using QuorVale.FieldEngine;
using QuorVale.Game.Match;
using QuorVale.Screens.Models;

namespace QuorVale.Game.Cinematics;

public enum BallKind
{
    /// <summary>
    /// Comes from a batter who bunts, or from an uncaught ball that the catcher fields.
    /// </summary>
    Bunt,
    Grounder,
    Drive,
    /// <summary>
    /// Made only from a Drive, when the result text names the wall.
    /// </summary>
    OffTheWall,
    Fly,
    HomeRun,
}

/// <summary>Where a batted ball goes and who gets to it. The swing and the play that follows both fly it, so they agree.</summary>
public sealed record BattedBall(BallKind Kind, CharacterPosition Fielder, Vector3 Spot)
{
    /// <summary>
    /// Metres per second: a spot 7.28 m from the post, as for an outfield ball, takes about 0.86 s.
    /// </summary>
    private const float FielderSpeed = 8.5f;
    private const float FielderReaction = 0.15f;
    private const float WallRebound = 3.5f;

    /// <summary>
    /// The height of 7 is that of the spot in the air. No fielder runs for it, so Seconds leaves
    /// the distance out.
    /// </summary>
    public static BattedBall HomeRun { get; } = new(BallKind.HomeRun, CharacterPosition.LeftField, Park.At(-13, 62).AtHeight(7));

    public bool IsCaught => Kind == BallKind.Fly;

    /// <summary>When the fielder has it, in seconds after the hit.</summary>
    public double Seconds => Math.Max(FielderReaction + SecondsToRun + PickUp.KeyMoment, Kind switch
    {
        BallKind.Bunt or BallKind.Grounder => 0.8,
        BallKind.Drive or BallKind.Fly => 1.7,
        _ => 2.1,
    });

    private Move PickUp => IsCaught ? FieldingMoves.CatchHigh : FieldingMoves.Field;

    /// <summary>
    /// Worked out afresh at each call, so a copy made with another Spot gets its own running time.
    /// </summary>
    private double SecondsToRun => Kind == BallKind.HomeRun ? 0 : Vector3.Distance(Posts.Of(Fielder), Spot) / FielderSpeed;

    /// <summary>
    /// Gives null for a request without a batted ball, which lets Situation skip on to the next
    /// one.
    /// </summary>
    public static BattedBall? Of(BaseTimelineRequest request) => request switch
    {
        TimelineRequest.HomeRun => HomeRun,
        TimelineRequest.Concept1_2MainLayer play => Of(play),
        TimelineRequest.BallHitAndBeFetched fetch => To(fetch.Fetcher, fetch.BallFieldArea, isCaught: false),
        TimelineRequest.BallHitAndBeCatched caught => To(caught.Catcher, caught.BallFieldArea, isCaught: true),
        _ => null,
    };

    public static BattedBall To(CharacterPosition fielder, BallFieldStatus area, bool isCaught)
    {
        var post = Posts.Of(fielder).AtHeight(0);
        // The post is flattened first so that this direction stays level. The catcher's spot is
        // fixed and does not use it.
        var outwards = Vector3.Normalize(post);
        // A quarter turn from outwards, with the sign chosen to point towards the middle of the
        // field: a post at (3, 0, 4) gives (-0.8, 0, 0.6).
        var toTheGap = new Vector3(outwards.Z, 0, -outwards.X) * (post.X > 0 ? -1 : 1);
        // The catcher's arm must stay first, since it holds for every area.
        return (fielder, area) switch
        {
            (CharacterPosition.Catcher, _) => new(isCaught ? BallKind.Fly : BallKind.Bunt, fielder, new Vector3(-1.2f, 0, 3.2f)),
            (_, BallFieldStatus.Outfield) => new(isCaught ? BallKind.Fly : BallKind.Drive, fielder, post + (toTheGap * 7) + (outwards * 2)),
            (_, BallFieldStatus.OuterInfield) =>
                new(isCaught ? BallKind.Fly : BallKind.Grounder, fielder, post + (toTheGap * 2.5f) + (outwards * 6)),
            _ => new(isCaught ? BallKind.Fly : BallKind.Grounder, fielder, post + (toTheGap * 2.6f) - outwards),
        };
    }

    /// <summary>Sends the fielder after the ball, and returns him holding it.</summary>
    public PoseTrack Chase(PlayScript script)
    {
        // He stands for the reaction time and then runs. Seconds is never less than reaction, run
        // and the pick-up's lead together, so the pick-up cannot begin before he arrives.
        var fielder = script.Fielder(Fielder).Play(Posts.IdleOf(Fielder), FielderReaction).Go(Spot, SecondsToRun, RunningMoves.Run);
        fielder.Face(Kind == BallKind.OffTheWall ? Spot * 2 : Park.HomePlate).Act(Seconds, PickUp);
        // Time 0 is the hit. The glove is asked for only after the pick-up is on the fielder's
        // track, as the ball must end where that move holds it.
        Fly(script.Ball.From(0, Park.StrikeZone), fielder.GloveAt(Seconds));
        return fielder;
    }

    /// <summary>Adds the flight to a ball that has just met the bat.</summary>
    public void Fly(BallTrack ball, Vector3 goal)
    {
        // The flight starts wherever the track ends. A drive that takes 1.7 s first touches the
        // ground after 0.65 of that, about 1.1 s, and hops the rest.
        var (start, end) = (ball.End, ball.End + Seconds);
        _ = Kind switch
        {
            BallKind.Bunt => ball.Bounce(end, goal, lift: 0.5f, hops: 4),
            BallKind.Grounder => ball.Bounce(end, goal, lift: 1f, hops: 3),
            BallKind.Drive =>
                ball.Fly(double.Lerp(start, end, 0.65), (Spot * 0.78f).AtHeight(BallTemplate.Radius), 4.5f).Bounce(end, goal, 1.1f, 2),
            BallKind.OffTheWall => ball.Fly(double.Lerp(start, end, 0.72), Spot.Towards(Spot * 2, WallRebound - 0.2f).AtHeight(1.9f), 7)
                .Bounce(end, goal, 0.5f, 2),
            _ => ball.Fly(end, goal, lift: Kind == BallKind.Fly ? 8 : 13),
        };
    }

    private static BattedBall Of(TimelineRequest.Concept1_2MainLayer play)
    {
        var result = play.SimulateResult;
        var ball = To(FieldPositions.ConvertCharacterEnum(result.TargetFielder), result.BallFlyToArea, result.WasCaught());
        if (play.DoesBatterBunt)
        {
            return ball with { Kind = BallKind.Bunt, Spot = ball.Spot * 0.55f };
        }

        // Only a Drive qualifies, so a caught ball or one in the infield keeps its kind whatever
        // the text says.
        var isOffTheWall = ball.Kind == BallKind.Drive
            && result.ResultTextForOutcomeBar == HardSwingStepConcept1_2Simulation.Constant.FlyBallToTheWall.ResultText;
        // The angle is measured from the Z axis towards X: equal X and Z give 45 degrees.
        var wall = Park.Wall(float.RadiansToDegrees(MathF.Atan2(ball.Spot.X, ball.Spot.Z)));
        // The spot moves to 3.5 m inside the wall, where the rebound is fielded; Fly carries the
        // ball 3.3 m further out before it turns back.
        return isOffTheWall ? ball with { Kind = BallKind.OffTheWall, Spot = wall.Towards(Park.HomePlate, WallRebound) } : ball;
    }
}
