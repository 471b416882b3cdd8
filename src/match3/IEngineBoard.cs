namespace QuorVale.Match3;

/// <summary>
/// A gem board without presentation. Each move runs to completion and returns the records of what happened, every record before
/// those it caused. The list, and the match grids in it, are valid until the next move.
/// </summary>
public interface IEngineBoard
{
    BoardRandom Random { get; }

    /// <summary>The host's random source, from which random-gem explosions draw whatever the board's seed.</summary>
    Random HostRandom { get; }

    /// <summary>The match grids handed out since the last swap, which gives them back to the pool.</summary>
    List<TileInfoExtra[,]> MatchedResultsInProcessing { get; set; }

    ObjectPool<TileInfoExtra[,]> MatchedResultsPool { get; set; }

    List<BaseBoardAction> ActionResults { get; set; }

    GridSize GridSize { get; }

    /// <summary>The cells by [row, column]. Gems fall towards higher rows.</summary>
    TileInfo[,] Grid { get; set; }

    BoardInitData InitData { get; set; }

    /// <summary>Tile id to the number destroyed since the last move began, in order of first destruction.</summary>
    OrderedDictionary<int, int> ExplodedGemCounterList { get; set; }

    Dictionary<GemType, Action<TileInfo>> TapOnGemHandlerByType { get; set; }

    GemType FirstGemMatched { get; set; }

    GemType SecondGemMatched { get; set; }

    /// <summary>What each colour is worth this turn; it decides the colour that a rainbow counts as.</summary>
    IReadOnlyDictionary<GemType, int>? GemTypeScoreMap { get; set; }

    int NumberGemsDestroyedByDiscoAndRainbow { get; set; }

    EngineBoardTutorial? engineBoardTutorial { get; set; }

    /// <summary>Builds and fills the board anew; without data it does nothing.</summary>
    void Init(BoardInitData? boardInitData);

    /// <summary>Swaps the touched gem with a neighbour. A swap that achieves nothing is undone and returns only its own record.</summary>
    List<BaseBoardAction> ExecuteSwapGem(TileInfo first, TileInfo second);

    /// <summary>Sets off a gem for which <see cref="CanTriggerBoosterByTappingOnGem"/> holds.</summary>
    List<BaseBoardAction> ExecuteTapOnGem(TileInfo tappedGem);

    /// <summary>Lets the board settle after it was changed from outside.</summary>
    List<BaseBoardAction> CheckMatchingAndExplodeGems();

    bool CanTriggerBoosterByTappingOnGem(GemType gemType);

    bool IsValidTile(int row, int column);
}
