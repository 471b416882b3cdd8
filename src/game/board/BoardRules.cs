/*
 * Builds the engine's start data from the gem storage, the board size and the shared variables.
 * The variables are read when CreateInitData is called, so a later change reaches only a board
 * built after it.
 */
using QuorVale.Core;
using QuorVale.Match3;

namespace QuorVale.Game.Board;

/// <summary>Turns the gem configurations and the designers' switches into the rules of an engine board.</summary>
public sealed class BoardRules
{
    /// <summary>
    /// Lengths of a run of gems, used as keys to the special gem each one gives; with the default
    /// variables 5 gives a disco and 4 a bomb.
    /// </summary>
    private const int DiscoRun = 5;
    private const int BombRun = 4;

    public GemDataConfigStorage DataStorage { get; init; } = GemCatalog.Storage;

    public GridSize BoardSize { get; init; } = new(GemBoardView.MAX_HEIGHT, GemBoardView.MAX_WIDTH);

    public IntegerVariable VarSpecialGem4Matched { get; init; } = BoardVariables.SpecialGem4Matched;

    public IntegerVariable VarSpecialGem5Matched { get; init; } = BoardVariables.SpecialGem5Matched;

    public BoolVariable VarIsUsingNewBombType { get; init; } = BoardVariables.IsUsingNewBombType;

    public IntegerVariable VarNumberGemDestroyByRainbowAndDisco { get; init; } = BoardVariables.NumberGemDestroyByRainbowAndDisco;

    public BoardInitData CreateInitData()
    {
        DataStorage.PreProcessForGemData();
        // A storage without special gems yields empty maps instead of a failure. Two special
        // configurations with the same gem type would make ToDictionary throw.
        var specials = DataStorage.GetListOfSameTypeGemData(GemDataConfig.Type.Special) ?? [];
        var explosions = specials.ToDictionary(gem => (int)gem.MapToGemTypeId, gem => (int)gem.SpecialExplosionType);
        if (!VarIsUsingNewBombType.Value)
        {
            // Written after the configured explosions are gathered, so it replaces the bomb's
            // entry, or adds one where none is configured.
            explosions[TileIds.Bomb] = (int)SpecialExplosion.Destroy2x2GemAround;
        }

        return new BoardInitData
        {
            Row = BoardSize.Row,
            Column = BoardSize.Column,
            AvailableGemType = [(int)GemType.RED, (int)GemType.GREEN, (int)GemType.BLUE, (int)GemType.YELLOW, (int)GemType.PURPLE],
            SpecialGemType = specials.ToDictionary(gem => (int)gem.MapToGemTypeId, gem => (int)gem.MapToGemTypeId),
            SingleExplosionByGemType = explosions,
            IgnoreTileIds = new() { [TileIds.Bomb] = TileIds.Bomb, [TileIds.Disco] = TileIds.Disco },
            SpecialGemWithNumberInitial = new()
            {
                [DiscoRun] = (GemType)VarSpecialGem5Matched.Value,
                [BombRun] = (GemType)VarSpecialGem4Matched.Value,
            },
            RainBowAndDiscoDestroyNumberGem = VarNumberGemDestroyByRainbowAndDisco.Value,
        };
    }
}
