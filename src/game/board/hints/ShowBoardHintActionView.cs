using System.Numerics;
using QuorVale.Game.Match;
using QuorVale.Match3;
using QuorVale.Runtime;
using static QuorVale.Match3.EngineBoardExtension;

namespace QuorVale.Game.Board;

/// <summary>Shows one possible move: its gem wiggles, the gems of its line glow, and a panel marks where they will stand.</summary>
public sealed class ShowBoardHintActionView : ActionView<ShowBoardHintAction>
{
    private const int PoolCapacity = 5;

    public static IReadOnlyDictionary<SwipeDirection, string> AnimDirectionLookup { get; } =
        Enum.GetValues<SwipeDirection>().ToDictionary(direction => direction, direction => $"HintSwap{direction}");

    protected override Task Play(ShowBoardHintAction record, IEngineView view)
    {
        if (record.MatchableTiles.Count == 0 || view is not GemBoardView board)
        {
            return Task.CompletedTask;
        }

        var (tile, directions) = record.MatchableTiles.GetAt(Cosmetic.Index(record.MatchableTiles.Count));
        var direction = directions[Cosmetic.Index(directions.Count)];
        var line = record.HintTilesGroupDictionary[tile][direction];
        var gem = board.GemAt(tile.Position);
        var highlights = line.Where(other => other.TileId == tile.TileId).Prepend(tile)
            .Select(lit => Lay(gem.DataConfig.HintTileHighlight, board.GemAt(lit.Position).Transform));

        board.Hints.Adopt(gem, highlights.Append(LayPanel(gem.DataConfig.TileHighlightPanel, line, board)).OfType<SceneObject>());
        gem.Animator.SetTrigger(AnimDirectionLookup[direction]);
        if (board.Hints.IsHintByFTUE)
        {
            board.Hints.SetupHandVfxForFtueAbility(direction, gem.Transform);
        }

        return Task.CompletedTask;
    }

    private static SceneObject? LayPanel(SceneObject? template, List<TileInfo> line, GemBoardView board)
    {
        if (Lay(template, board.Hints.Underlay) is not { } panel)
        {
            return null;
        }

        var isVertical = line[0].Column == line[1].Column;
        panel.Transform.Position = line.Select(tile => board.ConvertBoardPositionToWorldPosition(tile.Position))
            .Aggregate(Vector3.Add) / line.Count;
        // The tile size is the board's cell, not the five units of a scene whose cells are five units wide: the board's own unit is
        // the pixel of the screen, and a panel five pixels a cell would be a speck under the gems that it lights.
        panel.Require<VFXPanelIdentifier>().SetTileScale(isVertical ? 1 : line.Count, isVertical ? line.Count : 1, board.TileSize);
        return panel;
    }

    private static SceneObject? Lay(SceneObject? template, Transform parent)
    {
        if (template is null)
        {
            return null;
        }

        var effect = ObjectPoolManager.GetFromPool(template, PoolCapacity);
        effect.Transform.SetParent(parent);
        effect.Transform.SetAsFirstSibling();
        (effect.Transform.LocalPosition, effect.Transform.LocalScale) = (Vector3.Zero, Vector3.One);
        return effect;
    }
}
