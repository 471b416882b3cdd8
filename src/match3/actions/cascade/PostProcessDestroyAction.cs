/*
 * Runs the destruction before the creation actions, because emptying the marked cells afterwards
 * would also wipe any special gem placed in one of them.
 */
namespace QuorVale.Match3;

/// <summary>Destroys the marked gems, then leaves the special gems that their runs have earned.</summary>
public sealed class PostProcessDestroyAction(TileInfoExtra[,] matchedTiles) : BaseBoardAction
{
    public TileInfoExtra[,] MatchedTiles { get; } = matchedTiles;

    protected override BaseBoardAction ExecuteInternal(IEngineBoard engineBoard)
    {
        new DestroyMatchedGemAction(MatchedTiles).Execute(engineBoard);
        foreach (var (_, special) in engineBoard.InitData.SpecialGemWithNumberInitial)
        {
            // Creation follows the order of SpecialGemWithNumberInitial, and a type for which
            // CreationOf returns null is skipped.
            CreationOf(special)?.Execute(engineBoard);
        }

        return this;
    }

    private BaseBoardAction? CreationOf(GemType special) => special switch
    {
        GemType.RAINBOW => new CreateRainbowAction(MatchedTiles),
        GemType.DISCO => new CreateDiscoAction(MatchedTiles),
        GemType.BOMB => new CreateBombAction(MatchedTiles),
        _ => null,
    };
}
