using System.Numerics;
using QuorVale.FieldEngine;
using QuorVale.Screens.Models;
using SimulationResult = QuorVale.FieldEngine.FieldEngineConcept1_2.SimulationResult;

namespace QuorVale.Game.Cinematics;

/// <summary>
/// A ball in play, exactly as the simulation decided it: who fields it, who runs where, every throw, and every call. The race is
/// timed backwards from its result, so that a ball beats the runner whom it puts out and trails the one who is safe.
/// </summary>
internal sealed class FieldingAct
{
    private const double Margin = 0.22;
    private const double Handling = 0.2;
    private const double BatterReaction = 0.05;
    private const double Aftermath = 0.85;

    private readonly PlayScript _script = new();
    private readonly SimulationResult _result;
    private readonly BattedBall _ball;
    private readonly List<BaseRun> _runs = [];

    /// <summary>Whom the camera keeps in the picture with the ball, and until when.</summary>
    private readonly List<(double Until, PoseTrack Figure)> _subjects = [];
    private PoseTrack _holder;

    private FieldingAct(SimulationResult result, BattedBall ball)
    {
        (_result, _ball) = (result, ball);
        _holder = ball.Chase(_script);
        foreach (var runner in result.RunnerListIncludeBatter.Where(runner => !ball.IsCaught || runner.FromBase.IsOnBase()))
        {
            if (MainLayerParser.RunOf(runner.Id, runner.FromBase, result) is { } run)
            {
                // On a fly ball the runners must wait for the catch.
                _runs.Add(new BaseRun(runner.Id, run, ball.IsCaught ? ball.Seconds : BatterReaction));
            }
        }
    }

    public static PlayScript Compose(Situation situation) => situation is { Result: { } result, BattedBall: { } ball }
        ? new FieldingAct(result, ball).Play()
        : throw new InvalidOperationException("No ball is in play.");

    private PlayScript Play()
    {
        if (_ball.IsCaught)
        {
            FlyOut();
        }

        _result.PassingList.ForEach(Pass);
        CallUnchallengedBatter();
        _runs.ForEach(run => run.Perform(_script));
        _script.Duration = _runs.Select(run => run.End).Concat(_subjects.Select(subject => subject.Until)).Append(_script.Ball.End)
            .Max() + Aftermath;
        _holder.Play(FieldingMoves.Idle);
        _script.Ball.Follow(_script.Duration, _holder.GloveAt);
        _script.Camera.Follow(0, PlayCamera.Between(_script.Ball.PlaceAt, SubjectAt));
        return _script.WithDefence().WithRunners();
    }

    private void FlyOut()
    {
        _script.Runner(FieldBase.BaseHome).Go(Park.FirstBase * 0.6f, _ball.Seconds, RunningMoves.Run).React(isGlad: false);
        Call(FieldBase.Base1, isSafe: false, _ball.Seconds + Handling, subject: _holder);
    }

    private void Pass(FieldEngineConcept1_2.PassingInfo pass)
    {
        var target = pass.TargetBase;
        var isOut = pass.TagOutRunnerID is not null;
        var run = _runs.Find(candidate => candidate.Id == pass.TagOutRunnerID)
            ?? _runs.Where(candidate => candidate.Way.Contains(target)).MaxBy(candidate => candidate.ArrivalAt(target));
        var runnerArrives = run?.ArrivalAt(target) ?? 0;
        var ballArrives = BringBall(target, noSoonerThan: runnerArrives + (isOut ? -Margin : Margin));
        if (run is null)
        {
            return;
        }

        run.IsChallenged |= run.Way[^1] == target;
        if (isOut)
        {
            run.ArriveNoSoonerThan(ballArrives + Margin);
        }

        Call(target, !isOut, Math.Max(ballArrives, run.ArrivalAt(target)) + 0.05, _script.Runner(run.From));
    }

    /// <summary>Gets the ball to a base, by a throw or in the glove of the one who covers it, and says when it is there.</summary>
    private double BringBall(FieldBase target, double noSoonerThan)
    {
        var (receiver, spot) = (_script.Fielder(Posts.Coverer(target)), Posts.Covering(target));
        receiver.RunTo(spot);
        if (receiver == _holder)
        {
            var carried = Math.Max(receiver.End, noSoonerThan);
            receiver.Face(Posts.Of(target)).Until(carried, FieldingMoves.Idle);
            _script.Ball.Follow(carried, receiver.GloveAt);
            return carried;
        }

        var thrown = _script.Ball.End + Handling + FieldingMoves.Throw.KeyMoment + Acting.SecondsToThrow(_holder.Place, spot);
        var arrival = Math.Max(Math.Max(thrown, receiver.ReadyFor(FieldingMoves.Catch)), noSoonerThan);
        _script.Throw(_holder, receiver, arrival);
        _holder = receiver;
        return arrival;
    }

    /// <summary>A hit so clean that nobody throws after the batter still ends with his call.</summary>
    private void CallUnchallengedBatter()
    {
        if (_runs.Find(run => run.From == FieldBase.BaseHome) is { } batter && _result.PassingList.Count == 0)
        {
            Call(batter.Way[^1], isSafe: true, batter.End, _script.Runner(FieldBase.BaseHome));
        }
    }

    private void Call(FieldBase fieldBase, bool isSafe, double time, PoseTrack subject)
    {
        // Each call gets its own moment, in the order of the throws.
        time = Math.Max(time, _subjects.Count == 0 ? 0 : _subjects[^1].Until + Handling);
        _script.Call(fieldBase, isSafe, time);
        _subjects.Add((time, subject));
    }

    private Vector3 SubjectAt(double time)
    {
        const double Linger = 0.4;
        var index = 0;
        while (index < _subjects.Count - 1 && time > _subjects[index].Until + Linger)
        {
            index++;
        }

        return (_subjects.Count == 0 ? _holder : _subjects[index].Figure).PostureAt(time).Place;
    }
}
