using static QuorVale.Match3.EngineBoardExtension;

namespace QuorVale.Match3;

/// <summary>Lists the swipes of plain gems that complete a line of three.</summary>
public sealed class ShowBoardHintAction : BaseBoardAction
{
    /// <summary>Each gem that can be swiped into a run, with the directions that work.</summary>
    public OrderedDictionary<TileInfo, List<SwipeDirection>> MatchableTiles { get; private set; } = [];

    /// <summary>For each such gem and direction: the two gems that it joins, then the cell that it moves onto.</summary>
    public OrderedDictionary<TileInfo, OrderedDictionary<SwipeDirection, List<TileInfo>>> HintTilesGroupDictionary { get; } = [];

    public OrderedDictionary<TileInfo, List<SwipeDirection>> FindMatchableTiles(IEngineBoard board, IReadOnlyList<Pattern>? patterns = null)
    {
        patterns ??= Patterns;
        OrderedDictionary<TileInfo, List<SwipeDirection>> swipes = [];
        foreach (var cell in board.Grid.Cells())
        {
            if (board.IsSpecialGemType(board.Grid.At(cell).tileId))
            {
                continue;
            }

            for (var index = 0; index < patterns.Count; index++)
            {
                if (patterns[index].FitsAt(board.Grid, cell))
                {
                    AddSwipe(swipes, board.Grid, cell, patterns[index]);
                }
            }
        }

        return swipes;
    }

    protected override BaseBoardAction ExecuteInternal(IEngineBoard engineBoard)
    {
        MatchableTiles = FindMatchableTiles(engineBoard);
        return this;
    }

    private static T EntryOf<T>(OrderedDictionary<TileInfo, T> map, TileInfo gem) where T : new() =>
        map.TryGetValue(gem, out var entry) ? entry : map[gem] = new T();

    private void AddSwipe(OrderedDictionary<TileInfo, List<SwipeDirection>> swipes, TileInfo[,] grid, BoardPosition centre, Pattern pattern)
    {
        var gem = grid.At(centre + pattern.OffsetForSwipeTile);
        var directions = EntryOf(swipes, gem);
        if (directions.Contains(pattern.SwipeDirection))
        {
            return;
        }

        directions.Add(pattern.SwipeDirection);
        EntryOf(HintTilesGroupDictionary, gem).TryAdd(
            pattern.SwipeDirection,
            [grid.At(centre + pattern.One), grid.At(centre + pattern.Two), grid.At(centre + pattern.TheOtherColorPos)]);
    }
}
