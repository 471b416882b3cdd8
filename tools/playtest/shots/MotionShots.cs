/*
 * Plays one seeded match on level 4 and films short stretches of it, most of them cropped to the
 * region that moves. The shots form a chain in which each starts from the state the last one left,
 * so a shot that leaves a play running is followed by a wait for the next turn or move. Turn
 * counts and texts are read before an action and compared afterwards to tell when its effect has
 * arrived. Helpers that find the match in an unexpected state throw through Stalled, which ends
 * the run.
 */
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Game.Board;
using QuorVale.Game.Hud;
using QuorVale.Match3;
using QuorVale.Runtime;

namespace QuorVale.Playtest;

/// <summary>
/// The match's motion as frame strips, played with the display's own pointer: scoring, styles, hints, abilities, pauses and the
/// scoreboard.
/// </summary>
internal sealed class MotionShots : IShotList
{
    private const int Level = 4;

    private static readonly Rect Scoreboard = new(0, Screen.Height - 200, Screen.Width, 200);
    private static readonly Rect Forecast = new(0, 900, Screen.Width, 340);
    private static readonly Rect Board = new(0, 140, Screen.Width, 790);
    /// <summary>
    /// Reaches from 150 to 1240, the same far edge as Forecast (900 + 340), so one crop holds both
    /// the gems and the forecast.
    /// </summary>
    private static readonly Rect BoardAndForecast = new(0, 150, Screen.Width, 1090);
    private static readonly BoardPosition Right = new(0, 1);
    private static readonly Rect Cards = new(0, 1000, Screen.Width, 500);
    private static readonly Rect BoardAndBar = new(0, 0, Screen.Width, 910);

    public string Name => "motion";

    public void Take(Studio studio)
    {
        // Level 3 is marked as won so that level 4 can be entered from a fresh profile.
        using var game = studio.Watch(Playthrough.Start(
            Profile.AfterTutorial, seed: 11, prepare: account => account.Campaign.MarkWon(GameConst.FTUETrigger.FIRST_TOUR, Level - 1)));
        using var pointer = studio.HandPointerTo(game);
        game.EnterLevel(level: Level);
        game.SkipLineup();
        game.WaitForMove();

        foreach (var style in new[] { "Power", "Bunt", "Contact" })
        {
            game.ChooseStyle(style);
            studio.SaveStrip($"style-{style.ToLowerInvariant()}", game, seconds: 0.5f, frames: 6, Forecast);
        }

        Refuse(studio, game);
        // Stops 2 seconds short of the hint's delay, so that the 3-second strip covers the moment
        // when the hint appears.
        game.Advance(BoardHints.TimeUntilHintShown - 2);
        studio.SaveStrip("hint", game, seconds: 3, frames: 10, BoardAndForecast);

        game.Make(game.BestMove());
        // The pattern is false while there is no result yet as well as while the result holds no
        // batter gems, so the sheet runs on until gems have scored.
        var isScored = () => game.Flow.CurrentFirstPhaseResult is { BatterGemResult.Count: > 0 };
        studio.SaveSheet("scoring", game, isScored, BoardAndForecast, 0.15f);
        studio.SaveStrip("fill", game, seconds: 1.2f, frames: 8, Forecast);

        game.Advance(1);
        game.Pause();
        studio.SaveStrip("paused", game, seconds: 1, frames: 3);
        game.Resume();
        studio.SaveStrip("resumed", game, seconds: 1, frames: 6);
        var turn = game.Flow.TurnCount;
        game.StepUntil(() => game.Flow.TurnCount > turn);

        game.WaitForMove();
        // The press is held through the whole strip, and must be released before the next tap.
        game.PressAt(Finger.CenterOf(game.WaitFor("AbilityIndex1")));
        studio.SaveStrip("ability-hold", game, seconds: 1, frames: 6, BoardAndBar);
        game.Release();

        game.Tap(game.LendAbility("footwork"));
        studio.SaveStrip("ability-dim", game, seconds: 0.5f, frames: 4, BoardAndBar);
        game.PressAt(game.CentreOfCell(1, 1));
        // The finger stays down from cell (1, 1) and is dragged to (2, 2), (3, 3) and (4, 4), with
        // a still at each; the release after the loop ends the drag.
        for (var step = 1; step <= 3; step++)
        {
            game.MoveTo(game.CentreOfCell(1 + step, 1 + step));
            studio.Save($"ability-diagonal-{step}");
        }

        game.Release();
        game.WaitForAbility();
        FillInStages(studio, game);

        game.WaitForMove();
        var scoreboard = Scenes.FindAll<UIBoardScore>().Single();
        // Read before the move, so that the strip begins on the step where the score's text first
        // differs.
        var runs = scoreboard.PlayerScore.New.Text;
        game.RigPitch(isHomeRun: true);
        game.Make(game.BestMove());
        game.StepUntil(() => scoreboard.PlayerScore.New.Text != runs, seconds: 60);
        studio.SaveStrip("run-rolls", game, seconds: 0.5f, frames: 6, Scoreboard);

        // An alpha between 0.05 and 0.6 is taken as a lamp caught in mid-fade. A turn in which no
        // lamp gets there within 20 seconds is followed by another, until one is filmed or the
        // match has no more moves.
        var lamps = scoreboard.BattersOuts.Concat(scoreboard.SlotRunners).Append(scoreboard.PlayerTurnImage).ToList();
        while (game.WaitForMove())
        {
            game.PlayTurn();
            if (game.TryStepUntil(() => lamps.Any(lamp => lamp.Alpha is > 0.05f and < 0.6f), seconds: 20))
            {
                studio.SaveStrip("lamps-fade", game, seconds: 0.4f, frames: 6, Scoreboard);
                break;
            }
        }

        var batting = game.Match.Data.CurrentBattingTeam;
        // Which pitch ends the half is not known beforehand, so each is filmed under the same name
        // until the batting team changes. A sheet runs until the turn has passed and the player
        // can move again, which takes in the change of sides.
        while (game.WaitForMove() && game.Match.Data.CurrentBattingTeam == batting)
        {
            var pitch = game.Flow.TurnCount;
            game.RigPitch(isHomeRun: false);
            game.Make(game.BestMove());
            studio.SaveSheet("half-change", game, () => game.Flow.TurnCount > pitch && game.IsPlayersMove, Screen.Bounds, 0.5f);
        }

        PitchForRequirement(studio, game);
        studio.Note("motion_turns", game.Flow.TurnCount.ToString());
    }

    /// <summary>Each cascade's gems first run a pale lead ahead, then the fill follows; a later cascade waits for the one before.</summary>
    private static void FillInStages(Studio studio, Playthrough game)
    {
        game.WaitForMove();
        if (!game.Match.Data.IsPlayerBatting)
        {
            throw game.Stalled("The player no longer bats.");
        }

        var turn = game.Flow.TurnCount;
        game.Make(game.BestMove());
        // Three seconds on the unscaled clock, counted from after the move is made; the wait below
        // then sees the turn out, so the caller goes on from a finished play.
        var end = Clock.UnscaledTime + 3;
        studio.SaveSheet("fills", game, () => Clock.UnscaledTime > end, Forecast, 0.1f, columns: 2);
        game.StepUntil(() => game.Flow.TurnCount > turn);
    }

    /// <summary>A pitch that needs gems of a colour, and a move that breaks them: the needed gems get their ticks.</summary>
    private static void PitchForRequirement(Studio studio, Playthrough game)
    {
        game.WaitForMove();
        game.ChooseStyle("Curve");
        game.Advance(0.5f);
        // Requirement items that are inactive in the scene do not count as needed.
        var needed = Scenes.FindAll<ItemGemRequirement>().Where(gem => gem.SceneObject.ActiveInHierarchy).ToList();
        if (needed.Count == 0)
        {
            throw game.Stalled("The curve ball needs no gems.");
        }

        // Only the first needed colour is laid out, which is why a single tick among the needed
        // gems is enough for the check at the end.
        game.LayGems(LineOf(needed[0].GemType));
        var engine = game.Service<GemBoardView>().BoardGameEngine;
        var scratch = new ScratchBoard(engine);
        // Tries every move on a scratch board and takes the one that breaks the most gems of the
        // needed colour; a move that breaks none counts as 0.
        var move = Move.AllOn(engine).MaxBy(candidate => scratch.Try(candidate).GetValueOrDefault((int)needed[0].GemType));
        game.Make(move);
        var end = Clock.UnscaledTime + 3;
        studio.SaveSheet("requirement-ticks", game, () => Clock.UnscaledTime > end, Cards, 0.25f, columns: 3);
        if (!needed.Any(gem => gem.Tick.ActiveSelf))
        {
            throw game.Stalled("No needed gem got its tick.");
        }
    }

    /// <summary>
    /// Swaps two plain gems of different colours that make no line: they wobble back, and the turn, the grid and the points stay as
    /// they were.
    /// </summary>
    private static void Refuse(Studio studio, Playthrough game)
    {
        var board = game.Service<GemBoardView>();
        var engine = board.BoardGameEngine;
        // The Contains test comes first so that At is not asked for a cell beyond the board's
        // edge. First throws if no pair of neighbours qualifies.
        var swap = engine.Grid.Cast<TileInfo>()
            .Where(tile => IsPlain(tile) && engine.Grid.Contains(tile.Position + Right))
            .Where(tile => engine.Grid.At(tile.Position + Right) is var other && IsPlain(other) && other.TileId != tile.TileId)
            .Select(tile => new Move(tile.Position, tile.Position + Right))
            .First(move => !engine.IsScoringSwap(move.From, move.To));
        // The tile ids are copied into an array here, so the comparison below is with the grid as
        // it stood before the swap.
        var (turn, points, grid) = (game.Flow.TurnCount, game.AbilityArea.CurrentAPPoint, Tiles(engine));

        game.Make(swap);
        studio.SaveStrip("refused", game, seconds: 0.6f, frames: 6, Board);
        game.StepUntil(() => game.IsPlayersMove);

        var isUnchanged = game.Flow.TurnCount == turn && game.AbilityArea.CurrentAPPoint == points && Tiles(engine).SequenceEqual(grid);
        // Checks the displayed gems against the board as well, since the engine could be unchanged
        // while a gem on screen had not gone back to its place.
        if (!isUnchanged || board.FindMismatch() is { } mismatch)
        {
            throw game.Stalled("A refused swap changed the match.");
        }
    }

    /// <summary>Gems that make no line, but for one move that lines up three of the colour.</summary>
    private static string[] LineOf(GemType colour)
    {
        const string Plain = "RGBYP";
        // The letters stand in the order of the colour values, which start at 1, hence the - 1.
        var wanted = Plain[(int)colour - 1];
        var others = Plain.Replace($"{wanted}", "", StringComparison.Ordinal);
        // Each row is shifted by two letters from the one before, so neighbours differ both ways.
        // For colour value 1, wanted is R and others is GBYP, so the rows begin GBYP, YPGB, GBYP.
        // Placing the three wanted gems turns the first two into RRYP and YPRB, and swapping the
        // third cells of those rows completes RRR.
        var rows = Enumerable.Range(0, GemBoardView.MAX_HEIGHT)
            .Select(row => Enumerable.Range(0, GemBoardView.MAX_WIDTH).Select(column => others[(column + (2 * row)) % others.Length]))
            .Select(row => row.ToArray())
            .ToArray();
        (rows[0][0], rows[0][1], rows[1][2]) = (wanted, wanted, wanted);
        return [.. rows.Select(row => new string(row))];
    }

    /// <summary>
    /// Relies on the plain colours having consecutive values from RED to PURPLE; a tile with any
    /// other id is not plain.
    /// </summary>
    private static bool IsPlain(TileInfo tile) => tile.TileId is >= (int)GemType.RED and <= (int)GemType.PURPLE;

    private static int[] Tiles(IEngineBoard engine) => [.. engine.Grid.Cast<TileInfo>().Select(tile => tile.TileId)];
}

