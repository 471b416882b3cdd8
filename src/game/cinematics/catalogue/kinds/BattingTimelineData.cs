/*
 * Decides whether a batting entry shows a requested swing. An out without a hit, or with a strike,
 * is matched loosely; everything else must equal the entry's meta once the request's wildcards are
 * filled in.
 */
using QuorVale.FieldEngine;

namespace QuorVale.Game.Cinematics;

/// <summary>What the batter does with a pitch.</summary>
public sealed class BattingTimelineData : TimelineData<BattingTimelineData.MetaData>
{
    protected override bool Matches(MetaData request)
    {
        // Entry and request must agree on no hit, or both have the strike. Then styles, direction
        // and foul no longer count, only the out and the view.
        if (request.BatterGotOut && ((!Meta.IsHit && !request.IsHit) || (Meta.BatterGotStrike && request.BatterGotStrike)))
        {
            return Meta.BatterGotOut && Meta.IsFromPitcherView == request.IsFromPitcherView;
        }

        // Each wildcard takes the entry's own value, so record equality cannot fail on it.
        // BatterGotOut is always copied and so never decides here. A property added to MetaData is
        // compared without further change.
        return Meta == request with
        {
            PitcherStyle = request.PitcherStyle == BaseBallerStatus.None ? Meta.PitcherStyle : request.PitcherStyle,
            BatterStyle = request.BatterStyle == BaseBallerStatus.None ? Meta.BatterStyle : request.BatterStyle,
            BallFlyDirection = request.BallFlyDirection == EBallFlyDirection.Random ? Meta.BallFlyDirection : request.BallFlyDirection,
            BatterGotOut = Meta.BatterGotOut,
        };
    }

    /// <summary>In a request, a style of <c>None</c> and the direction <c>Random</c> match any.</summary>
    public sealed record MetaData : TimelineMeta
    {
        public BaseBallerStatus BatterStyle { get; init; }

        public BaseBallerStatus PitcherStyle { get; init; }

        public bool IsHit { get; init; }

        public bool IsHighArcing { get; init; }

        public bool BatterGotStrike { get; init; }

        public bool IsFromPitcherView { get; init; }

        public EBallFlyDirection BallFlyDirection { get; init; }

        public bool IsFoul { get; init; }

        public bool BatterGotOut { get; init; }
    }
}
