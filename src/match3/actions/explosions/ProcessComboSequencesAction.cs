/*
 * Works on one match grid, MatchedTiles, which the combination marks and the two closing steps
 * then receive. ProcessComboAction picks the leading gem and sends the pair to one handler.
 * Handlers for bombs mark cells through Blast, which first gives a rainbow a colour; those for
 * discos build a ProcessDestroyDiscoAction or ProcessBombAndDiscoAction and mark what it does not
 * mark itself. The tiles passed around are copies, so marking goes back to the board's grid by
 * position.
 */
namespace QuorVale.Match3;

/// <summary>Plays out a successful swap: the combination of the two gems if one is special, then the destruction.</summary>
public sealed class ProcessComboSequencesAction(TileInfoExtra[,] matchedTiles, TileInfo touchingTile, TileInfo swappingTile)
    : BaseBoardAction
{
    private const int ExtraBombs = 4;

    /// <summary>The touched cell after the swap, holding the gem that moved onto it.</summary>
    public TileInfo TouchingTile { get; } = touchingTile;

    /// <summary>The other cell after the swap, holding the gem that the player dragged.</summary>
    public TileInfo SwappingTile { get; } = swappingTile;

    public TileInfoExtra[,] MatchedTiles { get; } = matchedTiles;

    public Dictionary<int, BaseDestroyAction> DestroyAction =>
        field ??= new() { [TileIds.Bomb] = new ProcessDestroyBombAction(MatchedTiles) };

    protected override BaseBoardAction ExecuteInternal(IEngineBoard engineBoard)
    {
        if (IsHavingCombo(engineBoard))
        {
            ProcessComboAction(engineBoard);
        }

        // Rainbows at crossings are settled after the combination has left its marks and before
        // the closing step, which therefore gets the match grid with the losing runs already
        // cleared.
        new ProcessDestroyRainbowAction(MatchedTiles).Execute(engineBoard);
        new PostProcessDestroyAction(MatchedTiles).Execute(engineBoard);
        return this;
    }

    // The first colour, in the map's order, that scores anything: it scores more than every colour before it. That is the
    // best-scoring colour only when no colour later in the map scores more: a better colour further on is not looked for.
    private static GemType FindGemHaveHighestScore(IReadOnlyDictionary<GemType, int> scores)
    {
        foreach (var (gem, score) in scores)
        {
            if (score > 0)
            {
                return gem;
            }
        }

        return GemType.ALL_GEM_TYPE;
    }

    // A rainbow counts as a colour that scores; while none scores, it stays a rainbow.
    private static void SetRainbowTileId(IEngineBoard board, BoardPosition cell)
    {
        if (board.Grid.At(cell).tileId == TileIds.Rainbow
            && board.GemTypeScoreMap is { } scores
            && FindGemHaveHighestScore(scores) is not GemType.ALL_GEM_TYPE and var best)
        {
            board.Grid.At(cell).TileId = (int)best;
        }
    }

    private bool IsHavingCombo(IEngineBoard board) =>
        board.IsSpecialGemType(TouchingTile.tileId) || board.IsSpecialGemType(SwappingTile.tileId);

    private void ProcessComboAction(IEngineBoard board)
    {
        // The gem that leads is a disco before a bomb before anything else.
        var touchedLeads = TouchingTile.tileId == TileIds.Disco || SwappingTile.tileId is not (TileIds.Disco or TileIds.Bomb);
        // With a bomb on the touched cell and a disco on the other, touchedLeads is false and the
        // disco leads. Two discos are led by the touched one, two bombs by the other cell's, which
        // becomes the centre of their blast. A rainbow with a plain gem matches no case below, so
        // nothing is marked here.
        var (lead, other) = touchedLeads ? (TouchingTile, SwappingTile) : (SwappingTile, TouchingTile);
        switch (lead.tileId, other.tileId)
        {
            case (TileIds.Disco, TileIds.Disco):
                ProcessTwoDiscosCombo(board, lead, other);
                break;
            case (TileIds.Disco, TileIds.Bomb):
                ProcessDiscoAndBombCombo(board, other, lead);
                break;
            case (TileIds.Disco, TileIds.Rainbow):
                ProcessDiscoAndRainbowCombo(board, lead, other);
                break;
            case (TileIds.Disco, _):
                ProcessSingleDisco(board, lead, other);
                break;
            case (TileIds.Bomb, TileIds.Bomb):
                ProcessTwoBombCombo(board, lead);
                break;
            case (TileIds.Bomb, TileIds.Rainbow):
                ProcessRainbowAndBombCombo(board, lead);
                break;
            case (TileIds.Bomb, _):
                ProcessOneBombCombo(board, lead);
                break;
        }
    }

    /// <summary>
    /// Marks the whole row and column through the centre, apart from ignored gems. The centre is in
    /// both lists, and marking it twice does no harm.
    /// </summary>
    private void ProcessTwoBombCombo(IEngineBoard board, TileInfo centre)
    {
        BlastUnlessIgnored(board, ExplosionShapes.ListAllGemInCoordX(board.Grid, centre));
        BlastUnlessIgnored(board, ExplosionShapes.ListAllGemInCoordY(board.Grid, centre));
    }

    private void ProcessRainbowAndBombCombo(IEngineBoard board, TileInfo bomb) =>
        BlastUnlessIgnored(board, ExplosionShapes.List5x5GemAround(board.Grid, bomb));

    private void ProcessTwoDiscosCombo(IEngineBoard board, TileInfo first, TileInfo second)
    {
        var explosion = DiscoExplosion(first, first.ColorId, second);
        foreach (var cell in board.Grid.Cells())
        {
            // The two discos are taken even if the board ignores their kind; other ignored gems
            // stay.
            if (!board.DoesIgnoreGem(board.Grid.At(cell).tileId) || cell == first.Position || cell == second.Position)
            {
                Blast(board, cell);
                // The list is filled by hand because the disco action adds only its own tile when
                // the other gem is a disco too. Reading the grid after Blast gives the list a
                // rainbow's new colour.
                explosion.DestroyedTiles.Add(board.Grid.At(cell));
            }
        }

        explosion.Execute(board);
    }

    private void ProcessDiscoAndBombCombo(IEngineBoard board, TileInfo bomb, TileInfo disco)
    {
        MatchedTiles.Mark(disco);
        MatchedTiles.Mark(bomb);
        // The swapped bomb plus up to four random plain gems, so five explosions at most and fewer
        // on a board short of plain gems.
        List<TileInfo> bombs = [bomb, .. ExplosionShapes.ListNumberRandomGemInBoard(board, ExtraBombs)];
        new ProcessBombAndDiscoAction(MatchedTiles) { BombTiles = bombs, DiscoTile = disco }.Execute(board);
    }

    private void ProcessDiscoAndRainbowCombo(IEngineBoard board, TileInfo disco, TileInfo rainbow)
    {
        MatchedTiles.Mark(disco);
        MatchedTiles.Mark(rainbow);
        var explosion = DiscoExplosion(disco, rainbow.ColorId, rainbow);
        if (board.engineBoardTutorial?.RainbowAndDiscoComboGemsDestroyed is not { Count: > 0 } script)
        {
            explosion.Execute(board);
            // The disco action lists the random gems without marking them, so they are marked here
            // once it has run.
            MarkAll(board, explosion);
            return;
        }

        // A tutorial script replaces the random draw. Its cells are copied into a separate list,
        // because the disco action empties the list it is given, and are marked here. Clearing the
        // script at the end makes the next such combination random again.
        explosion.OverrideDestroyedTiles = [];
        foreach (var cell in script)
        {
            explosion.OverrideDestroyedTiles.Add(board.Grid.At(cell));
            MatchedTiles.Mark(board.Grid.At(cell));
        }

        explosion.Execute(board);
        script.Clear();
    }

    private void ProcessSingleDisco(IEngineBoard board, TileInfo disco, TileInfo other)
    {
        // The disco's copy takes the other gem's id as its colour: swapped with a gem of id 3, a
        // same-colour shape lists the cells whose tileId is 3.
        var explosion = DiscoExplosion(disco, other.tileId, other);
        explosion.Execute(board);
        MarkAll(board, explosion);
    }

    private void MarkAll(IEngineBoard board, BaseDestroyAction explosion)
    {
        foreach (var tile in explosion.DestroyedTiles)
        {
            // Marks the cell as the board holds it now, since the listed tile is a copy taken
            // earlier.
            MatchedTiles.Mark(board.Grid.At(tile.Position));
        }
    }

    private void ProcessOneBombCombo(IEngineBoard board, TileInfo bomb)
    {
        // The bomb explodes on a separate match grid, and its marked cells then pass through
        // Blast, so that rainbows in its reach get a colour before they are marked in
        // MatchedTiles.
        var blast = board.GetMatchedTiles(out _);
        new ProcessDestroyBombAction(blast) { BaseTile = bomb }.Execute(board);
        foreach (var cell in blast.Cells())
        {
            if (blast.At(cell).IsMarked)
            {
                Blast(board, cell);
            }
        }
    }

    private ProcessDestroyDiscoAction DiscoExplosion(TileInfo disco, int colour, TileInfo other) =>
        new(MatchedTiles) { BaseTile = disco with { colorId = colour }, OtherTile = other };

    private void BlastUnlessIgnored(IEngineBoard board, List<TileInfo> tiles)
    {
        foreach (var tile in tiles)
        {
            if (!board.DoesIgnoreGem(tile.tileId))
            {
                Blast(board, tile.Position);
            }
        }
    }

    private void Blast(IEngineBoard board, BoardPosition cell)
    {
        // Must come before the mark, or Mark would be handed the rainbow instead of the gem in its
        // new colour.
        SetRainbowTileId(board, cell);
        MatchedTiles.Mark(board.Grid.At(cell));
    }
}
