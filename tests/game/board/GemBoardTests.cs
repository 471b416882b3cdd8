/*
 * Plays the gem board through BoardRehearsal, which lays it out from letters and supplies the
 * drags, taps and passing time. A move is settled before its outcome is read, unless the test is
 * about what happens at once or midway. A scoring move closes the board to input, and
 * ActiveAndWaitForInputFromUser opens it again. AssertAtRest is the shared check that views and
 * engine grid agree once movement has ended.
 */
using System.Numerics;
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Game.Board;
using QuorVale.InGameShareData;
using QuorVale.Match3;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;
using QuorVale.Tutorial;

namespace QuorVale.Game.Tests;

public sealed class GemBoardTests
{
    /// <summary>
    /// Rows run from the top and count from 0. Dragging (4, 3) onto (4, 2) turns the bottom row
    /// from YYRY into YYYR and scores, while dragging (0, 0) onto (0, 1) lines up nothing and is
    /// refused. The tests below rely on both moves, so a change to these letters must keep them.
    /// </summary>
    private static readonly string[] Layout = ["RGBYPRG", "BYPR*BY", "PRGBYPR", "GDYPRGB", "YYRYBWP"];

    [Fact]
    public void A_refused_swap_costs_nothing_and_a_scoring_one_closes_the_board()
    {
        using var host = new BoardRehearsal(Layout).Opened();
        var (board, corner) = (host.Board, host.Board.GemAt(new(0, 0)));

        host.Drag(host.At(0, 0), host.At(0, 1));
        // Input is shut while the refused swap runs there and back, and opens again only after it
        // settles.
        Assert.False(board.IsInputEnabled);
        host.Settle();
        Assert.True(board.IsInputEnabled && board.IsWaitingForInputOrExecutingActionList);
        Assert.Empty(board.ExplodedGemCounterList);
        Assert.Same(corner, board.GemAt(new(0, 0)));

        host.Drag(host.At(4, 3), host.At(4, 2));
        host.Settle();
        Assert.False(board.IsWaitingForInputOrExecutingActionList);
        // Three yellows are certain, and gems that fall into place may add more, so only the lower
        // bound is fixed.
        Assert.InRange(board.ExplodedGemCounterList["YELLOW"], 3, int.MaxValue);

        var bomb = board.GetGemsMatchWithType(GemType.BOMB)[0];
        host.TapAt(bomb.Transform.Position.Xy());
        // On a closed board the tap must not set the bomb off.
        Assert.True(bomb.IsActiveAndEnabled);
        AssertAtRest(host);
    }

    [Fact]
    public void Gems_broken_while_the_batter_takes_the_pitch_fly_no_trail_then_and_wait_for_the_next_step_that_flies()
    {
        using var host = new BoardRehearsal(Layout).Opened();
        var panel = new TrailTarget { IsUserChoseNoSwing = true };
        CoreDependencyContext.StaticContext.Register(panel, typeof(IGemTrailTarget), sponsor: host.Board);
        host.Drag(host.At(4, 3), host.At(4, 2));
        host.Settle();
        Assert.Equal(0, panel.TrailsFlown);

        panel.IsUserChoseNoSwing = false;
        // This report names no gems of its own, so the trails counted after it are those held back
        // from the drag.
        new LazyDataInlet<GemMatchesFxData>().UpdateValue(new(IsFinal: true));
        host.Step();

        Assert.InRange(panel.TrailsFlown, 3, int.MaxValue);
    }

    /// <summary>
    /// Counts how often a target is asked for, which stands for the number of trails sent off.
    /// </summary>
    private sealed class TrailTarget : IGemTrailTarget
    {
        private readonly SceneObject _target = SceneObject.Ui("Target");

        public bool IsUserChoseNoSwing { get; set; }

        public int TrailsFlown { get; private set; }

        public SceneObject GetTrailTarget(bool isPlayerAsBatter)
        {
            TrailsFlown++;
            return _target;
        }
    }

    [Fact]
    public void A_bomb_pushes_its_neighbours_by_shares_of_a_cell_and_lets_them_spring_back()
    {
        using var host = new BoardRehearsal(Layout).Opened();
        var (below, corner) = (host.Board.GemAt(new(2, 2)), host.Board.GemAt(new(0, 0)));

        // The first two numbers are rows and columns from the blast, and a positive row pushes
        // down, towards negative Y. One row away the gem moves 0.35 to 0.5 of a cell, while the
        // corner, two rows and two columns away, moves only 0.08 to 0.15 of one along X.
        below.MovingByExplosion(1, 0, 0.4f, 0.1f, 0.5f);
        corner.MovingByExplosion(-2, -2, 0.4f, 0.1f, 0.5f);
        host.Advance(0.28f);

        Assert.InRange(below.RootOfGem.LocalPosition.Y, -0.5f * BoardMetrics.Cell, -0.35f * BoardMetrics.Cell);
        Assert.InRange(corner.RootOfGem.LocalPosition.X, -0.15f * BoardMetrics.Cell, -0.08f * BoardMetrics.Cell);
        host.Advance(1);
        Assert.Equal(Vector3.Zero, below.RootOfGem.LocalPosition);
    }

    [Fact]
    public void A_gem_pressed_by_its_corner_swaps_only_once_the_finger_has_gone_a_swipe_from_its_centre()
    {
        using var host = new BoardRehearsal(Layout).Opened();
        // The press lands 0.48 of a cell from the centre on both axes, which is still inside the
        // gem's own cell.
        var corner = host.At(4, 3) + new Vector2(0.48f * BoardMetrics.Cell);

        host.PressAt(corner);
        host.MoveTo(corner - new Vector2(20, 0));
        Assert.True(host.Board.IsInputEnabled);
        host.MoveTo(host.At(4, 2));

        // Red stood at (4, 2), so finding it here shows that the swap was made.
        Assert.Equal(GemType.RED, host.Board.GemAt(new(4, 3)).GemType);
    }

    [Fact]
    public void Swipes_off_the_board_and_taps_on_plain_gems_do_nothing()
    {
        using var host = new BoardRehearsal(Layout).Opened();

        host.Drag(host.At(0, 3), host.At(-1, 3));
        host.Drag(host.At(2, 6), host.At(2, 7));
        host.TapAt(host.At(2, 2));

        // Checked without settling: a swap, even a refused one, would have shut the input at this
        // point.
        Assert.True(host.Board.IsInputEnabled);
        AssertAtRest(host);
    }

    [Theory]
    [InlineData("RGBYPRG", "BYPR*BY", "PRGBYPR", "GDYPRGB", "YYRYBWP")]
    [InlineData("D*BYP*W", "DYPR**Y", "PWGBDWR", "G*DPRGB", "YDRYWWP")]
    public void After_any_move_the_views_equal_the_grid_and_every_broken_gem_was_reported(params string[] layout)
    {
        using var host = new BoardRehearsal(layout) { FrameSeconds = 0.05f }.Opened();
        // The fixed seed makes the same 150 moves in each run, so a failure can be repeated.
        var (board, dice, reported) = (host.Board, new Random(3), 0);
        board.BoardEngine.GemTypeScoreMap = new Dictionary<GemType, int> { [GemType.RED] = 5 };
        using var listening = DataBindingRegistry.Instance.Bind<GemMatchesFxData>(data => reported += data.IsFinal ? 0 : 1);

        for (var move = 0; move < 150; move++)
        {
            // Specials are rare in plain play, and their combinations are where the views have most to do.
            board.ChangeGemTypeExecution(new(dice.Next(5), dice.Next(7)), (GemType)dice.Next(6, 9));
            // The second gem is the one below when down is 1 and the one to the right when it is
            // 0. Rows stop at 3 and columns at 5, so from (3, 5) the drag ends on (4, 5) or (3,
            // 6), never off the board.
            var (row, column, down) = (dice.Next(4), dice.Next(6), dice.Next(2));
            reported = 0;
            host.Drag(host.At(row, column), host.At(row + down, column + 1 - down));
            host.Settle();

            AssertAtRest(host);
            Assert.InRange(reported, board.ExplodedGemCounterList.Values.Sum(), int.MaxValue);
            // A scoring move leaves the board closed, and without this call the following drags
            // would be ignored.
            board.ActiveAndWaitForInputFromUser();
        }
    }

    [Fact]
    public void A_gem_pushed_again_mid_push_springs_back_to_where_the_second_push_found_it()
    {
        using var host = new BoardRehearsal(Layout).Opened();
        var (bomb, beside) = (host.Board.BoardEngine.Grid[1, 4], host.Board.GemAt(new(1, 5)));

        ExplodeBombActionView.CalculatorGemExplosion(host.Board, bomb);
        host.Advance(seconds: 0.2f);
        var midPush = beside.RootOfGem.LocalPosition;
        Assert.True(midPush.X > 0);
        // This gem is two rows and two columns from the bomb, and the blast does not reach it.
        Assert.Equal(Vector3.Zero, host.Board.GemAt(new(3, 6)).RootOfGem.LocalPosition);
        ExplodeBombActionView.CalculatorGemExplosion(host.Board, bomb);
        host.Advance(seconds: 1);

        // A push springs back to the offset it started from, so the second one ends at midPush and
        // not at zero.
        Assert.Equal(midPush, beside.RootOfGem.LocalPosition);
    }

    [Fact]
    public void A_hint_comes_after_ten_open_seconds_outlasts_a_refused_swap_and_goes_with_a_match()
    {
        using var host = new BoardRehearsal(Layout).Opened();
        var hints = host.Board.Hints;

        host.Board.OnShowHint(false);
        // Time spent with hints switched off does not count towards the ten seconds: after these
        // 12 the wait starts from nothing, and the hint shows between 9.9 and 10.1 seconds.
        host.Advance(seconds: 12);
        host.Board.OnShowHint(true);
        host.Advance(seconds: 9.9f);
        Assert.False(host.Shows("HintPanel(Clone)"));

        host.Advance(seconds: 0.2f);
        Assert.True(host.Shows("HintPanel(Clone)"));
        Assert.Equal(4, hints.ActiveHintVfxTemplates.Count);
        Assert.StartsWith("HintSwap", host.Board.GemAt(hints.AnimatingHintTilePos).Animator.State?.Name);

        host.Drag(host.At(0, 0), host.At(0, 1));
        host.Settle();
        Assert.True(hints.IsHintShowing);
        host.Drag(host.At(4, 3), host.At(4, 2));
        Assert.False(host.Shows("HintPanel(Clone)"));
    }

    [Fact]
    public void A_shuffle_reuses_the_gems_even_when_it_deals_other_colours()
    {
        using var host = new BoardRehearsal(Layout).Opened();
        var (board, before) = (host.Board, host.Board.Gems.ToHashSet());
        // Changes the engine's tile and not its view, so the shuffle has a blue to deal where the
        // views hold a red. The views have to be given new colours, not replaced.
        board.BoardEngine.Grid[0, 0].TileId = (int)GemType.BLUE;

        host.Await(board.ExecuteAction(board.BoardEngine, new ShuffleBoardAction().Execute(board.BoardEngine)));

        Assert.True(before.SetEquals(board.Gems));
        AssertAtRest(host);
    }

    [Fact]
    public void A_failed_playback_is_logged_and_the_turn_goes_on()
    {
        using var host = new BoardRehearsal(Layout).Opened();
        // The yellow match empties a place in column 0, so the gem at (0, 0) would have to fall.
        // With its view gone, the playback fails partway.
        host.Board.DestroyGem(host.Board.GemAt(new(0, 0)));

        host.Drag(host.At(4, 3), host.At(4, 2));
        host.Settle();

        host.ExpectError("No gem stands at");
        AssertAtRest(host);
    }

    [Fact]
    public void A_scripted_layout_handed_over_in_the_frame_of_the_change_of_sides_is_laid()
    {
        using var host = new BoardRehearsal(Layout).Opened();
        var board = host.Board;
        board.IsTutorialSetupGemBoardDone = true;
        host.Step();
        // A flag raised a frame before this call does not count as a layout handed over, and the
        // board is still waiting a second later.
        var waiting = board.ReInitBoard();
        host.Advance(seconds: 1);
        Assert.False(waiting.IsCompleted);

        // Drops the call that is still waiting. The layout, the flag and the new call then follow
        // with no frame between them, which is the case under test.
        board.ClearRunningTasks();
        (board.TutorialSetupBoard, board.IsTutorialSetupGemBoardDone) = (BoardRehearsal.Layout([.. Layout.Reverse()]), true);
        host.Await(board.ReInitBoard());

        Assert.Equal(GemType.YELLOW, board.GemAt(new(0, 0)).GemType);
        AssertAtRest(host);
    }

    [Fact]
    public void The_tutorials_layout_is_ready_only_once_its_step_has_moved_on_and_never_after_a_layout_that_fails()
    {
        using var host = new BoardRehearsal(Layout).Opened();
        var board = host.Board;
        var setUp = TutorialActions.Create(TutorialActionType.SetupBoardGems)!;
        bool? isReadyAsTheStepMovesOn = null;
        // Notes the flag at the moment the step completes. It was set to true beforehand, so
        // reading false shows that Execute clears it first and raises it only after the listeners
        // have run.
        setUp.AddOnCompleteListener(() => isReadyAsTheStepMovesOn = board.IsTutorialSetupGemBoardDone);

        board.IsTutorialSetupGemBoardDone = true;
        setUp.SetData(new(string.Join('|', Enumerable.Repeat(1, 35)), IsForce: false));
        setUp.Execute();
        Assert.Equal((false, true), (isReadyAsTheStepMovesOn, board.IsTutorialSetupGemBoardDone));

        // The board has 5 x 7 = 35 cells, so 36 entries cannot be laid. The flag was true from the
        // run before and must end up false.
        setUp.SetData(new(string.Join('|', Enumerable.Repeat(1, 36)), IsForce: false));
        Assert.ThrowsAny<Exception>(setUp.Execute);
        Assert.False(board.IsTutorialSetupGemBoardDone);
    }

    [Fact]
    public void A_status_counts_once_and_outlasts_a_new_dress_until_it_is_scored()
    {
        using var host = new BoardRehearsal(Layout).Opened();
        var gem = host.Board.GemAt(new(0, 0));
        var triple = new TileInfoStatus(GemType.ALL_GEM_TYPE, GemStatusType.MULTIPLIER_GEMS, 3, 0);

        gem.StatusView.Show(triple);
        // The first call applies the multiplier, 3 x 20 = 60, and uses it up, so the second
        // returns the plain 20.
        Assert.Equal([60, 20], [gem.StatusView.GetExtendScore(20), gem.StatusView.GetExtendScore(20)]);

        gem.StatusView.Show(triple);
        gem.SetDataAndConfigDisplay(gem.DataConfig);
        // The new dress hides the status view but keeps its multiplier, which is still paid out
        // once below.
        Assert.False(gem.StatusView.SceneObject.ActiveSelf);
        Assert.Equal([60, 20], [gem.StatusView.GetExtendScore(20), gem.StatusView.GetExtendScore(20)]);
    }

    [Fact]
    public void A_press_left_standing_before_an_ability_is_not_swiped_once_the_board_is_given_back()
    {
        using var host = new BoardRehearsal(Layout).Opened();
        var filter = host.Board.SceneObject.Require<GemBoardViewInputFilter>();
        host.TapAt(host.At(2, 2));
        Assert.True(host.Board.IsInputEnabled);

        filter.DisableBehavior();
        // This press falls while the filter is off, so the later move across two columns has no
        // press to start a swipe from.
        host.PressAt(host.At(3, 3));
        filter.EnableBehavior();
        host.MoveTo(host.At(3, 5));

        Assert.True(host.Board.IsInputEnabled);
        host.Release();
    }

    [Fact]
    public void Each_cover_fade_runs_from_its_own_first_colour_and_the_last_to_end_leaves_its_state()
    {
        using var host = new BoardRehearsal(Layout).Opened();
        var cover = host.Board.BlackCoverWhenDisableInput;
        cover.Cover();
        host.Advance(cover.AnimateDuration * 2);
        Assert.Equal(cover.CoverColor, cover.MainSprite.Color);

        cover.Cover();
        host.Step();
        // Covering a board that is already covered starts again from the fade's first colour, so
        // the alpha is low after one frame instead of staying full.
        Assert.InRange(cover.MainSprite.Color.A, 0, cover.CoverColor.A / 2);

        host.Advance(cover.AnimateDuration / 2);
        // The cover is only about halfway when this begins, so the two fades overlap. The
        // uncovering ends last, and its colour and disabled sprite remain.
        cover.UnCover();
        host.Advance(cover.AnimateDuration * 2);
        Assert.Equal((cover.UnCoverColor, false), (cover.MainSprite.Color, cover.MainSprite.Enabled));
    }

    [Fact]
    public void The_dim_comes_and_goes_at_once_however_often_it_is_asked_for()
    {
        using var host = new BoardRehearsal(Layout).Opened();
        var dim = host.Board.Dim;

        host.Board.DimBoardGame(true);
        host.Step();
        host.Board.DimBoardGame(true);
        host.Step();
        // The second request must not start a fade again, so the full colour stands a frame later.
        Assert.Equal((dim.CoverColor, true), (dim.MainSprite.Color, dim.MainSprite.Enabled));

        host.Board.DimBoardGame(false);
        Assert.False(dim.MainSprite.Enabled);
    }

    /// <summary>
    /// Waits 0.8 seconds for movement to end, then checks that views and grid match, that the root
    /// holds exactly one view per cell with none left over, and that each sprite is within 0.1 of
    /// its cell's centre.
    /// </summary>
    private static void AssertAtRest(BoardRehearsal host)
    {
        host.Advance(seconds: 0.8f);
        Assert.Null(host.Board.FindMismatch());
        Assert.Equal(host.Board.GemViewGrid.Length, host.Board.GemRoot.GetAllInChildren<GemView>().Count);
        Assert.All(host.Board.Gems, gem => Assert.InRange(
            Vector2.Distance(
                gem.DisplaySprite.Transform.Position.Xy(), host.At(gem.PositionInGrid.Row, gem.PositionInGrid.Column)), 0, 0.1f));
    }
}
