/*
 * Plays one match from first pitch to result without a screen, and returns it as a MatchOutcome.
 * The static Play makes a fresh instance per match; the private one sets up the engine and the
 * board, repeats PlayPitch until the engine says that the game is over, then reads the result and
 * removes the scene object. In a pitch the opponent acts first, the bot picks a move and a style,
 * and both sides' gems go through the scoring into the engine.
 */
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.FieldEngine;
using QuorVale.Game.Board;
using QuorVale.Game.Match;
using QuorVale.InGameShareData;
using QuorVale.Match3;
using QuorVale.Rules;
using QuorVale.Runtime;
using QuorVale.Services;
using static QuorVale.KVD.Blueprint.Proto.CampaignBlueprint.Types.Tour.Types;

namespace QuorVale.Playtest;

/// <summary>A match on the game's own board, opponent, scoring and simulation, with nothing to show and no abilities.</summary>
internal sealed class BareMatch(Mission level, BotSkill skill)
{
    private readonly FieldEngineSimulator _simulator = new();
    private readonly FieldEngineScoreCalculator _calculator = new();
    private readonly TurnScoring _scoring = new();
    private readonly AISystemController _opponent = new();
    private readonly DefaultEngineBoard _board = new(GameRandom.Source);

    private IFieldEngine Engine => _simulator.FieldEngine;

    private OrderedDictionary<string, int> OpponentGems => _opponent.ExplodedGemMap;

    public static MatchOutcome Play(Playthrough game, Mission level, BotSkill skill) => new BareMatch(level, skill).Play(game);

    /// <summary>
    /// The board counts gems by numeric type, while the scoring takes them by gem id.
    /// </summary>
    private static OrderedDictionary<string, int> ByName(IEnumerable<KeyValuePair<int, int>> gems) =>
        new(gems.Select(count => KeyValuePair.Create(GemCatalog.Storage.GetGemIdByGemType(count.Key), count.Value)));

    private MatchOutcome Play(Playthrough game)
    {
        new LazyDataInlet<OpponentTeamSelected>().UpdateValue(new(level.Opponent));
        var rules = SceneObject.Spawn("Match").With(_simulator, _calculator, _scoring, _opponent);
        var player = game.Service<PlayerDataMaster>();
        _simulator.InitFieldEngine(player.PlayerData.TeamId.Value, player.GetSelectedFormation());
        _board.Init(new BoardRules().CreateInitData());

        // StyleSense keeps the engine that it is handed, so it is made only after InitFieldEngine
        // has run.
        var styles = new StyleSense(level, Engine);
        var pitches = 0;
        for (; !Engine.IsGameOver; pitches++)
        {
            PlayPitch(styles);
        }

        // The final achievements are recorded before the list is read for the objectives. The
        // outcome is complete before the rules are destroyed, and the game then takes one step
        // before another match can start.
        _simulator.RecordFinalAchievements(abilitiesUsed: 0);
        var achieved = Engine.GetAchievementList([.. level.Stars.Keys]).Select(pair => KeyValuePair.Create(pair.Key, pair.Value));
        var outcome = new MatchOutcome(
            Engine.MatchResult, Engine.Data.PlayerTeam.Score, Engine.Data.OpponentTeam.Score, pitches, level.MetObjectives(achieved));
        rules.Destroy();
        game.Step();
        return outcome;
    }

    /// <summary>
    /// The opponent's turn comes first because Turn reads its style and gems, for the forecasts as
    /// well as for the real turn.
    /// </summary>
    private void PlayPitch(StyleSense styles)
    {
        _opponent.ProcessTurn();
        _board.GemTypeScoreMap = Engine.GameStatisticsInfo.ListOfBatterGemDamageAfterMutipleConcept1_2;
        var move = PickMove();
        // The style has to be chosen before the move is played, so the move is tried on a scratch
        // board and each style is scored with the gems it yields there. The turn itself is scored
        // with what the real board counts after PlayOn.
        var likelyGems = ByName(new ScratchBoard(_board).Try(move));
        var style = styles.Choose(
            tried => _calculator.CalculateFinalScore(_scoring.CreateInputForScoreCalculator(Turn(tried, likelyGems))));
        move.PlayOn(_board);
        var turn = Turn(style, ByName(_board.ExplodedGemCounterList));

        // In a match on screen, the stat panel prepares the batter's stats and the outcome bar's forecast fits the thresholds.
        (Engine as IFieldEngineConcept1_2)?.GetBatterListModificationStatsByBatterStyle(style);
        _scoring.PublishForecast(turn);
        _scoring.CalculateScoreAndWriteToFieldEngine(turn);
        Engine.Simulate(turn.PitcherStyleId, turn.BatterStyleId, turn.PitcherGemResult, turn.BatterGemResult);
    }

    private Move PickMove()
    {
        if (skill == BotSkill.Random)
        {
            return Move.AllOn(_board).ToList().PickAny();
        }

        // GetValues repeats a value that has several names, and ToDictionary would throw on the
        // second, hence Distinct. The worth of each gem is worked out once per pick and then
        // looked up for the moves compared.
        var worth = Enum.GetValues<GemType>().Distinct().ToDictionary(gem => gem, gem => _scoring.ScoreOfOneGem(turn: null, gem));
        return Move.BestOn(_board, gem => worth[gem]);
    }

    /// <summary>
    /// Puts the bot's style and gems on the side that the player has now: when the player bats they
    /// fill the batter's half and the opponent's fill the pitcher's, otherwise the reverse.
    /// </summary>
    private FirstPhaseResult Turn(string style, OrderedDictionary<string, int> gems) => Engine.Data.IsPlayerBatting
        ? new() { BatterStyleId = style, BatterGemResult = gems, PitcherStyleId = _opponent.StyleId, PitcherGemResult = OpponentGems }
        : new() { PitcherStyleId = style, PitcherGemResult = gems, BatterStyleId = _opponent.StyleId, BatterGemResult = OpponentGems };
}
