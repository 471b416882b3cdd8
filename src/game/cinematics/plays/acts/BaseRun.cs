using System.Numerics;
using QuorVale.FieldEngine;
using QuorVale.Screens.Models;

namespace QuorVale.Game.Cinematics;

/// <summary>One runner's way round the bases in a play. The throws decide how much time he takes over it.</summary>
internal sealed class BaseRun(string id, ImproveConcenpt1_2TimelineData.RunnerInfo run, double start)
{
    private const double BriskSecondsPerBase = 1.7;

    private double _secondsPerBase = BriskSecondsPerBase;

    public string Id => id;

    public FieldBase From => run.FromBase;

    /// <summary>The bases that he runs to, in order.</summary>
    public List<FieldBase> Way { get; } = run.ToBase == run.FromBase.Next() ? [run.ToBase] : [run.FromBase.Next(), run.ToBase];

    /// <summary>Whether a throw comes to his last base, so that he slides in.</summary>
    public bool IsChallenged { get; set; }

    public double End => ArrivalAt(run.ToBase);

    public double ArrivalAt(FieldBase fieldBase) => start + ((Way.IndexOf(fieldBase) + 1) * _secondsPerBase);

    /// <summary>Slows him down so that he reaches his last base no sooner than that.</summary>
    public void ArriveNoSoonerThan(double time) => _secondsPerBase = Math.Max(_secondsPerBase, (time - start) / Way.Count);

    public void Perform(PlayScript script)
    {
        var runner = script.Runner(From).Until(start, From.IsOnBase() ? RunningMoves.LeadOff : BattingMoves.Stance);
        foreach (var next in Way)
        {
            _ = next == run.ToBase && IsChallenged && next != FieldBase.Base1
                ? runner.SlideTo(Posts.Of(next), _secondsPerBase)
                : runner.Go(Posts.Of(next), _secondsPerBase, RunningMoves.Run);
        }

        if (run is { IsSafe: true, ToBase: FieldBase.BaseHome })
        {
            // Off the plate, to make room for whoever follows.
            runner.JogTo(new Vector3(From == FieldBase.Base3 ? 2.2f : -1.6f, 0, -1.2f));
            script.Cheer(End, seconds: 2);
        }

        runner.React(isGlad: run.IsSafe);
    }
}
