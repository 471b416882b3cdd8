/*
 * Matches one layer of a play, with TimelineType deciding which meta of the entry is compared.
 * Main entries go through the base class to Matches, which wants equal flags and area and agreeing
 * runners and passes, while idle and runner entries compare their own record by value. The looser
 * comparisons in MetaData serve the catalogue's search for the nearest play.
 */
using QuorVale.FieldEngine;
using Position = QuorVale.KVD.Type.Proto.Baseballer.Types.Position;

namespace QuorVale.Game.Cinematics;

/// <summary>One layer of a play: the play itself, a fielder at his post, or a runner on or off to a base.</summary>
public sealed class ImproveConcenpt1_2TimelineData : TimelineData<ImproveConcenpt1_2TimelineData.MetaData>
{
    public enum TimelineConcept1_2Type
    {
        Main,
        Idle,
        Runner,
    }

    public TimelineConcept1_2Type TimelineType { get; init; }

    public MetaIdleData? MetaIdle { get; init; }

    public MetaRunnerData? MetaRunner { get; init; }

    /// <summary>
    /// A request meant for another layer gives false, because the type test fails before any value
    /// is compared.
    /// </summary>
    public override bool IsMeetConditions(TimelineMeta? meta) => TimelineType switch
    {
        TimelineConcept1_2Type.Main => base.IsMeetConditions(meta),
        TimelineConcept1_2Type.Idle => meta is MetaIdleData idle && idle == MetaIdle,
        _ => meta is MetaRunnerData runner && runner == MetaRunner,
    };

    protected override bool Matches(MetaData request) =>
        (Meta.DoCatch, Meta.BallFlyToArea, Meta.DoesBatterBunt) == (request.DoCatch, request.BallFlyToArea, request.DoesBatterBunt)
        && Meta.IsSameRunnerInfo(request.RunnerInfos)
        && Meta.IsSamePassingInfo(request.PassingInfos);

    public sealed record MetaIdleData(Position Position) : TimelineMeta;

    public sealed record MetaRunnerData(FieldBase TargetPosition, bool IsRunning) : TimelineMeta;

    public sealed record PassingInfo(FieldBase ReceiveBallPosition)
    {
        private bool IsToSecond => ReceiveBallPosition is FieldBase.Base2 or FieldBase.ShortStop;

        /// <summary>
        /// Second base and short stop count as one receiver: a request for Base2 accepts an entry
        /// with ShortStop, and the other way round.
        /// </summary>
        public bool IsSame(PassingInfo request) => request.IsToSecond ? IsToSecond : this == request;
    }

    /// <summary>The batter is the runner from home.</summary>
    public sealed record RunnerInfo(FieldBase FromBase, FieldBase ToBase, bool IsSafe, bool IsForced = false)
    {
        /// <summary>
        /// Whether the runner was forced matters only for an out; both sides already agree on
        /// IsSafe at this point.
        /// </summary>
        public bool IsSameRunner(RunnerInfo request) => IsSameRunnerInorgeForce(request) && (IsSafe || IsForced == request.IsForced);

        /// <summary>
        /// The entry's IsForced is copied into the request, so only the two bases and IsSafe can
        /// differ.
        /// </summary>
        public bool IsSameRunnerInorgeForce(RunnerInfo request) => this == request with { IsForced = IsForced };
    }

    public sealed record MetaData : TimelineMeta
    {
        /// <summary>When somebody is out, the picture follows him and one other at most.</summary>
        private const int MostRunnersComparedWithAnOut = 2;

        public BallFieldStatus BallFlyToArea { get; init; }

        public bool DoCatch { get; init; }

        public bool DoesBatterBunt { get; init; }

        public IReadOnlyList<PassingInfo> PassingInfos { get; init; } = [];

        public IReadOnlyList<RunnerInfo> RunnerInfos { get; init; } = [];

        /// <summary>The fielder near whom the ball lands, by which the swing before it is aimed.</summary>
        public CharacterPosition BallNearPosition { get; init; }

        /// <summary>
        /// Passes are compared in order. The counts are checked first because Zip stops at the
        /// shorter list and would let extra passes through.
        /// </summary>
        public bool IsSamePassingInfo(IReadOnlyList<PassingInfo> passes) =>
            passes.Count == PassingInfos.Count && PassingInfos.Zip(passes).All(pair => pair.First.IsSame(pair.Second));

        /// <summary>
        /// Order and number do not matter here, but a request without passes gives false.
        /// </summary>
        public bool MainLayer12FilterSameAtLeastOnePass(IReadOnlyList<PassingInfo> passes) =>
            passes.Any(pass => PassingInfos.Any(own => own.IsSame(pass)));

        public bool IsSameRunnerInfo(IReadOnlyList<RunnerInfo> runners)
        {
            if (RunnerInfos.Count == 0)
            {
                return runners.Count == 0;
            }

            // False sorts before true, so those put out come first, and the sort keeps the given
            // order otherwise. With home to first safe, first to second out and second to third
            // safe, the out and the run from home are compared and the third runner is left out.
            var compared = runners.All(runner => runner.IsSafe)
                ? runners
                : [.. runners.OrderBy(runner => runner.IsSafe).Take(MostRunnersComparedWithAnOut)];
            // A single compared runner needs an entry with just one, so that no additional runner
            // is shown.
            return (compared.Count != 1 || RunnerInfos.Count == 1)
                && compared.All(runner => RunnerInfos.Any(own => own.IsSameRunner(runner)));
        }

        /// <summary>
        /// Only entries with one runner qualify. He must be the first runner put out, if there is
        /// one, or else any of the safe ones.
        /// </summary>
        public bool IsSameOneRunnerInfo(IReadOnlyList<RunnerInfo> runners) => RunnerInfos is [var own]
            && (runners.FirstOrDefault(runner => !runner.IsSafe) is { } putOut
                ? own.IsSameRunnerInorgeForce(putOut)
                : runners.Any(own.IsSameRunnerInorgeForce));
    }
}
