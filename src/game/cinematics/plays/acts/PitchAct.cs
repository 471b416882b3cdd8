using System.Numerics;
using QuorVale.FieldEngine;
using QuorVale.Runtime;
using QuorVale.Screens.Models;

namespace QuorVale.Game.Cinematics;

/// <summary>A pitch, from the wind-up to what the batter makes of it.</summary>
internal sealed class PitchAct
{
    /// <summary>When a pitch that is seen from the plate has slowed to a stop, to wait for the player's move.</summary>
    public const double FreezeTime = 1.5;

    private const double SecondsAfterFreeze = 0.42;
    private const double SecondsOfAFullPitch = 0.55;
    private const double SecondsToMitt = 0.1;
    private const double SecondsShownOfAHit = 0.4;
    private const double SecondsOfAFoulsFlight = 0.9;

    // A pitch that leaves the batter at the plate makes the shortest play of all. Each such play lasts long enough for the strike
    // zone, which goes 1.8 s after the pitch's result, to have gone before the next pitch brings it back.

    /// <summary>How long the ball is seen in the mitt when the batter stays at the plate: the umpire's call is seen to its end.</summary>
    private const double SecondsInTheMitt = 1.2;

    /// <summary>How long the field is seen once a foul has gone into the stands.</summary>
    private const double SecondsAfterAFoul = 0.4;

    private static readonly float[] RevealedShares = [0.3f, 0.55f, 0.76f];
    private static readonly float[] RevealZooms = [1f, 0.94f, 0.86f];

    private readonly PlayScript _script = new();
    private readonly PitchPath _path;
    private readonly bool _isFromPitcher;
    private readonly int _revealIndex;

    private PitchAct(BaseBallerStatus kind, int reveal, bool isFromPitcher)
    {
        (_isFromPitcher, _revealIndex) = (isFromPitcher, Math.Clamp(reveal, 1, RevealedShares.Length) - 1);
        var pitcher = _script.Fielder(CharacterPosition.Pitcher).Play(FieldingMoves.Pitch).Play(FieldingMoves.Idle);
        _path = new PitchPath(kind, pitcher.HandAt(Release));
        _script.Ball.From(Release - 0.2, default).Follow(Release, pitcher.HandAt);
        if (isFromPitcher)
        {
            _script.Camera.Cut(0, ParkShots.PitcherView);
            return;
        }

        _script.Ball.Follow(FreezeTime, time => _path.At(FrozenShare * Ease.OutCubic.Evaluate(Share(Release, FreezeTime, time))));
        var view = ParkShots.BatterView;
        _script.Camera.Dolly(0, FreezeTime, view, view with { FieldOfView = view.FieldOfView * RevealZooms[_revealIndex] });
    }

    private static double Release => FieldingMoves.Pitch.KeyMoment;

    private float FrozenShare => _isFromPitcher ? 0 : RevealedShares[_revealIndex];

    private double Contact => _isFromPitcher ? Release + SecondsOfAFullPitch : FreezeTime + SecondsAfterFreeze;

    private PoseTrack Batter => _script.Runner(FieldBase.BaseHome);

    /// <summary>The opponent's pitch, up to where it hangs: the better the batter reads it, the more of its way he sees.</summary>
    public static PlayScript Reveal(BaseBallerStatus kind, int reveal)
    {
        var act = new PitchAct(kind, reveal, isFromPitcher: false);
        act.Batter.Play(BattingMoves.Stance);
        act._script.Ball.Hangs = true;
        return act.Finish(FreezeTime);
    }

    /// <summary>The player's pitcher looks in for the sign.</summary>
    public static PlayScript Set()
    {
        const double Seconds = 0.6;
        var script = new PlayScript { Duration = Seconds };
        script.Runner(FieldBase.BaseHome).Play(BattingMoves.Stance);
        script.Camera.Dolly(0, Seconds, ParkShots.PitcherView with { FieldOfView = 21 }, ParkShots.PitcherView, Ease.OutCubic);
        return script.WithDefence().WithRunners();
    }

    public static PlayScript Batting(BattingTimelineData.MetaData meta, Situation situation)
    {
        var act = new PitchAct(situation.Pitch, situation.Reveal, meta.IsFromPitcherView);
        return meta switch
        {
            { IsFoul: true } => act.Foul(),
            { BatterStyle: BaseBallerStatus.BatterBunt } => act.Hit(BattingMoves.Bunt, situation),
            { IsHit: true } => act.Hit(BattingMoves.Swing, situation),
            { BatterStyle: BaseBallerStatus.BatterNoSwing } => act.Pass(BattingMoves.Take, meta.BatterGotStrike, isOut: false),
            _ => act.Pass(BattingMoves.Miss, isStrike: true, meta.BatterGotOut),
        };
    }

    private static float Share(double from, double to, double time) => Scalar.InverseLerp((float)from, (float)to, (float)time);

    private void Deliver(Vector3 goal)
    {
        var start = _script.Ball.End;
        _script.Ball.Follow(Contact, time =>
        {
            var share = Share(start, Contact, time);
            return _path.At(float.Lerp(FrozenShare, 1, _isFromPitcher ? share : share * share), FrozenShare, goal);
        });
    }

    private PlayScript Hit(Move swing, Situation situation)
    {
        Deliver(Batter.Act(Contact, swing, BattingMoves.Stance).BatAt(Contact));
        var ball = situation.BattedBall ?? BattedBall.To(CharacterPosition.CenterField, BallFieldStatus.Outfield, isCaught: false);
        var flight = new BallTrack().From(Contact, _script.Ball.Place);
        ball.Fly(flight, ball.Spot);
        _script.Ball.Follow(Contact + SecondsShownOfAHit, flight.PlaceAt);
        Jolt(ball.Kind switch { BallKind.Bunt => 0, BallKind.HomeRun => 0.12f, _ => 0.05f });
        return Finish(Contact + SecondsShownOfAHit);
    }

    private PlayScript Foul()
    {
        Deliver(Batter.Act(Contact, BattingMoves.Swing, BattingMoves.Stance).BatAt(Contact));
        Batter.Play(BattingMoves.Stance);
        _script.Ball.Fly(Contact + SecondsOfAFoulsFlight, _isFromPitcher ? new Vector3(4.5f, 0, -5) : Park.At(-58, 13), lift: 2.2f);
        Jolt(0.02f);
        return Finish(Contact + SecondsOfAFoulsFlight + SecondsAfterAFoul);
    }

    /// <summary>The ball goes by into the catcher's mitt.</summary>
    private PlayScript Pass(Move attempt, bool isStrike, bool isOut)
    {
        var caught = Contact + SecondsToMitt;
        var end = caught + (isOut ? 1.5 : SecondsInTheMitt);
        Batter.Act(Contact, attempt, BattingMoves.Stance);
        Deliver(PitchPath.InZone(PitchPath.Crossing(_path.Kind, isStrike)));
        var catcher = _script.Fielder(CharacterPosition.Catcher).Act(caught, FieldingMoves.Receive, FieldingMoves.Crouch)
            .Play(FieldingMoves.Crouch);
        _script.Ball.Fly(caught, catcher.GloveAt(caught), 0).Follow(end, catcher.GloveAt);
        if (isStrike)
        {
            _script.Signal(FieldBase.BaseHome, Gestures.Out, caught + 0.45);
        }

        Batter.Play(isOut ? Gestures.Slump : BattingMoves.Stance);
        if (isOut)
        {
            _script.Fielder(CharacterPosition.Pitcher).Timed(caught + 0.2, Gestures.Cheer);
            _script.Camera.Cut(caught + 0.35, _isFromPitcher ? ParkShots.PitcherCloseUp : ParkShots.BatterCloseUp);
            _script.Cheer(caught, _isFromPitcher ? 2 : 0);
        }

        return Finish(end);
    }

    /// <summary>The camera feels the crack of the bat.</summary>
    private void Jolt(float metres)
    {
        const double Seconds = 0.3, Frequency = 70;
        var (contact, shot) = (Contact, _script.Camera.ShotAt(Contact) ?? ParkShots.BatterView);
        _script.Camera.Follow(contact, time =>
        {
            var swing = metres * (1 - Share(contact, contact + Seconds, time)) * (float)Math.Sin((time - contact) * Frequency);
            return shot with { Target = shot.Target + new Vector3(swing / 2, swing, 0) };
        });
    }

    /// <summary>From the plate, the idle layers look after the other fielders.</summary>
    private PlayScript Finish(double end)
    {
        _script.Fielder(CharacterPosition.Catcher).Until(end, FieldingMoves.Crouch);
        _script.Duration = end;
        return (_isFromPitcher ? _script.WithDefence() : _script).WithRunners();
    }
}
