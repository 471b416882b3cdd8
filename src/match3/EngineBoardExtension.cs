namespace QuorVale.Match3;

/// <summary>The operations on a board that the action records, the abilities and the tutorial share.</summary>
public static class EngineBoardExtension
{
    public enum SwipeDirection
    {
        Up = 0,
        Down = 1,
        Left = 2,
        Right = 3,
    }

    /// <summary>Every way in which one swipe completes a line of three.</summary>
    public static IReadOnlyList<Pattern> Patterns { get; } =
    [
        new(new(0, -3), new(0, -2), SwipeDirection.Left),
        new(new(0, 2), new(0, 3), SwipeDirection.Right),
        new(new(1, -2), new(1, -1), SwipeDirection.Down),
        new(new(-1, -2), new(-1, -1), SwipeDirection.Up),
        new(new(1, 1), new(1, 2), SwipeDirection.Down),
        new(new(-1, 1), new(-1, 2), SwipeDirection.Up),
        new(new(-2, 1), new(-1, 1), SwipeDirection.Right),
        new(new(-2, -1), new(-1, -1), SwipeDirection.Left),
        new(new(1, 1), new(2, 1), SwipeDirection.Right),
        new(new(1, -1), new(2, -1), SwipeDirection.Left),
        new(new(-1, 1), new(1, 1), SwipeDirection.Right),
        new(new(-1, -1), new(1, -1), SwipeDirection.Left),
        new(new(1, -1), new(1, 1), SwipeDirection.Down),
        new(new(-1, -1), new(-1, 1), SwipeDirection.Up),
        new(new(-3, 0), new(-2, 0), SwipeDirection.Up),
        new(new(2, 0), new(3, 0), SwipeDirection.Down),
    ];

    /// <summary>The offset from a cell to its neighbour in this direction.</summary>
    public static BoardPosition ToOffset(this SwipeDirection direction) => direction switch
    {
        SwipeDirection.Up => new(-1, 0),
        SwipeDirection.Down => new(1, 0),
        SwipeDirection.Left => new(0, -1),
        SwipeDirection.Right => new(0, 1),
        _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, null),
    };

    /// <summary>Runs a record built outside the board. It adds to the current records and counts instead of starting a move.</summary>
    public static IEngineBoard ExecuteAction(this IEngineBoard board, BaseBoardAction action)
    {
        action.Execute(board);
        return board;
    }

    public static BaseBoardAction AddTo(this BaseBoardAction action, List<BaseBoardAction> list)
    {
        list.Add(action);
        return action;
    }

    public static void IncreaseExplodedGemCounter(this IEngineBoard board, int gemType, int count)
    {
        board.ExplodedGemCounterList.TryGetValue(gemType, out var before);
        board.ExplodedGemCounterList[gemType] = before + count;
    }

    public static bool IsSpecialGemType(this IEngineBoard board, int tileId) => board.InitData.SpecialGemType.ContainsKey(tileId);

    public static bool DoesIgnoreGem(this IEngineBoard board, int tileId) => board.InitData.IgnoreTileIds.ContainsKey(tileId);

    public static bool IsValidRowCol(int row, int col, GridSize gridSize) =>
        row >= 0 && row < gridSize.Row && col >= 0 && col < gridSize.Column;

    /// <summary>Finds the board's runs. The match grid stays the board's, which takes it back at the next swap.</summary>
    public static TileInfoExtra[,] GetMatchedTiles(
        this IEngineBoard engineBoard,
        out bool isMatchAble,
        List<GemType>? matchedGemList = null,
        Dictionary<int, int>? ignoreTileIds = null)
    {
        var matches = engineBoard.MatchedResultsPool.Get();
        engineBoard.MatchedResultsInProcessing.Add(matches);
        isMatchAble = new RunFinder(engineBoard.Grid, ignoreTileIds ?? engineBoard.InitData.IgnoreTileIds).MarkAll(matches, matchedGemList);
        return matches;
    }

    public static void UpdateMatchedGemList(List<GemType>? list, GemType gem)
    {
        if (list is not null && !list.Contains(gem))
        {
            list.Add(gem);
        }
    }

    public static bool IsBoardAvailableToMatch(this IEngineBoard boardGameEngine, IReadOnlyList<Pattern>? matchablePatterns = null) =>
        MoveFinder.HasMove(boardGameEngine, matchablePatterns ?? Patterns);

    /// <summary>Whether row <paramref name="x"/> holds three equal ids side by side; wildcards and ignored ids mean nothing here.</summary>
    public static bool ThereIsMatch3InColumn(int x, IEngineBoard board) => RunFinder.HasThreeEqual(board.Grid, new(x, 0), Axis.Row);

    /// <summary>The same down column <paramref name="y"/>.</summary>
    public static bool ThereIsMatch3InRow(int y, IEngineBoard board) => RunFinder.HasThreeEqual(board.Grid, new(0, y), Axis.Column);

    /// <summary>Copies of the cells that an explosion hits, or null for an unknown shape.</summary>
    public static List<TileInfo>? GetExplodedTilesListByExplosionType(
        this IEngineBoard boardGameEngine, TileInfo causeExplosionGem, SpecialExplosion explosionType, int gemNumbers = 0) =>
        ExplosionShapes.ExplodedTilesListByExplosionType.GetValueOrDefault(explosionType)
            ?.Invoke(boardGameEngine, causeExplosionGem, gemNumbers);

    /// <summary>Exchanges the gems of two cells, taking them from the copies given. The second cell ends up the more recent.</summary>
    public static IEngineBoard SwapTwoTile(this IEngineBoard engineBoard, TileInfo first, TileInfo second)
    {
        engineBoard.Grid.At(first.Position).TakeGemOf(second);
        engineBoard.Grid.At(second.Position).TakeGemOf(first);
        return engineBoard;
    }

    /// <summary>Lets every gem fall as far as it can, and lists the moved ones as they were, column by column from the bottom.</summary>
    public static List<(TileInfo Tile, int Distance)> ShiftBoard(this IEngineBoard engineBoard)
    {
        var grid = engineBoard.Grid;
        List<(TileInfo, int)> moved = [];
        for (var column = 0; column < grid.GetLength(1); column++)
        {
            var gap = 0;
            for (var row = grid.GetLength(0) - 1; row >= 0; row--)
            {
                ref var tile = ref grid[row, column];
                if (tile.IsEmpty)
                {
                    gap++;
                }
                else if (gap > 0)
                {
                    moved.Add((tile, gap));
                    grid[row + gap, column].TakeGemOf(tile);
                    tile.tileId = TileIds.Empty;
                }
            }
        }

        return moved;
    }

    /// <summary>Overwrites every tile id from a layout of the board's size. Colours and statuses stay; nothing is recorded.</summary>
    public static void UpdateGrid(this IEngineBoard boardGameEngine, int[,] newGridData)
    {
        foreach (var cell in boardGameEngine.Grid.Cells())
        {
            ref var tile = ref boardGameEngine.Grid.At(cell);
            (tile.TileId, tile.Row, tile.Column) = (newGridData.At(cell), cell.Row, cell.Column);
        }
    }

    /// <summary>
    /// If the cells at offsets <paramref name="One"/> and <paramref name="Two"/> hold the same gem as the centre, swiping the
    /// centre in <paramref name="SwipeDirection"/> completes a line.
    /// </summary>
    public sealed record Pattern(BoardPosition One, BoardPosition Two, SwipeDirection SwipeDirection)
    {
        /// <summary>The offset of the cell that the swiped gem moves onto.</summary>
        public BoardPosition TheOtherColorPos { get; init; } = SwipeDirection.ToOffset();

        /// <summary>The offset of the gem to swipe.</summary>
        public BoardPosition OffsetForSwipeTile { get; init; }

        public bool FitsAt(TileInfo[,] grid, BoardPosition centre)
        {
            var id = grid.At(centre).tileId;
            return Holds(grid, centre + One, id) && Holds(grid, centre + Two, id);
        }

        private static bool Holds(TileInfo[,] grid, BoardPosition cell, int id) => grid.Contains(cell) && grid.At(cell).tileId == id;
    }
}
