/*
 * Matches a batted ball's flight by where it lands, whether it is foul and, for a fair ball only,
 * which fielder it goes to.
 */
using QuorVale.FieldEngine;

namespace QuorVale.Game.Cinematics;

/// <summary>The flight of a batted ball.</summary>
public sealed class BallFlyTimelineData : TimelineData<BallFlyTimelineData.MetaData>
{
    /// <summary>
    /// A foul request ignores the fielder, so a foul entry for the same field matches whatever its
    /// TargetFielder.
    /// </summary>
    protected override bool Matches(MetaData request) =>
        Meta.BallLandField == request.BallLandField && Meta.IsFoul == request.IsFoul
        && (request.IsFoul || Meta.TargetFielder == request.TargetFielder);

    public sealed record MetaData : TimelineMeta
    {
        public BallFieldStatus BallLandField { get; init; }

        public bool IsFoul { get; init; }

        public bool IsBeCatched { get; init; }

        public bool IsDirectOntoPlayer { get; init; }

        public CharacterPosition TargetFielder { get; init; }
    }
}
