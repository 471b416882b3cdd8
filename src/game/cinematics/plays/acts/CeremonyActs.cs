/*
 * Stages scenes whose outcome is already settled, so no simulation result is read here. Each
 * method makes a fresh PlayScript, gives the figures their moves, points the camera and sets
 * Duration before returning it. Where WithDefence or WithRunners is used, it comes last, after the
 * figures with a part have their moves. Walk and SwapTeam depend on the Situation; the others take
 * no argument.
 */
using System.Numerics;
using QuorVale.FieldEngine;
using QuorVale.Runtime;
using QuorVale.Screens.Models;

namespace QuorVale.Game.Cinematics;

/// <summary>What happens when no ball is being fought over: the opening, a home run, a walk, the change of sides.</summary>
internal static class CeremonyActs
{
    /// <summary>The camera swoops in as the defence jogs to its posts.</summary>
    public static PlayScript Intro()
    {
        const double Seconds = 2.4;
        var script = new PlayScript { Duration = Seconds };
        foreach (var position in Posts.Fielders)
        {
            var post = Posts.Of(position);
            script.Cast(position.ToString(), post.Towards(Park.AwayDugout, 7).AtHeight(0), post).JogTo(post)
                .Face(position == CharacterPosition.Catcher ? Park.Mound : Park.HomePlate).Play(Posts.IdleOf(position));
        }

        script.Camera.Dolly(0, Seconds, ParkShots.Aerial with { Position = new(-13, 14, -4), Target = new(0, 5, 40) }, ParkShots.Infield);
        script.Cheer(0.1, seconds: 4);
        return script;
    }

    public static PlayScript BatterEntrance()
    {
        var script = new PlayScript();
        var start = Park.BattersBox.Towards(Park.OnDeckCircle, 1.7f);
        var batter = script.Cast(FieldBase.BaseHome.Label().ToString(), start, Park.BattersBox)
            .WalkTo(Park.BattersBox, BattingMoves.WalkUp);
        // The length is read off the batter's track, the walk plus 1.1 s of the called shot, so it
        // must be set before the dolly, which lasts for script.Duration.
        script.Duration = batter.Face(Park.CenterFielder).Play(BattingMoves.CallShot, seconds: 1.1).End;
        script.Camera.Dolly(
            0, script.Duration, ParkShots.BatterCloseUp with { Target = start.AtHeight(1.1f), FieldOfView = 30 }, ParkShots.BatterCloseUp);
        return script.WithDefence().WithRunners();
    }

    /// <summary>The ball's flight into the stands, and then everybody coming home.</summary>
    public static PlayScript HomeRun()
    {
        const double TrotSeconds = 2.3;
        var (script, ball) = (new PlayScript(), BattedBall.HomeRun);
        ball.Fly(script.Ball.From(0, Park.StrikeZone), ball.Spot);
        // Figures jump at this instant, by a Go of 0 seconds, because the camera leaves the ball
        // for the plate at the same time. Moving one without the other would show the jumps.
        var landed = ball.Seconds;
        script.Fielder(ball.Fielder).Go(Park.Wall(-15).Towards(Park.HomePlate, 2), landed - 0.4, RunningMoves.Run).Play(Gestures.Slump);
        script.Fielder(CharacterPosition.Pitcher).Face(ball.Spot).Play(Gestures.Slump);
        script.Fielder(CharacterPosition.Catcher).Until(landed, FieldingMoves.Crouch).Go(new Vector3(4.5f, 0, -1.5f), 0, RunningMoves.Walk)
            .Play(Gestures.Slump);
        script.Camera.Follow(0, time =>
        {
            var followed = PlayCamera.Steadied(script.Ball.PlaceAt, time);
            // The camera keeps to 0.55 of the ball's way out, 7 further back, and rises a third as
            // fast: for a ball at (0, 30, 80) it is at (0, 13, 37).
            return new CameraShot((followed * 0.55f).AtHeight(3 + (followed.Y / 3)) - (Vector3.UnitZ * 7), followed, 52);
        });
        script.Umpire(FieldBase.BaseHome).Until(landed, Gestures.UmpireIdle).Go(new Vector3(-4.5f, 0, -3), 0, RunningMoves.Walk)
            .Play(Gestures.Idle);
        script.Cheer(0.1, seconds: 6);

        // The camera is on the ball while they round the bases, and comes back for the last stretch.
        var audience = new Vector3(2.5f, 1.7f, -6.2f);
        foreach (var bag in Posts.Bags)
        {
            Vector3[] welcome = [new(1, 0, 0.9f), new(-1.5f, 0, -0.7f), new(1.7f, 0, -0.3f)];
            // No situation is known here, so each bag gets a track, occupied or not. The index
            // into welcome needs the bags to be numbered consecutively from Base1.
            script.Runner(bag).Go(Posts.Of(bag.Next()), landed, RunningMoves.Jog).Go(welcome[bag - FieldBase.Base1], 0, RunningMoves.Jog)
                .Face(audience).Play(Gestures.Cheer);
        }

        // The batter is put a third of the way up the third base line at the landing, so that only
        // his last steps are run in view.
        script.Runner(FieldBase.BaseHome).Go(Park.FirstBase / 2, landed, RunningMoves.Jog).Go(Park.ThirdBase / 3, 0, RunningMoves.Jog)
            .JogTo(Park.HomePlate).Face(audience).Play(Gestures.Cheer);
        script.Camera.Dolly(
            landed, TrotSeconds, new CameraShot(audience, new(-2, 1, 2), 40), new CameraShot(audience, new(0.1f, 1.1f, 0), 34));
        script.Duration = landed + TrotSeconds;
        return script.WithDefence();
    }

    /// <summary>The batter is given first base, and pushes on whoever is in his way.</summary>
    public static PlayScript Walk(Situation situation)
    {
        const double Seconds = 2.2;
        var script = new PlayScript { Duration = Seconds + 0.5 };
        // The batter always goes, and the chain stops at the first empty base. With runners on
        // first and third, the batter and the runner from first move up, and the one on third
        // stays. Counting up relies on the bases being numbered in running order from home.
        for (var from = FieldBase.BaseHome; from == FieldBase.BaseHome || situation.Occupied.Contains(from); from++)
        {
            script.Runner(from).Go(Posts.Of(from.Next()), Seconds, RunningMoves.Run).React(isGlad: true);
        }

        script.Fielder(CharacterPosition.Pitcher).Play(Gestures.Slump);
        script.Camera.Follow(0, PlayCamera.Between(_ => Park.Mound, time => script.Runner(FieldBase.BaseHome).PostureAt(time).Place));
        return script.WithDefence().WithRunners();
    }

    /// <summary>The defence runs in. The camera ends up on the scoreboard, out of sight of the figures being changed.</summary>
    public static PlayScript SwapTeam(Situation situation)
    {
        const double Seconds = 2.2;
        var script = new PlayScript { Duration = Seconds };
        foreach (var position in Posts.Fielders)
        {
            // While the player bats, the fielders are the opponent's, so they leave for the dugout
            // that is not the home one.
            script.Fielder(position).RunTo(Posts.Dugout(isHome: !situation.IsPlayerBatting)).Play(Gestures.Cheer);
        }

        var scoreboard = Boundary.At(StandsMesh.BoardShare, StandsMesh.BoardOutside, StandsMesh.BoardHeight);
        script.Camera.Dolly(0, Seconds, ParkShots.Infield, new CameraShot(new(0, 9, 22), scoreboard, 26), Ease.InOutQuart);
        return script;
    }
}
