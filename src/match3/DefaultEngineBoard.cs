/*
 * Runs each gem move to completion by executing action objects against itself.
 * BaseBoardAction.Execute lists an action in ActionResults before its work starts, so that list
 * becomes the move's record. A move first empties the records and counts, then swaps or taps, and
 * settles through GenerateRegularSequencesAction unless the swap failed. Init must come before any
 * move, since it sets the grid, the pool's grid size and the tap handlers. GetMatchedTiles borrows
 * match grids from MatchedResultsPool, and they go back only when the next swap begins, because
 * records still refer to them.
 */
namespace QuorVale.Match3;

/// <summary>The gem board: holds its state and turns each move into a sequence of action records.</summary>
public sealed class DefaultEngineBoard : IEngineBoard, IDisposable
{
    /// <summary>
    /// DrawWithoutRun can reject two colours for one cell, that of the pair above and that of the
    /// pair to the left, so its loop needs a third distinct colour to end.
    /// </summary>
    private const int MinimumColours = 3;
    private const int MatchGridPoolCapacity = 20;
    private const int MatchGridPoolLimit = 10000;

    /// <param name="hostRandom">Seeds a board whose data has no seed, so that the host's seed replays the whole game.</param>
    public DefaultEngineBoard(Random hostRandom)
    {
        HostRandom = hostRandom;
        MatchedResultsPool = CreateMatchGridPool(GridSize);
    }

    public BoardRandom Random { get; private set; } = new();

    public Random HostRandom { get; }

    public List<TileInfoExtra[,]> MatchedResultsInProcessing { get; set; } = [];

    public ObjectPool<TileInfoExtra[,]> MatchedResultsPool { get; set; }

    public List<BaseBoardAction> ActionResults { get; set; } = [];

    public GridSize GridSize { get; private set; }

    public TileInfo[,] Grid { get; set; } = new TileInfo[0, 0];

    public BoardInitData InitData { get; set; } = new();

    public OrderedDictionary<int, int> ExplodedGemCounterList { get; set; } = [];

    public Dictionary<GemType, Action<TileInfo>> TapOnGemHandlerByType { get; set; } = [];

    public GemType FirstGemMatched { get; set; }

    public GemType SecondGemMatched { get; set; }

    public IReadOnlyDictionary<GemType, int>? GemTypeScoreMap { get; set; }

    public int NumberGemsDestroyedByDiscoAndRainbow { get; set; }

    public EngineBoardTutorial? engineBoardTutorial { get; set; }

    public IEngineBoard GetEngine() => this;

    public void Init(BoardInitData? boardInitData)
    {
        if (boardInitData is null)
        {
            return;
        }

        if (boardInitData.AvailableGemType.Distinct().Count() < MinimumColours)
        {
            throw new ArgumentException($"A board needs at least {MinimumColours} gem types to deal.", nameof(boardInitData));
        }

        // An unseeded board takes its seed from the host's random source, not from the clock: the host hands out every random
        // number of a run, so that a run's seed replays it. Seeded by the clock, every board of a replayed run would deal anew.
        Random = new BoardRandom(boardInitData.RandomSeed == BoardInitData.Unseeded ? HostRandom.Next() : boardInitData.RandomSeed);
        InitData = boardInitData;
        GridSize = new GridSize(boardInitData.Row, boardInitData.Column);
        Grid = new TileInfo[GridSize.Row, GridSize.Column];
        // The list is replaced, not released: its grids may have the size of an earlier board and
        // must not enter the new pool.
        MatchedResultsInProcessing = [];
        MatchedResultsPool = CreateMatchGridPool(GridSize);
        ActionResults = [];
        ExplodedGemCounterList = [];
        TapOnGemHandlerByType = new() { [GemType.BOMB] = TapOnGemBombHandler };
        NumberGemsDestroyedByDiscoAndRainbow = boardInitData.RainBowAndDiscoDestroyNumberGem;

        new InitStartingBoardAction().Execute(this);
        // The deal holds no run but may offer no move, in which case the cascade's last step
        // shuffles it.
        GenerateRegularSequencesAction();
    }

    public List<BaseBoardAction> ExecuteSwapGem(TileInfo first, TileInfo second)
    {
        BeginMove();
        // Comes before the swap, which borrows a grid of its own; a later release would clear that
        // one too.
        ReleaseMatchGrids();
        var swap = new SwapGemBoardAction { TouchingTile = first, SwappingTile = second };
        swap.Execute(this);
        if (!swap.IsSwapSuccess)
        {
            return ActionResults;
        }

        FirstGemMatched = swap.FirstGemMatched;
        SecondGemMatched = swap.SecondGemMatched;
        // Both cells are read from Grid after the swap, so each position now holds the other's
        // gem, while the two arguments still describe the old state.
        new ProcessComboSequencesAction(this.GetMatchedTiles(out _), Grid.At(first.Position), Grid.At(second.Position)).Execute(this);
        GenerateRegularSequencesAction();
        return ActionResults;
    }

    public List<BaseBoardAction> ExecuteTapOnGem(TileInfo tappedGem)
    {
        BeginMove();
        // A gem type without a handler throws KeyNotFoundException here, after the previous
        // records are already cleared, so callers ask CanTriggerBoosterByTappingOnGem first.
        TapOnGemHandlerByType[(GemType)tappedGem.tileId](tappedGem);
        return ActionResults;
    }

    public List<BaseBoardAction> CheckMatchingAndExplodeGems()
    {
        BeginMove();
        GenerateRegularSequencesAction();
        return ActionResults;
    }

    public bool CanTriggerBoosterByTappingOnGem(GemType gemType) => TapOnGemHandlerByType.ContainsKey(gemType);

    public bool IsValidTile(int row, int column) => EngineBoardExtension.IsValidRowCol(row, column, GridSize);

    public void Dispose() => MatchedResultsPool.Dispose();

    /// <summary>The cascade: gems fall and match again before new ones come in, until the board is stable and playable.</summary>
    public void GenerateRegularSequencesAction()
    {
        var matches = this.GetMatchedTiles(out var hasRun);
        // The body runs once even without a run, because a tapped bomb may have left holes to
        // close. While fallen gems keep matching, the holes at the top stay open; the refill waits
        // until they stop, and the loop ends once a refilled board has no run.
        do
        {
            DestroyAndDrop(matches);
            matches = this.GetMatchedTiles(out hasRun);
            if (!hasRun)
            {
                new RefillBoardAction().Execute(this);
                matches = this.GetMatchedTiles(out hasRun);
            }
        }
        while (hasRun);

        if (!this.IsBoardAvailableToMatch())
        {
            new ShuffleBoardAction().Execute(this);
        }
    }

    /// <summary>
    /// The factory captures the size, so a pool serves only boards of that size and Init has to
    /// build another.
    /// </summary>
    private static ObjectPool<TileInfoExtra[,]> CreateMatchGridPool(GridSize size) => new(
        () => new TileInfoExtra[size.Row, size.Column],
        actionOnRelease: ClearMatches,
        defaultCapacity: MatchGridPoolCapacity,
        maxSize: MatchGridPoolLimit);

    private static void ClearMatches(TileInfoExtra[,] matches)
    {
        foreach (var cell in matches.Cells())
        {
            // The reference makes the reset act on the array's own cell, so that a reused grid
            // carries no marks from an earlier search.
            ref var match = ref matches.At(cell);
            match.TileId = match.MatchedByRow = match.MatchedByColumn = 0;
        }
    }

    private void DestroyAndDrop(TileInfoExtra[,] matches)
    {
        // The marks refer to cells, not gems, so the destruction must finish before the shift
        // moves other gems into those cells.
        new ProcessDestroyRainbowAction(matches).Execute(this);
        new PostProcessDestroyAction(matches).Execute(this);
        new ShiftBoardAction().Execute(this);
    }

    private void TapOnGemBombHandler(TileInfo tappedGem)
    {
        var matches = this.GetMatchedTiles(out _);
        // Both actions share one match grid, so that whatever is marked in it is destroyed by the
        // second. The gems above fall in the first pass of the cascade.
        new ProcessDestroyBombAction(matches) { BaseTile = tappedGem }.Execute(this);
        new PostProcessDestroyAction(matches).Execute(this);
        GenerateRegularSequencesAction();
    }

    private void BeginMove()
    {
        // Clears in place, which also empties the list that the previous move returned, as it is
        // the same object.
        ActionResults.Clear();
        ExplodedGemCounterList.Clear();
    }

    private void ReleaseMatchGrids()
    {
        foreach (var matches in MatchedResultsInProcessing)
        {
            MatchedResultsPool.Release(matches);
        }

        MatchedResultsInProcessing.Clear();
    }
}
