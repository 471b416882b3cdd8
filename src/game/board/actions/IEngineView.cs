using System.Numerics;
using QuorVale.Match3;
using QuorVale.Runtime;

namespace QuorVale.Game.Board;

/// <summary>The board's presentation, as the action views and the abilities reach it.</summary>
public interface IEngineView
{
    float TileSize { get; set; }

    /// <summary>Lies at the centre of the board.</summary>
    SceneObject Root { get; }

    GemView?[,] GemViewGrid { get; }

    GridSize GridSize { get; }

    float ExplodeGemDuration { get; }

    float DropGemDuration { get; }

    /// <summary>Ends playback when the board goes away.</summary>
    CancellationToken PlaybackToken { get; }

    void Init();

    /// <summary>Plays the records one after another; those that have no view are skipped.</summary>
    Task ExecuteActionResultsAsync(IEngineBoard gameEngine, IReadOnlyList<BaseBoardAction> actions);

    /// <summary>Plays one record, which must have a view.</summary>
    Task ExecuteAction(IEngineBoard engineBoard, BaseBoardAction action);

    GemDataConfig? GetDataConfigById(string tileId);

    GemDataConfig GetDataConfigFromTileId(int tileId);

    GemView InstantiateGemView();

    GemView SpawnGemView();

    void DestroyGem(GemView gemView);

    Vector3 ConvertBoardPositionToWorldPosition(BoardPosition gridPos);
}
