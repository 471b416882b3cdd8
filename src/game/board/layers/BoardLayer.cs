using QuorVale.Game.Match;

namespace QuorVale.Game.Board;

/// <summary>The sorting orders of what the board draws. The dim and the cover lie between the first two.</summary>
public enum BoardLayer
{
    Default = MatchSorting.Board,
    Highlight = MatchSorting.Board + 4,
    HighlightEffect = MatchSorting.Effects,
}
