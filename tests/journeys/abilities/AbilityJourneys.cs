/*
 * Plays the abilities of a match through its interface: buttons are tapped, gems picked or
 * dragged, and the points, board and texts read back. Begin opens the first turn and lays a known
 * board; a test then lends itself an ability or uses the bar's own buttons, and PlayTurn makes one
 * swipe that matches. Some tests listen to data bindings, because the values they need pass by
 * while a turn plays. LendAbility leaves 10 points in the area, so what remains after a use gives
 * the cost.
 */
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.FieldEngine;
using QuorVale.Game.Abilities;
using QuorVale.Game.Board;
using QuorVale.Game.Hud;
using QuorVale.Game.Match;
using QuorVale.InGameShareData;
using QuorVale.Match3;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;
using QuorVale.UI;
using static QuorVale.Driver.AbilityVerbs;
using static QuorVale.Game.Abilities.ApGenerateOptionVariable;
using static QuorVale.KVD.Blueprint.Proto.AbilityBlueprint.Types;

namespace QuorVale.Journeys;

/// <summary>
/// The test framework makes a new instance for each test case, so each has its own playthrough from
/// the same seed, and Dispose ends it.
/// </summary>
public sealed class AbilityJourneys : IDisposable
{
    /// <summary>
    /// Five rows of seven gems with no three alike in a line, so nothing matches until a move is
    /// made. The last row is one swap away from a match: exchanging columns 2 and 3 turns YYRY into
    /// YYYR.
    /// </summary>
    private static readonly string[] Layout = ["RGBYPRG", "BYPRGBY", "PRGBYPR", "GBYPRGB", "YYRYBRP"];

    private readonly Playthrough _game = Playthrough.Start(Profile.AfterTutorial, seed: 7);

    private GemBoardView Board => _game.Service<GemBoardView>();

    private AbilitySystem Abilities => _game.Service<AbilitySystem>();

    private int Points => _game.AbilityArea.CurrentAPPoint;

    /// <summary>
    /// Every read copies the buttons shown at that moment, so an index can mean another button
    /// after the bar has moved. Keep the button itself in a variable to follow it through a change.
    /// </summary>
    private List<AbilityButtonUI> Buttons => [.. _game.AbilityArea.AbilityButtonBarRef.ShownButtons];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Picking_needs_every_tick_cancels_for_free_and_counts_only_its_own_gems()
    {
        Begin();
        // A false count in the board's own counter. If the ability's count took it in, the sum
        // checked below would pass 60.
        Board.BoardEngine.ExplodedGemCounterList[(int)GemType.PURPLE] = 99;
        var button = _game.LendAbility("chip_shot");

        _game.Tap(button);
        // Two taps on the same cell do not add up to the picks that the ability asks for, so the
        // confirm button stays disabled.
        _game.TapAt(_game.CentreOfCell(0, 0));
        _game.TapAt(_game.CentreOfCell(0, 0));
        Assert.True(Board.IsBoardGameDim);
        Assert.False(_game.AbilityArea.AbilityInfoUIRef.ButtonConfirm.Interactable);
        // A second tap on the ability's own button cancels it: the board is no longer dimmed and
        // all 10 points are still there.
        _game.Tap(button);
        Assert.Equal((10, false, false), (Points, Board.IsBoardGameDim, _game.Shows(Confirm)));

        _game.UseAbility(button);
        Assert.Equal(6, Points);
        Assert.InRange(Abilities.ExplodedGemInTurnByAbilitiy.Values.Sum(), 2, 60);
        Assert.Null(Board.FindMismatch());
    }

    [Fact]
    public void A_cost_above_the_points_left_leaves_a_debt_that_reads_as_0_and_that_the_next_grant_pays_first()
    {
        Begin();
        var button = _game.LendAbility("chip_shot");

        _game.Tap(button);
        // The points are taken away after the tap, while the ability is being aimed. That leaves 2
        // of 10, and the cost of 4 brings them to -2, which the label shows as 0. The grant of 3
        // then gives 1, not 3.
        _game.AbilityArea.FTUEAddAPPoints(-8);
        _game.AimAbility();
        Assert.Equal((-2, "0"), (Points, _game.TextOf("Points/AP/Amount")));

        _game.AbilityArea.FTUEAddAPPoints(3);
        Assert.Equal((1, "1"), (Points, _game.TextOf("Points/AP/Amount")));
    }

    /// <summary>The bar keeps the margin of the other panels from the screen's edges, and stays clear of the board.</summary>
    [Fact]
    public void The_ability_buttons_stand_within_the_screens_margin_and_below_the_board()
    {
        Begin();
        var inner = new Rect(Gap.Margin, Gap.Margin, Screen.Width - (2 * Gap.Margin), Screen.Height - (2 * Gap.Margin));
        var board = _game.WaitFor("GemBoard").UiRect.WorldRect;

        // The points panel is appended to the areas below, so without this check a bar with no
        // buttons would still pass.
        Assert.NotEmpty(Buttons);
        var areas = Buttons.Select(button => button.MainButton.UiRect.WorldRect).Append(_game.WaitFor("Container/Points").UiRect.WorldRect);
        Assert.All(areas, area =>
        {
            // An area lies within the margin when cutting it to the inner rectangle leaves its
            // size unchanged; half a unit is allowed for rounding.
            var inside = inner.Intersect(area);
            Assert.True(inside.Width > area.Width - 0.5f && inside.Height > area.Height - 0.5f, $"{area} leaves the margin {inner}");
            Assert.False(area.Overlaps(board), $"{area} overlaps the board at {board}");
        });
    }

    [Fact]
    public void Gems_broken_by_an_ability_join_the_turn()
    {
        Begin();
        _game.UseAbility(_game.LendAbility("wildfire"));
        // Read before the turn is played, since the turn empties this dictionary, as the last
        // assertion shows.
        var (byAbility, total) = (Abilities.ExplodedGemInTurnByAbilitiy[(int)GemType.RED], 0);
        // Bound before the turn so that its result is caught when it is published. The total has
        // to include the gems broken by the ability, so it can't be smaller than their count.
        using var listening = DataBindingRegistry.Instance.Bind<TurnSwipeGemResult>(turn => total = turn.Result.BatterGemResult["RED"]);

        PlayTurn();

        Assert.InRange(byAbility, 5, total);
        Assert.Empty(Abilities.ExplodedGemInTurnByAbilitiy);
    }

    [Fact]
    public void Holding_a_button_describes_it_without_starting_it()
    {
        Begin();
        _game.PressAt(Finger.CenterOf(_game.LendAbility("stare_down")));
        _game.Advance(seconds: 0.7f);
        Assert.Equal("Missing LOC format for behaviour type ReduceStats", _game.TextOf("Description/Texts/Effect"));

        // The release hides the description and does not count as a tap: the 10 points are
        // untouched.
        _game.Release();
        Assert.False(_game.Shows("AbilityInfo/Description"));
        Assert.Equal(10, Points);
    }

    [Fact]
    public void An_owner_whom_the_tables_do_not_know_leaves_the_name_that_was_shown()
    {
        Begin();
        var (info, ability) = (_game.AbilityArea.AbilityInfoUIRef, Buttons[0].AbilityData!);
        // A known owner is shown first. Were the name blank here, the comparison at the end would
        // hold for an owner whose name had been wiped.
        info.ShowBaseballerAbilityInfo(ability);
        var name = info.BaseballerName.Text;
        Assert.NotEqual(string.Empty, name);

        // Everything but the owner's id is the same ability, so the unknown owner is the one thing
        // that can change the text.
        info.ShowBaseballerAbilityInfo(new()
        {
            AbilityID = ability.AbilityID,
            Triggers = ability.Triggers,
            Behaviors = ability.Behaviors,
            BaseballerID = "nobody_in_the_tables",
        });

        Assert.Equal(name, info.BaseballerName.Text);
    }

    [Fact]
    public void The_points_read_as_a_number_and_a_playing_ability_shows_its_owner_by_face_name_and_effect()
    {
        Begin();
        _game.AbilityArea.IncreaseAP(3);
        Assert.Equal("3", _game.TextOf("Points/AP/Amount"));
        Assert.False(_game.Shows("Points/PointBar"));

        _game.AbilityArea.AbilityInfoUIRef.ShowBaseballerAbilityInfo(Buttons[0].AbilityData!);
        Assert.True(_game.Shows("AbilityInfo/Owner/Avatar"));
        Assert.False(_game.Shows("AbilityInfo/Owner/Ability"));
    }

    [Fact]
    public void A_press_restarts_the_one_wait_for_a_description_that_the_bar_shares_and_a_release_ends_it()
    {
        Begin();
        var (first, second, pointer) = (Buttons[0], Buttons[1], new PointerEvent());
        // If each button kept its own wait, the first button's would run out during the 0.7
        // seconds below and show the description, because nothing releases that button. With one
        // shared wait, the second button's press replaces it and its release ends it.
        first.OnPress(pointer);
        _game.Advance(seconds: 0.2f);
        first.OnPress(pointer);
        second.OnPress(pointer);
        second.OnRelease(pointer);

        _game.Advance(seconds: 0.7f);
        Assert.False(_game.Shows("AbilityInfo/Description"));
    }

    [Fact]
    public void A_drag_pays_more_for_a_diagonal_and_ends_with_its_distance_or_its_time()
    {
        Begin();
        _game.Tap(_game.LendAbility("footwork"));
        var held = Board.GemAt(new(0, 0));
        _game.PressAt(_game.CentreOfCell(0, 0));
        _game.MoveTo(_game.CentreOfCell(1, 1));
        // The budget is read after a single diagonal step. The 2.5 left then carries the gem two
        // columns further, from (1, 1) to (1, 3), although the finger goes on to column 6.
        Assert.Equal("Remain 2.5 distance", _game.TextOf($"{Guide}/Texts/Budget"));
        for (var column = 2; column <= 6; column++)
        {
            _game.MoveTo(_game.CentreOfCell(1, column));
        }

        Assert.Equal(new BoardPosition(1, 3), held.PositionInGrid);
        // The wait comes before the release, so it is the spent distance that ends the drag and
        // not the lifted finger.
        _game.WaitForAbility();
        _game.Release();

        _game.Tap(_game.LendAbility("freestyle"));
        _game.PressAt(_game.CentreOfCell(2, 0));
        _game.MoveTo(_game.CentreOfCell(2, 6));
        // The finger stays down and still, so time alone can end this drag: the guide is there
        // after 2.8 seconds and gone after 3.1.
        _game.Advance(seconds: 2.8f);
        Assert.True(_game.Shows(Guide));
        _game.Advance(seconds: 0.3f);
        Assert.False(_game.Shows(Guide));
        _game.WaitForAbility();

        // Lending the second ability brought the points back to 10, so the 4 left reflect its cost
        // of 6 and nothing of the first drag's.
        Assert.Equal(4, Points);
        Assert.Null(Board.FindMismatch());
    }

    [Fact]
    public void A_second_use_by_chance_of_one_kind_in_a_turn_is_paid_for_once_it_has_played()
    {
        Begin();
        _game.UseAbility(_game.LendAbility("red_hot"));
        // The first ability has broken gems, so the board is laid again to give the second one a
        // known set to work on.
        _game.LayGems(Layout);

        var second = _game.LendAbility("wildfire");
        _game.Tap(second);
        _game.Advance(seconds: 0.4f);

        // Looked at in the middle of play: the executor has already been deactivated, yet the
        // button is still the current one and the points are untouched. The cost of 5 goes when
        // the ability has finished.
        Assert.Equal((second, 10), (_game.AbilityArea.CurrentActiveButton, Points));
        Assert.Equal(ExecutorState.Deactivated, Abilities.GetExecutor(BehaviorType.BreakGem)?.CurrentState);
        _game.WaitForAbility();
        Assert.Equal(5, Points);
        Assert.Null(Board.FindMismatch());
    }

    [Fact]
    public void A_gem_dragged_back_before_its_neighbour_has_settled_comes_to_rest_on_its_cell()
    {
        Begin();
        _game.Tap(_game.LendAbility("footwork"));
        var held = Board.GemAt(new(0, 0));
        _game.PressAt(_game.CentreOfCell(0, 0));
        _game.MoveTo(_game.CentreOfCell(0, 1));
        // The finger returns with no frames advanced by the test in between, while the first swap
        // may still be moving the gems. The exact comparison of positions below would show a gem
        // left off its cell by that swap.
        _game.MoveTo(_game.CentreOfCell(0, 0));
        _game.Release();

        Assert.Equal(new BoardPosition(0, 0), held.PositionInGrid);
        Assert.Equal(Board.ConvertBoardPositionToWorldPosition(held.PositionInGrid), held.Transform.Position);
        _game.WaitForAbility();
        Assert.Null(Board.FindMismatch());
    }

    [Fact]
    public void Every_ability_of_the_table_finishes_and_is_paid_for()
    {
        Begin();
        // A longer frame means fewer frames for each second of play, which counts when the whole
        // table is played in one test.
        _game.FrameSeconds = 0.05f;
        foreach (var (id, record) in _game.Service<BlueprintDataLoader>().Get<AbilityCollection>().Data.Abilities)
        {
            // Each round starts from the same gems and a freshly prepared ability system, so one
            // ability's leftovers can't decide the next one's result.
            _game.LayGems(Layout);
            Abilities.PrepareActiveAbility(isBatting: true);
            var button = _game.LendAbility(id);
            Assert.NotNull(AbilityAndSpriteMap.FindIcon(record.Visual.DisplaySprite));

            _game.UseAbility(button);

            // The id stands on both sides so that a failure names the ability. The rest says that
            // the cost was taken from 10, that the board agrees with its engine and that no marker
            // of a picked gem remains.
            Assert.Equal((id, 10 - record.BattleConfig.Ap, null, 0), (id, Points, Board.FindMismatch(), _game.FindAll("PickedGemMarker").Count()));
            Assert.Equal(1, Abilities.PlayerActiveAbilitiesUsed[id]);
        }
    }

    [Fact]
    public void In_the_queue_a_used_ability_leaves_and_the_others_move_up()
    {
        Begin();
        _game.AbilityArea.IncreaseAP(10);
        // Both are kept before the use, because the bar and the number of remaining abilities
        // change with it.
        var (before, left) = (Buttons.ConvertAll(button => button.AbilityData), Abilities.GetRemainNumAbilities());

        var used = Buttons[1];
        _game.Tap(used);
        // Does not wait for the ability to finish, so that the button can be watched frame by
        // frame as it leaves.
        _game.AimAbility(waitForIt: false);
        _game.StepUntil(() => _game.AbilityArea.AbilityButtonBarRef.IsShifting);
        List<float> shrinking = [];
        for (; used.SceneObject.ActiveSelf; _game.Step())
        {
            shrinking.Add(used.Transform.LocalScale.X);
        }

        // The differences between neighbouring frames are the speed of shrinking. The first must
        // be larger than the last, so a steady shrink fails, and at least three are needed for the
        // comparison to mean something.
        var steps = shrinking.Zip(shrinking.Skip(1), (before, after) => before - after).ToList();
        Assert.True(steps.Count >= 3 && steps[0] > steps[^1], $"The button does not slow down as it shrinks: {string.Join(", ", shrinking)}");
        // The button comes back into view while the bar is still shifting, and for that time it
        // still holds the ability that was used.
        _game.StepUntil(() => used.SceneObject.ActiveSelf);
        _game.Advance(0.15f);
        Assert.Equal((true, before[1]), (_game.AbilityArea.AbilityButtonBarRef.IsShifting, used.AbilityData));
        // Taps the position directly, in the middle of the shift, when a tap must not start an
        // ability.
        _game.TapAt(Finger.CenterOf(Buttons[0]));
        Assert.Null(_game.AbilityArea.CurrentActiveButton);
        _game.WaitForAbility();

        // The abilities that were at 0, 2 and 3 now fill the first three places in the same order,
        // and the fourth place holds one that was not shown before.
        Assert.Equal([before[0], before[2], before[3]], Buttons[..3].Select(button => button.AbilityData));
        Assert.DoesNotContain(Buttons[3].AbilityData, before);
        Assert.Equal($"{left - 1}", _game.TextOf("Points/Remaining"));
    }

    [Fact]
    public void Among_the_players_on_the_field_a_used_ability_rests_for_its_cooldown()
    {
        Begin();
        AbilityVariables.OptionAbilityOrder.Value = AbilitySystem.BATTING_ORDER_2;
        _game.AbilityArea.IncreaseAP(10);
        Assert.Equal(3, Buttons.Count);

        _game.UseAbility(Buttons[0]);
        // The cooldown counts turns: after one the button is still unusable, after the second it
        // can be used again.
        Assert.Equal("2", _game.TextOf("AbilityIndex0/Turns"));
        PlayTurn();
        Assert.DoesNotContain(Buttons[0], _game.UsableAbilities);
        PlayTurn();
        Assert.Contains(Buttons[0], _game.UsableAbilities);
    }

    [Fact]
    public void Resetting_the_area_empties_and_locks_it_until_the_board_next_opens()
    {
        Begin();
        _game.AbilityArea.IncreaseAP(10);
        Assert.NotEmpty(_game.UsableAbilities);

        // Takes the points and locks the panel at once; playing a turn opens the board again and
        // with it the panel.
        _game.AbilityArea.ConfigApBarSize();

        Assert.Equal((0, false), (Points, _game.AbilityArea.MainCanvasGroup.Interactable));
        Assert.Empty(_game.UsableAbilities);
        PlayTurn();
        Assert.True(_game.AbilityArea.MainCanvasGroup.Interactable);
    }

    [Theory]
    [InlineData(Option.GemBreakAmount)]
    [InlineData(Option.BaseballerApGenerateEachTurn)]
    [InlineData(Option.BaseOnActivePlayerChanged)]
    public void Points_come_by_the_chosen_rule(Option rule)
    {
        // Set before the first turn opens, so that the lead-off batter's points already come by
        // the chosen rule.
        AbilityVariables.ApGenerateOption.Value = rule;
        Begin();
        // The lead-off batter is noted before the turn, since another may be batting once it is
        // over.
        var (leadOff, table) = (_game.Match.CurrentBatterId, _game.Service<BlueprintDataLoader>().Get<BaseballerCollection>());

        PlayTurn();

        string[] batters = [leadOff, _game.Match.CurrentBatterId];
        // Gems count for half a point, rounded down, so 7 gems give 3. The rule for each turn adds
        // a batter twice if he bats in both turns, whereas the rule for a change of player counts
        // him once, hence the Distinct.
        var expected = rule switch
        {
            Option.GemBreakAmount => Board.ExplodedGemCounterList.Values.Sum() / 2,
            Option.BaseballerApGenerateEachTurn => batters.Sum(table.GetDefaultApGenerateOfBaseballer),
            _ => batters.Distinct().Sum(id => table.GetApgenerateOfBaseballerBaseOnSide(id, isBatting: true)),
        };
        Assert.NotEqual(0, expected);
        Assert.Equal(Math.Min(10, expected), Points);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Points_for_a_new_baseballer_come_after_the_change_of_sides_only_for_another_than_started_the_last_pitch(bool isSame)
    {
        AbilityVariables.ApGenerateOption.Value = Option.BaseOnActivePlayerChanged;
        Begin();
        var team = _game.Match.Data.PlayerTeam;
        var pitcher = team.GetNewPitcher();
        Assert.NotNull(pitcher);
        var changes = 0;
        using var binding = DataBindingRegistry.Instance.Bind<UpdatePlayerPhase>(_ => changes++);
        // Starts the count again after binding, so a call made by the binding itself would not
        // pass for a change of sides.
        changes = 0;
        // Bound after the counter because it reads changes: at the first new phase the count must
        // already be 1 for the pitcher to be put in place.
        using var rig = DataBindingRegistry.Instance.Bind<UpdatePlayerPhase>(_ =>
        {
            // As if the pitcher had been the last of the team's batters to start a pitch.
            team.LastActiveBaseballer = isSame && changes > 0 ? pitcher : team.LastActiveBaseballer;
        });

        // The limit of 40 turns makes a match that never changes sides fail at the assertions
        // instead of running on.
        while (changes == 0 && _game.Flow.TurnCount < 40)
        {
            _game.RigPitch(isHomeRun: false);
            _game.PlayTurn();
        }

        _game.WaitForMove();
        var earned = _game.Service<BlueprintDataLoader>().Get<BaseballerCollection>().GetApgenerateOfBaseballerBaseOnSide(pitcher.Id, isBatting: false);
        // With nothing to earn, both cases would expect 0 points and could not be told apart.
        Assert.NotEqual(0, earned);
        Assert.Equal((false, isSame ? 0 : Math.Min(10, earned)), (_game.Match.Data.IsPlayerBatting, Points));
    }

    [Fact]
    public void The_opponent_cuts_the_players_stats_and_keeps_his_gems_to_himself()
    {
        Begin();
        var opponent = OpponentWithABoard();

        // The target is given from the opponent's point of view: his OpponentTeam is the player's
        // team, and that is how the entry must stand in the match's list.
        opponent.GetExecutor(BehaviorType.ReduceStats)?.Execute(new BaseStatsReducerData(new()
        {
            TargetTeam = BaseballerStatModifyDefine.Team.OpponentTeam,
        }));
        opponent.GetExecutor(BehaviorType.CreateGems)?.Execute(
            new CreateGemData(99, GemType.ALL_GEM_TYPE, GemType.RED, IsManualTarget: false));

        Assert.Equal(BaseballerStatModifyDefine.Team.PlayerTeam, _game.Match.BaseBallerStatModifyList[^1].TargetTeam);
        // The gems are counted in the opponent's own system, while the player's board must not
        // take them for gems broken by an ability.
        Assert.NotEmpty(opponent.ExplodedGemInTurnByAbilitiy);
        Assert.False(Board.IsGemExplodeByAbility);
    }

    [Fact]
    public void An_opponents_gems_at_a_turn_start_leave_the_players_last_turn_out_of_the_new_score()
    {
        Begin();
        var (opponent, bar) = (OpponentWithABoard(), _game.WaitFor("OutcomeBar").Require<OutcomeScoreBar>());
        _game.UseAbility(_game.LendAbility("wildfire"));
        List<(int Starting, int Shown)> forecasts = [];
        // Runs at the start of the coming turn, when the player's gems from the turn before could
        // still be counted by mistake.
        using var opening = DataBindingRegistry.Instance.Bind<TurnStart>(_ => opponent.GetExecutor(BehaviorType.CreateGems)?.Execute(
            new CreateGemData(99, GemType.ALL_GEM_TYPE, GemType.RED, IsManualTarget: false)));
        using var forecast = DataBindingRegistry.Instance.Bind<OutcomeBarUIDataAtBeginTurn>(
            data => forecasts.Add((data.BatterStartingScore, bar.CacheBatterScore)));

        PlayTurn();

        Assert.True(_game.Match.Data.IsPlayerBatting);
        Assert.NotEmpty(opponent.ExplodedGemInTurnByAbilitiy);
        // The last forecast belongs to the new turn. The score that the bar holds must equal the
        // batter's starting score, with nothing added for the old turn's gems.
        Assert.Equal(forecasts[^1].Starting, forecasts[^1].Shown);
    }

    /// <summary>The match leaves the opponent's board copy unmade; these cases give his abilities one to act on.</summary>
    private AIAbilitySystem OpponentWithABoard()
    {
        var styles = _game.Service<BlueprintDataLoader>().Get<StyleConfigCollection>();
        AIGemBoard.GetInstance().InitAIEngineBoard(_game.Match, Board.BoardGameEngine, styles, GameVariables.CompleteGameConcept);
        return _game.WaitFor("Abilities").GetInChildren<AIAbilitySystem>()!;
    }

    private void Begin()
    {
        _game.OpenFirstTurn();
        // Laid after the opening, so that it replaces the gems the board opened with.
        _game.LayGems(Layout);
    }

    private void PlayTurn()
    {
        // Laid anew for each turn, because the swipe below relies on the last row of the layout.
        _game.LayGems(Layout);
        _game.Drag(_game.CentreOfCell(4, 3), _game.CentreOfCell(4, 2));
        // Two waits are needed. Input is still enabled just after the drag, so the second alone
        // could return before the move has begun.
        _game.StepUntil(() => !Board.IsWaitingForInputOrExecutingActionList);
        _game.StepUntil(() => Board.IsInputEnabled);
    }
}
