/*
 * Builds short, self-contained PlayScripts, each from its own tracks and with times counted from
 * 0. Where the length depends on the moves, Duration is read from a track's End once the moves are
 * on it. Run borrows BaseRun, so that a lone runner moves as he does in a full play.
 */
using QuorVale.FieldEngine;
using QuorVale.Screens.Models;

namespace QuorVale.Game.Cinematics;

/// <summary>
/// Small cinematics of one figure or one throw: the layers of a play, and the steps that the first concept shows one by one.
/// </summary>
internal static class LayerActs
{
    private const double SecondsToBase = 1.7;

    public static PlayScript Idle(CharacterPosition fielder)
    {
        var script = new PlayScript();
        // One pass of the pose sets the length, so a looping layer repeats it whole.
        script.Duration = script.Fielder(fielder).Play(Posts.IdleOf(fielder)).End;
        return script;
    }

    public static PlayScript Stay(FieldBase bag)
    {
        var script = new PlayScript();
        script.Duration = script.Runner(bag).Play(RunningMoves.LeadOff).End;
        return script;
    }

    /// <summary>Has a track for a runner from either of the two bases before the target; only the labelled one drives anybody.</summary>
    public static PlayScript Run(FieldBase target)
    {
        var script = new PlayScript { Duration = SecondsToBase };
        var origins = FieldEngineConcept1_2.ALL_FIELDBASE
            .Where(from => RunnerLabels.CalculateNumberTakeBaseFromBaseToBase(from, target) > 0);
        foreach (var from in origins)
        {
            // The id can stay empty because Perform does not use it; it only matches runners to
            // throws. No throw challenges this run, so he stays on his feet.
            var run = new BaseRun(string.Empty, new(from, target, IsSafe: true), start: 0);
            run.Perform(script);
            // The longest way decides: to third, the runner from second needs 1.7 s and the one
            // from first 3.4 s, so the script lasts 3.4 s.
            script.Duration = Math.Max(script.Duration, run.End);
        }

        return script;
    }

    public static PlayScript BallFly(BattedBall ball)
    {
        var script = new PlayScript { Duration = ball.Seconds + 0.3 };
        var fielder = ball.Chase(script).Play(FieldingMoves.Idle);
        var batter = script.Runner(FieldBase.BaseHome).Go(Park.FirstBase / 2, script.Duration, RunningMoves.Run);
        // This carries on from the end of the flight, so it must follow Chase; it keeps the ball
        // in the glove for the last 0.3 s.
        script.Ball.Follow(script.Duration, fielder.GloveAt);
        script.Camera.Follow(0, PlayCamera.Between(script.Ball.PlaceAt, time => batter.PostureAt(time).Place));
        return script.WithDefence().WithRunners();
    }

    public static PlayScript Pass(CharacterPosition from, CharacterPosition to)
    {
        var script = new PlayScript();
        var (thrower, receiver) = (script.Fielder(from), script.Fielder(to));
        var arrival = FieldingMoves.Throw.KeyMoment + 0.1 + Acting.SecondsToThrow(thrower.Place, receiver.Place);
        script.Throw(thrower, receiver, arrival);
        // Throw adds the catch to the receiver's track, so his End is read only afterwards.
        script.Duration = receiver.End;
        script.Ball.Follow(script.Duration, receiver.GloveAt);
        script.Camera.Follow(0, PlayCamera.Between(script.Ball.PlaceAt, _ => Posts.Of(to)));
        return script.WithDefence();
    }

    /// <summary>The last steps to a base, and the call.</summary>
    public static PlayScript Arrival(FieldBase target, bool isSafe)
    {
        const double Seconds = 0.8;
        var from = FieldEngineConcept1_2.ALL_FIELDBASE.First(candidate => candidate.Next() == target);
        var (script, bag) = (new PlayScript { Duration = Seconds * 2 }, Posts.Of(target));
        // He starts 5 short of the bag, on the line from the base before it, and the call at 0.8 s
        // falls as his slide ends.
        var start = bag.Towards(Posts.Of(from), 5);
        script.Cast(from.Label().ToString(), start, bag).SlideTo(bag, Seconds).React(isSafe);
        script.Call(target, isSafe, Seconds);
        script.Camera.Cut(0, ParkShots.Framing(start, bag));
        return script;
    }

    public static PlayScript CaughtOut()
    {
        var script = new PlayScript { Duration = 1 };
        script.Cast(FieldBase.BaseHome.Label().ToString(), Park.FirstBase / 2, Park.Catcher).Play(Gestures.Slump);
        // A caught batter is called out at first, as in FieldingAct, though he is only halfway
        // there.
        script.Call(FieldBase.Base1, isSafe: false, time: 0.45);
        script.Camera.Cut(0, ParkShots.Framing(Park.FirstBase / 2, Park.FirstBase));
        return script;
    }
}
