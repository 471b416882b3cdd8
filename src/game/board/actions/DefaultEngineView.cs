using System.Numerics;
using QuorVale.Match3;
using QuorVale.Runtime;

namespace QuorVale.Game.Board;

/// <summary>A bare view over gems that somebody else laid out. It plays swaps, and can neither make nor destroy a gem.</summary>
public sealed class DefaultEngineView : IEngineView
{
    private readonly BoardActionPlayer _player = new();

    public float TileSize { get; set; }

    public required SceneObject Root { get; set; }

    public required GemView?[,] GemViewGrid { get; set; }

    public GridSize GridSize => new(GemViewGrid.GetLength(0), GemViewGrid.GetLength(1));

    public float ExplodeGemDuration => throw Unsupported();

    public float DropGemDuration => throw Unsupported();

    public CancellationToken PlaybackToken => CancellationToken.None;

    public void Init() => _player.Register(new SwapGemActionView());

    public Task ExecuteActionResultsAsync(IEngineBoard gameEngine, IReadOnlyList<BaseBoardAction> actions) =>
        _player.PlayAll(actions, gameEngine, this);

    public Task ExecuteAction(IEngineBoard engineBoard, BaseBoardAction action) => _player.Play(action, engineBoard, this);

    public Vector3 ConvertBoardPositionToWorldPosition(BoardPosition gridPos) => this.GemAt(gridPos).Transform.Position;

    public GemDataConfig? GetDataConfigById(string tileId) => throw Unsupported();

    public GemDataConfig GetDataConfigFromTileId(int tileId) => throw Unsupported();

    public GemView InstantiateGemView() => throw Unsupported();

    public GemView SpawnGemView() => throw Unsupported();

    public void DestroyGem(GemView gemView) => throw Unsupported();

    private static NotImplementedException Unsupported() => new("This view only plays swaps.");
}
