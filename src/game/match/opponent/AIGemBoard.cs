using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.Match3;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;
using static QuorVale.Match3.EngineBoardExtension;

namespace QuorVale.Game.Match;

/// <summary>An unseen board like the player's, on which the opponent's abilities act. It can also play a whole turn for him.</summary>
public sealed class AIGemBoard
{
    private static AIGemBoard? _instance;

    private Setting? _setting;

    static AIGemBoard() => ProcessState.OnReset(() => _instance = null);

    /// <summary>Null until a match has set it up.</summary>
    public IEngineBoard? AIBoardGameEngine => _setting?.Board;

    /// <summary>The gems that the last turn broke, by gem id.</summary>
    public OrderedDictionary<string, int> AIExplodedGemCounterList { get; private set; } = [];

    public GemType AIFirstGemMatched { get; private set; }
    public string? AIOpponentStyleId { get; private set; }
    public string? AIOpponentStyleName { get; private set; }

    /// <summary>The special gems that the last search came across.</summary>
    public IReadOnlyList<TileInfo> SpecialGemTiles { get; private set; } = [];

    public static AIGemBoard GetInstance() => _instance ??= new AIGemBoard();

    public static BoardPosition FindOffsetOfSwipeDirection(SwipeDirection swipeDirection) => swipeDirection.ToOffset();

    public void InitAIEngineBoard(IFieldEngine fieldEngine, IEngineBoard playerBoard, StyleConfigCollection styles, int concept)
    {
        var board = new DefaultEngineBoard(GameRandom.Source);
        board.Init(playerBoard.InitData);
        _setting = new Setting(board, fieldEngine, styles, concept);
    }

    public IEngineBoard? GetBoardEngine() => AIBoardGameEngine;

    public OrderedDictionary<TileInfo, List<SwipeDirection>> FindMatchableTiles(
        IEngineBoard board, IReadOnlyList<Pattern>? matchablePatterns = null)
    {
        SpecialGemTiles = [.. board.Grid.Cast<TileInfo>().Where(tile => board.IsSpecialGemType(tile.TileId))];
        return new ShowBoardHintAction().FindMatchableTiles(board, matchablePatterns);
    }

    /// <summary>Picks a style and makes a random matching swipe, or else moves a special gem.</summary>
    public void AIOpponentProcessTurn()
    {
        var (board, fieldEngine, styles, concept) = _setting ?? throw new InvalidOperationException("The opponent has no board yet.");
        AIOpponentStyleId = styles.RandomStyleExcludeOneStyle(StyleIds.Bunt, fieldEngine.GameStatisticsInfo.IsPlayerTurn, concept);
        AIOpponentStyleName = styles.GetStyleName(AIOpponentStyleId);
        // A reading: the turn's steps test the style's name against "no_swing", while the same description's cases speak of a
        // drawn "no_swing" style. The style table names that style "Take", the word shown to the player, and "no_swing" is its id,
        // so the id is what is tested.
        if (concept == GameVariables.CompleteGameConcept && AIOpponentStyleId == StyleIds.NoSwing)
        {
            AIExplodedGemCounterList = [];
            return;
        }

        if (PickSwipe(board) is not var (tile, direction))
        {
            return;
        }

        board.ExecuteSwapGem(tile, board.Grid.At(tile.Position + direction.ToOffset()));
        AIExplodedGemCounterList =
            new(board.ExplodedGemCounterList.Select(count => KeyValuePair.Create($"{(GemType)count.Key}", count.Value)));
        AIFirstGemMatched = board.FirstGemMatched;
    }

    private (TileInfo Tile, SwipeDirection Direction)? PickSwipe(IEngineBoard board)
    {
        if (FindMatchableTiles(board) is { Count: > 0 } swipes)
        {
            var (tile, directions) = swipes.ToList().PickAny();
            return (tile, directions.PickAny());
        }

        if (SpecialGemTiles.Count == 0)
        {
            return null;
        }

        var special = SpecialGemTiles.PickAny();
        return (special, Enum.GetValues<SwipeDirection>().Where(way => board.Grid.Contains(special.Position + way.ToOffset()))
            .ToList().PickAny());
    }

    private sealed record Setting(IEngineBoard Board, IFieldEngine FieldEngine, StyleConfigCollection Styles, int Concept);
}
