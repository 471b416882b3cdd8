using QuorVale.Match3;
using QuorVale.Runtime;

namespace QuorVale.Game.Board;

/// <summary>Lights up the gems that a disco is about to take.</summary>
public static class DiscoShow
{
    public const float HighlightDiscoDelayTime = 2;

    /// <summary>
    /// The beams go out one by one over this time, so that every gem to break is pointed out early in the wait, and the rest of it
    /// is the disco's charge.
    /// </summary>
    private const float SweepSeconds = 0.3f;
    private const float SecondsPerFoundGem = 0.02f;

    public static void Begin(IEngineView view, TileInfo disco, IEnumerable<TileInfo> tiles)
    {
        var gems = tiles.Select(tile => view.GemViewGrid.At(tile.Position)).OfType<GemView>().Distinct().ToList();
        var origin = view.ConvertBoardPositionToWorldPosition(disco.Position);
        var beam = view.GetDataConfigFromTileId(TileIds.Disco).VfxBeam;
        foreach (var (index, gem) in gems.Index())
        {
            var place = view.ConvertBoardPositionToWorldPosition(gem.PositionInGrid);
            PooledEffects.Spawn(gem.DataConfig.VfxCreate, place);
            PooledEffects.Spawn(gem.DataConfig.GetVfxHightlight(), place);
            if (gem.PositionInGrid != disco.Position)
            {
                PooledEffects.Spawn(beam, origin)?.Require<DiscoBeam>()
                    .Aim(place, gem.DataConfig.GlowColor, SweepSeconds * index / gems.Count);
            }
        }
    }

    /// <summary>Lays the disco's highlight on every gem of one kind, one after another, until <see cref="DestroyAllVfx"/>.</summary>
    public static async Task<List<SetupVfxHighlightGemByDisco>> FindAllGemWithSameType(this GemBoardView board, GemView baseGem)
    {
        List<SetupVfxHighlightGemByDisco> listVfxGemDisco = [];
        foreach (var gem in board.GetGemsMatchWithType(baseGem.GemType))
        {
            if (baseGem.DataConfig.GetVfxHightlight()?.Instantiate(gem.RootOfGem) is { } highlight)
            {
                listVfxGemDisco.Add(highlight.Require<SetupVfxHighlightGemByDisco>());
                await board.Pause(SecondsPerFoundGem);
            }
        }

        return listVfxGemDisco;
    }

    public static void DestroyAllVfx(this List<SetupVfxHighlightGemByDisco> listVfxGemDisco) =>
        listVfxGemDisco.ForEach(highlight => highlight.DestroyVfx());
}
