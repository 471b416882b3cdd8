/*
 * Matches a whole play by its home run flag, the base the batter took, the runners left on the
 * field and the runners put out. Two home runs match at once, whatever the rest says.
 */
using QuorVale.FieldEngine;

namespace QuorVale.Game.Cinematics;

/// <summary>A whole play, told by the bases that runners left safely and those they were put out from.</summary>
public sealed class TimelineSequenceConcept1_2TimelineData : TimelineData<TimelineSequenceConcept1_2TimelineData.MetaData>
{
    /// <summary>
    /// Past the first line neither side is a home run. One case of the entry must agree with every
    /// case requested, and the entry's outs must all be requested: an entry with Base1 fits a
    /// request with Base1 and Base2, but not the reverse.
    /// </summary>
    protected override bool Matches(MetaData request) =>
        (request.BatterHomerun && Meta.BatterHomerun)
        || (request.BatterHomerun == Meta.BatterHomerun
            && request.BatterTakeBase == Meta.BatterTakeBase
            && Meta.ListRunnerOnField.Any(own => request.ListRunnerOnField.All(own.IsSameAs))
            && Meta.ListRunnerOuts.All(request.ListRunnerOuts.Contains));

    public sealed record MetaData : TimelineMeta
    {
        public bool BatterHomerun { get; init; }

        public FieldBase BatterTakeBase { get; init; }

        public IReadOnlyList<FieldBaseCase> ListRunnerOnField { get; init; } = [];

        public IReadOnlyList<FieldBase> ListRunnerOuts { get; init; } = [];

        public BallFlyResultConcept1_2 BallFlyResultConcept1_2 { get; init; }

        public sealed record FieldBaseCase(IReadOnlyList<FieldBase> BasemanField)
        {
            /// <summary>
            /// Containment and the count together mean the same bases in any order, provided none
            /// is repeated. An entry of Base1 and Base2 fails a request of Base1 alone by its
            /// count.
            /// </summary>
            public bool IsSameAs(FieldBaseCase request) =>
                request.BasemanField.All(BasemanField.Contains) && BasemanField.Count <= request.BasemanField.Count;
        }
    }
}
