namespace QuorVale.Match3;

/// <summary>Leaves rainbows, which only straight runs earn.</summary>
public sealed class CreateRainbowAction(TileInfoExtra[,]? matchedTiles = null)
    : CreateSpecialGemAction(GemType.RAINBOW, DefaultThreshold, matchedTiles)
{
    private const int DefaultThreshold = 4;

    /// <summary>Each cell that became a rainbow, as it was just before, under its hash code.</summary>
    public OrderedDictionary<int, TileInfo> TargetRainbowPosition { get; } = [];

    public void ResetCreateRainbowPosition(int row, int col) => Target = new(row, col);

    protected override void Reset() => TargetRainbowPosition.Clear();

    protected override void Create(TileInfo[,] grid, TileInfoExtra[,] matches, int threshold)
    {
        foreach (var cell in matches.Cells())
        {
            var axis = matches.At(cell).MatchedByRow >= threshold ? Axis.Row : Axis.Column;
            if (matches.RunLength(cell, axis) >= threshold)
            {
                ConsumeRun(grid, matches, cell, axis);
            }
        }

        foreach (var (_, tile) in TargetRainbowPosition)
        {
            grid.At(tile.Position).TileId = TileIds.Rainbow;
        }
    }

    private void ConsumeRun(TileInfo[,] grid, TileInfoExtra[,] matches, BoardPosition cell, Axis axis)
    {
        Target = cell;
        for (var left = matches.RunLength(cell, axis); left > 0 && matches.Contains(cell); left--, cell += axis.Step())
        {
            matches.RunLength(cell, axis) = 0;
            Offer(grid, cell);
        }

        // Two runs that cross on their most recent cell share one rainbow.
        TargetRainbowPosition.TryAdd(Target.GetHashCode(), grid.At(Target));
    }
}
