using System.Numerics;
using QuorVale.Match3;
using QuorVale.Runtime;

namespace QuorVale.Game.Board;

/// <summary>
/// The barest view of a board: it keeps the root, the cell size and the gems that somebody else laid out, and knows only the swap
/// view, and plays only whole lists. Everything else is unsupported and says so at once; the game itself never makes one, since its
/// board is <see cref="GemBoardView"/>.
/// </summary>
public sealed class DefaultEngineView : IEngineView
{
    private readonly BoardActionPlayer _player = new();

    public float TileSize { get; set; }

    public required SceneObject Root { get; set; }

    public required GemView?[,] GemViewGrid { get; set; }

    public GridSize GridSize => throw Unsupported();

    public float ExplodeGemDuration => throw Unsupported();

    public float DropGemDuration => throw Unsupported();

    public CancellationToken PlaybackToken => CancellationToken.None;

    public void Init() => _player.Register(new SwapGemActionView());

    public Task ExecuteActionResultsAsync(IEngineBoard gameEngine, IReadOnlyList<BaseBoardAction> actions) =>
        _player.PlayAll(actions, gameEngine, this);

    public Task ExecuteAction(IEngineBoard engineBoard, BaseBoardAction action) => throw Unsupported();

    public Vector3 ConvertBoardPositionToWorldPosition(BoardPosition gridPos) => throw Unsupported();

    public GemDataConfig? GetDataConfigById(string tileId) => throw Unsupported();

    public GemDataConfig GetDataConfigFromTileId(int tileId) => throw Unsupported();

    public GemView InstantiateGemView() => throw Unsupported();

    public GemView SpawnGemView() => throw Unsupported();

    public void DestroyGem(GemView gemView) => throw Unsupported();

    private static NotImplementedException Unsupported() => new("A bare board view has no such member.");
}
