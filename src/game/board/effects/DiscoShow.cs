using QuorVale.Match3;
using QuorVale.Runtime;

namespace QuorVale.Game.Board;

/// <summary>Lights up the gems that a disco is about to take.</summary>
public static class DiscoShow
{
    public const float HighlightDiscoDelayTime = 2;

    private const float SecondsPerFoundGem = 0.02f;

    /// <summary>The disco's own firing on a disco, and the highlight on every gem, the disco too, each where its gem stands.</summary>
    public static void Begin(IEngineView view, IEnumerable<TileInfo> tiles)
    {
        foreach (var gem in tiles.Select(tile => view.GemViewGrid.At(tile.Position)).OfType<GemView>())
        {
            var place = view.ConvertBoardPositionToWorldPosition(gem.PositionInGrid);
            if (gem.GemType == GemType.DISCO)
            {
                PooledEffects.Spawn(gem.DataConfig.VfxCreate, place);
            }

            PooledEffects.Spawn(gem.DataConfig.GetVfxHightlight(), place);
        }
    }

    /// <summary>Lays the disco's highlight on every gem of one kind, one after another.</summary>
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
