/*
 * Follows single turns of a match: the batting style and scores that the engine works with, the
 * opponent's gems and board, the score pop-ups of broken gems, and the moment at which the sides
 * change. Some tests play real turns through the Playthrough and read the engine's state
 * afterwards. The pop-up tests publish broken gems on the data bus themselves, in place of the
 * board, and compare the labels shown with the sums sent to the outcome bar.
 */
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.FieldEngine;
using QuorVale.Game.Board;
using QuorVale.Game.Match;
using QuorVale.InGameShareData;
using QuorVale.Match3;
using QuorVale.Runtime;
using QuorVale.Services;
using QuorVale.Services.Blueprints;

namespace QuorVale.Journeys;

public sealed class TurnJourneys
{
    [Fact]
    public void A_batter_who_takes_the_pitch_still_moves_but_scores_no_gems()
    {
        using var game = Matches.AtFirstMove();

        game.ChooseStyle("Take");
        game.PlayTurn();

        Assert.Equal(StyleIds.NoSwing, Engine(game).ScoreCalculatorInput.battingStyle);
        Assert.Empty(Engine(game).ScoreCalculatorInput.batterGemExplodeMap);
    }

    [Fact]
    public void An_override_lasts_one_pitch_and_leaves_a_score_of_zero_to_the_gems()
    {
        const int Forced = 777;
        using var game = Matches.AtFirstMove();

        // Sets the pitcher's score and the batting style but no score for the batter. The checks
        // after the turn expect 777 for the pitcher, a batter's score above zero from the gems,
        // and one bunt among the achievements.
        game.Flow.OverrideScoreResulForCurrentTurn(new() { pitcherFinalScore = Forced, overrideBattingStyleId = StyleIds.Bunt });
        game.PlayTurn();
        Assert.Equal(Forced, Engine(game).ScoreCalculatorResult.pitcherFinalScore);
        Assert.True(Engine(game).ScoreCalculatorResult.batterFinalScore > 0);
        Assert.Equal(1, game.Match.Data.PlayerAchievement.AchievementTypeList.GetValueOrDefault(AchievementType.Bunt));

        game.PlayTurn();
        // The second turn is played without a new override, so 777 must not come back.
        Assert.NotEqual(Forced, Engine(game).ScoreCalculatorResult.pitcherFinalScore);
    }

    [Fact]
    public void The_match_lines_up_every_baseballer_of_the_selected_formation_that_the_tables_know()
    {
        using var game = Playthrough.Start(
            Profile.AfterTutorial, seed: 1, prepare: account => account.Campaign.MarkWon(Matches.Tour, Matches.Level - 1));
        var player = game.Service<PlayerDataMaster>();
        // Takes the first baseballer in the tables whom the player does not have, so the lineup
        // has to find him in the tables alone.
        var stranger = game.Service<BlueprintDataLoader>().Get<BaseballerCollection>().Data.Baseballer.Keys
            .First(id => player.GetBaseballer(id) is null);
        // The formation is changed before the level is entered, because the match takes its
        // batting order from it; the first place makes him the first batter.
        player.GetSelectedFormation().BattingOrder[0] = stranger;

        game.EnterLevel(level: Matches.Level);
        game.SkipLineup();
        game.WaitForMove();

        Assert.Equal(stranger, game.Match.CurrentBatterId);
    }

    [Fact]
    public void Each_turn_the_opponent_empties_the_gem_map_of_his_last_turn_and_draws_into_a_new_one()
    {
        using var game = Matches.AtFirstMove();
        var opponent = game.Service<AISystemController>();
        // The opponent has already drawn by the player's first move, so this map has gems in it.
        // The reference is kept to see what becomes of the old object: it is emptied and replaced,
        // so code that holds on to it past the turn finds nothing in it.
        var lastTurn = opponent.ExplodedGemMap;
        Assert.NotEmpty(lastTurn);

        game.PlayTurn();

        Assert.NotSame(lastTurn, opponent.ExplodedGemMap);
        Assert.Empty(lastTurn);
        Assert.NotEmpty(opponent.ExplodedGemMap);
    }

    [Fact]
    public void The_opponent_has_a_board_of_his_own_on_which_he_can_play()
    {
        using var game = Matches.AtFirstMove();
        var opponent = AIGemBoard.GetInstance();
        Assert.Null(opponent.GetBoardEngine());

        var styles = game.Service<BlueprintDataLoader>().Get<StyleConfigCollection>();
        // The opponent's board is set up from the engine of the player's board; before this call
        // he has none. Fifty turns in a row must then each break some gems.
        opponent.InitAIEngineBoard(game.Match, game.Service<GemBoardView>().BoardGameEngine, styles, GameVariables.CompleteGameConcept);
        for (var turn = 0; turn < 50; turn++)
        {
            opponent.AIOpponentProcessTurn();
            Assert.NotEmpty(opponent.AIExplodedGemCounterList);
        }

        // The turn fails if the player's gems are no longer those of his board.
        game.PlayTurn();
    }

    [Fact]
    public void A_broken_gem_pops_its_score_with_its_status_while_the_bar_gains_the_plain_sum_and_one_worth_nothing_pops_no_number()
    {
        using var game = Matches.AtFirstMove();
        var board = game.Service<GemBoardView>();
        // The inlet stands in for the board as the source of broken gems. The first and last gems
        // are taken so that the two reports concern different views.
        var (gem, bomb, broken) = (board.Gems.First(), board.Gems.Last(), new LazyDataInlet<GemMatchesFxData>());
        var sums = new List<int>();
        using var bar = DataBindingRegistry.Instance.Bind<OutcomeBarUpdate>(update => sums.Add(update.TotalScoreEachGemsBrokenTurn));
        // Pop-ups come from a pool and stay under its root when they are done, so only active
        // labels count as shown.
        Label[] PopUps() =>
        [
            .. ObjectPoolManager.PoolRoot.GetAllInChildren<Label>()
                .Where(label => label.SceneObject.ActiveInHierarchy && label.Name == "Score"),
        ];
        var red = game.Flow.GetScoreForGemTypeOfPlayerCurrentActiveBaseballer(GemType.RED);
        // With a red worth nothing, the plain and the tripled worth would be the same and the
        // checks below would prove nothing.
        Assert.True(red > 0);

        // A rainbow in a run of reds scores as a red; tripled, it pops its tripled worth, and the bar gains its plain worth. A bomb
        // pops nothing and adds nothing.
        gem.SetDataAndConfigDisplay(GemCatalog.Storage.GetGemDataConfig(GemType.RAINBOW)!);
        gem.StatusView.Show(new TileInfoStatus(GemType.ALL_GEM_TYPE, GemStatusType.MULTIPLIER_GEMS, 3, 0));
        bomb.SetDataAndConfigDisplay(GemCatalog.Storage.GetGemDataConfig(GemType.BOMB)!);
        broken.UpdateValue(new(gem, GemType: GemType.RED));
        broken.UpdateValue(new(bomb));
        // The final report closes the step, and the whole step gives one sum. If a red is worth
        // 10, the pop-up reads 30 and the bar is sent a single 10.
        broken.UpdateValue(new(IsFinal: true));
        Assert.Equal($"{3 * red}", Assert.Single(PopUps()).Text);
        Assert.Equal([red], sums);
        // Lets the first pop-up go, so that the single label found next belongs to the second
        // step.
        game.Advance(2);
        Assert.Empty(PopUps());

        // A rainbow that a bomb blows up counts as its own kind, which scores nothing: its pop-up is taken out with no number on it,
        // though the same pop-up showed the number of the rainbow before.
        Assert.Equal(0, game.Flow.GetScoreForGemTypeOfPlayerCurrentActiveBaseballer(GemType.RAINBOW));
        // No gem type is passed this time, so the gem counts as what its view shows, a rainbow.
        broken.UpdateValue(new(gem));
        broken.UpdateValue(new(IsFinal: true));
        Assert.Equal(string.Empty, Assert.Single(PopUps()).Text);
        Assert.Equal([red, 0], sums);
    }

    [Fact]
    public void A_gem_that_a_blast_broke_pops_the_worth_it_had_though_its_view_is_another_gem_by_the_end_of_the_step()
    {
        using var game = Matches.AtFirstMove();
        var (gem, broken) = (game.Service<GemBoardView>().Gems.First(), new LazyDataInlet<GemMatchesFxData>());
        var sums = new List<int>();
        using var bar = DataBindingRegistry.Instance.Bind<OutcomeBarUpdate>(update => sums.Add(update.TotalScoreEachGemsBrokenTurn));
        var red = game.Flow.GetScoreForGemTypeOfPlayerCurrentActiveBaseballer(GemType.RED);
        Assert.True(red > 0);

        gem.SetDataAndConfigDisplay(GemCatalog.Storage.GetGemDataConfig(GemType.RED)!);
        broken.UpdateValue(new(gem));
        // The view turns into a bomb between the report and the end of the step. If the worth were
        // read only at the end, no red's number would pop and the bar would gain nothing.
        gem.SetDataAndConfigDisplay(GemCatalog.Storage.GetGemDataConfig(GemType.BOMB)!);
        broken.UpdateValue(new(IsFinal: true));

        var popUp = ObjectPoolManager.PoolRoot.GetAllInChildren<Label>().Single(label => label.SceneObject.ActiveInHierarchy && label.Name == "Score");
        Assert.Equal($"{red}", popUp.Text);
        Assert.Equal([red], sums);
    }

    [Fact]
    public void The_sides_change_while_the_last_pitch_of_the_half_is_still_the_turn_in_play()
    {
        using var game = Matches.AtFirstMove();
        var turnsAtChange = new List<FirstPhaseResult?>();
        // Reads the flow's turn result inside the handler, at the very moment the change of sides
        // is sent; reading it after the turn would find it already cleared.
        using var changes = DataBindingRegistry.Instance.Bind<UpdatePlayerPhase>(_ => turnsAtChange.Add(game.Flow.CurrentFirstPhaseResult));
        // Drops what the binding was handed on subscribing, so that only changes made during play
        // are counted.
        turnsAtChange.Clear();

        // The limit of 40 turns keeps the loop from running forever if the sides do not change.
        while (turnsAtChange.Count == 0 && game.Flow.TurnCount < 40)
        {
            game.RigPitch(isHomeRun: false);
            game.PlayTurn();
        }

        // One change must have come, with a result still in place at that time; the next line
        // checks that the result is gone once the turn is over.
        Assert.NotNull(Assert.Single(turnsAtChange));
        Assert.Null(game.Flow.CurrentFirstPhaseResult);
    }

    /// <summary>
    /// The score inputs and results are read from this engine type, so the cast throws if the match
    /// runs on another one.
    /// </summary>
    private static FieldEngineConcept1_2 Engine(Playthrough game) => (FieldEngineConcept1_2)game.Match;
}
