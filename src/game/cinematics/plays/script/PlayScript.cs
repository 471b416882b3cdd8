using System.Numerics;
using QuorVale.FieldEngine;
using QuorVale.Runtime;
using QuorVale.Screens.Models;

namespace QuorVale.Game.Cinematics;

/// <summary>Collects what everybody does in one cinematic. Asking for a figure casts him; he starts at his usual place.</summary>
public sealed class PlayScript
{
    private const float PhasePerFigure = 0.37f;

    private readonly OrderedDictionary<string, PoseTrack> _figures = [];
    private readonly List<TriggerRunnerStatusOnTimeline.RunnerStatusData> _calls = [];

    public BallTrack Ball { get; } = new();

    public ShotTrack Camera { get; } = new();

    public AnimationTrack Crowd { get; } = Track.Animate(nameof(Crowd));

    public double Duration { get; set; }

    /// <summary>The runners' calls, in the order they fall.</summary>
    public IEnumerable<TriggerRunnerStatusOnTimeline.RunnerStatusData> Calls => _calls.OrderBy(call => call.RunnerTriggerTime);

    public static string UmpireTrackName(FieldBase fieldBase) => $"Umpire_{fieldBase}";

    public PoseTrack Fielder(CharacterPosition position) =>
        Cast(position.ToString(), Posts.Of(position), position == CharacterPosition.Catcher ? Park.Mound : Park.HomePlate);

    /// <summary>The batter is the runner from home, who stands in the box.</summary>
    public PoseTrack Runner(FieldBase start) => start.IsOnBase()
        ? Cast(start.Label().ToString(), Posts.Of(start), Park.Mound)
        : Cast(start.Label().ToString(), Park.BattersBox, Park.HomePlate);

    public PoseTrack Umpire(FieldBase fieldBase) => Cast(UmpireTrackName(fieldBase), Posts.OfUmpire(fieldBase), Posts.Of(fieldBase));

    /// <summary>Casts a figure somewhere other than at his usual place.</summary>
    public PoseTrack Cast(string name, Vector3 place, Vector3 facing) => _figures.TryGetValue(name, out var known)
        ? known
        : _figures[name] = new PoseTrack(name, place) { LoopsByClock = true, Phase = name.Sum(letter => letter) * PhasePerFigure }
            .Face(facing);

    /// <summary>The umpire of a base signals, and the HUD hears of it.</summary>
    public void Call(FieldBase fieldBase, bool isSafe, double time)
    {
        Signal(fieldBase, isSafe ? Gestures.Safe : Gestures.Out, time);
        _calls.Add(new(fieldBase.ToString(), isSafe, (float)time));
    }

    public void Signal(FieldBase fieldBase, Move signal, double time) =>
        Umpire(fieldBase).Act(time, signal, Gestures.UmpireIdle).Play(Gestures.UmpireIdle);

    public void Cheer(double time, float seconds) => Crowd.Call<Crowd>(time, crowd => crowd.Cheer(seconds));

    /// <summary>Everyone of the defence who has nothing to do waits at his post.</summary>
    public PlayScript WithDefence()
    {
        foreach (var position in Posts.Fielders.Where(position => Fielder(position).End == 0))
        {
            Fielder(position).Play(Posts.IdleOf(position));
        }

        return this;
    }

    /// <summary>Whoever is on base and has nothing to do takes his lead. A track without a runner drives nobody.</summary>
    public PlayScript WithRunners()
    {
        foreach (var bag in Posts.Bags.Where(bag => Runner(bag).End == 0))
        {
            Runner(bag).Play(RunningMoves.LeadOff);
        }

        return this;
    }

    public Timeline ToTimeline() => new([.. _figures.Values, Ball, Camera, Crowd]) { Duration = Duration };
}
