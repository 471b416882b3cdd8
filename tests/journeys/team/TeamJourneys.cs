/*
 * Plays through the team pages and the locker room as a player would, with taps, drags and presses
 * found by path, and checks the outcome on screen, in the local player data and in the server's
 * record. Most tests start with Open, which signs reserves into a rich account before the game
 * starts and then goes to the team tab. From there they act, let the game run with Advance or
 * StepUntil, and read the selected preset again through Preset. Where timing or refusal matters,
 * the Wire is told to hold, hang or refuse a service's answer before the tap that sends the call.
 * Checks placed straight after a tap, with no Advance between, are there to pin what happens at
 * once rather than after an animation.
 */
using System.Net;
using System.Numerics;
using QuorVale.Driver;
using QuorVale.Rules;
using QuorVale.Runtime;
using QuorVale.Screens;
using QuorVale.Screens.LockerRoom;
using QuorVale.Screens.Team;
using QuorVale.Services;
using QuorVale.Tests.Shared;
using QuorVale.UI;
using static QuorVale.KVD.Model.Proto.PlayerProto.Types;
using Position = QuorVale.KVD.Type.Proto.Baseballer.Types.Position;

namespace QuorVale.Journeys;

public sealed class TeamJourneys
{
    /// <summary>
    /// Two drags are played: one let go over nothing, which must leave the preset equal to its
    /// copy, and one onto another fielder, which must reach the server after a restart.
    /// </summary>
    [Fact]
    public void A_dragged_swap_survives_a_kill_and_is_uploaded_at_the_next_start()
    {
        using var game = Open();
        // Formation is a mutable message, so a copy is kept; a mere reference could change along
        // with the swap and the comparisons would prove nothing.
        var before = Preset(game).Clone();
        var place = Finger.CenterOf(game.WaitFor("FieldCards/Catcher"));
        game.Drag(place, place + new Vector2(380, -60));
        game.Advance(1);
        Assert.Equal(before, Preset(game));

        game.DragCard("FieldCards/Catcher", "FieldCards/LeftFielder");
        game.Advance(1);
        // The card itself must be back in its own place, within a tenth of a unit, since a swap
        // exchanges the baseballers and not the cards.
        Assert.Equal(0, Vector2.Distance(place, Finger.CenterOf(game.WaitFor("FieldCards/Catcher"))), 0.1);
        game.Restart();
        // The record is the server's side, so the swap must have outlived the restart locally and
        // then been uploaded. The wait ends when the first preset has the former catcher in left
        // field.
        game.StepUntil(() => game.Record.Team.Formation[0].Position[(int)Position.LeftFielder] == before.Position[(int)Position.Catcher]);
        // Both fielders still play after the swap, so nobody's place in the batting order may
        // move.
        Assert.Equal(before.BattingOrder, Preset(game).BattingOrder);
    }

    /// <summary>
    /// The rule is checked at each evaluation of the waiting condition while the tab comes in,
    /// because a field without cards could last a single frame and be gone by the time the page
    /// settles.
    /// </summary>
    [Fact]
    public void The_team_tab_never_shows_its_field_without_its_cards()
    {
        using var game = Open();
        game.Tap("HomeTab");
        game.Advance(1);
        // Home is in front now, so the search includes inactive objects; the page, its field image
        // and one image for each card are picked out before the tab is tapped again.
        var page = Scenes.FindAll<TeamFormationUIModal>(includeInactive: true).Single();
        var field = page.GetAllInChildren<Image>().Single(image => image.Name == "Field");
        var cards = page.Cards.Field.Select(card => card.GetInChildren<Image>()!).ToList();

        game.Tap("TeamTab");
        var frames = 0;
        game.StepUntil(() =>
        {
            var shown = UiTree.Visible();
            // Either the field is not drawn yet, or each card's image is drawn with it. The
            // assertion sits inside the condition so that it runs again with each step.
            Assert.True(!shown.Contains(field) || cards.All(shown.Contains), $"Frame {frames} shows the field without all its cards.");
            frames += shown.Contains(field) ? 1 : 0;
            return game.CanTap("FieldCards/Pitcher");
        });
        // Without this count the test could pass on a field that was never visible, as the
        // assertion above is satisfied while the field is missing.
        Assert.True(frames > 0, "The field was never drawn.");
    }

    /// <summary>
    /// The draw list is built by hand after each change of page, since HidesScene speaks of the
    /// last build. Home must let the 3D scene through, while the formation page and the reserves
    /// page must cover it.
    /// </summary>
    [Fact]
    public void The_team_pages_hide_the_ballpark_that_home_shows_behind_them()
    {
        using var game = Open();
        var drawn = new UiDrawList();
        game.Tap("HomeTab");
        game.Advance(1);
        drawn.Build(density: 1);
        Assert.False(drawn.HidesScene);

        game.OpenTeam();
        game.Advance(1);
        drawn.Build(density: 1);
        Assert.True(drawn.HidesScene, "The 3D scene is drawn under the team's field, where nobody sees it.");

        game.Tap("Buttons/Reserves");
        game.Advance(1);
        drawn.Build(density: 1);
        Assert.True(drawn.HidesScene);
    }

    /// <summary>
    /// Starts its own playthrough in place of Open, because the team has to be entered from the
    /// level screen, and Back must lead there again.
    /// </summary>
    [Fact]
    public void A_reserve_swapped_in_from_the_level_screen_takes_the_batting_slot_and_the_tick_is_remembered()
    {
        using var game = Playthrough.Start(Profile.AfterTutorial, prepare: account => account.SignReserves(1));
        // The one signed reserve was added last, so he is the last entry of the record's list.
        var reserve = game.Record.Team.Baseballers[^1].Id;
        // The shortstop's index in the batting order is taken before the swap, as afterwards his
        // id can no longer be looked up there. The reserve must inherit exactly this index.
        var slot = Preset(game).BattingOrder.IndexOf(Preset(game).Position[(int)Position.ShortStop]);
        game.OpenMap();
        game.OpenLevel(3);
        game.Tap("EditTeam");
        game.Tap("Buttons/Reserves");
        game.Choose("Reserve1", "Swap");
        game.Tap("FieldCards/ShortStop");
        // The tick is set before the question is confirmed; the auto-fill further down would ask
        // the same question again if the tick had not been kept.
        game.Tap("DoNotShowAgain");
        game.Tap("Window/Ok");
        game.Advance(1);
        Assert.Equal(reserve, Preset(game).BattingOrder[slot]);

        game.Tap("Buttons/AutoFill");
        game.Advance(1);
        Assert.False(game.Shows("DoNotShowAgain"));
        game.Tap("Header/Back");
        // EditTeam belongs to the level screen, so being able to tap it shows that Back returned
        // there and not to home.
        game.StepUntil(() => game.CanTap("EditTeam"));
    }

    /// <summary>
    /// Works on the second preset, reached by NextPreset, which is why the server's side is read at
    /// Formation[1] at the end.
    /// </summary>
    [Fact]
    public void Auto_fill_lists_nobody_twice_and_a_failed_upload_is_sent_again()
    {
        // The preparation raises one roster entry's star to 2 so that auto-fill has a reason to
        // pick him. The assignment is skipped when the roster has no such entry.
        using var game = Open(reserves: 0, account => account.Roster.Find("Fenwick")?.Star = 2);
        game.Tap("NextPreset");
        game.Tap("Buttons/AutoFill");
        game.Tap("Window/Ok");
        game.Advance(1);
        var filled = Preset(game);
        Assert.Contains("Fenwick", filled.BattingOrder);
        // Union drops repeated ids, so twelve means nine fielders and three substitutes who all
        // differ. One baseballer listed both on the field and on the bench would bring the count
        // down to eleven.
        Assert.Equal(12, filled.Position.Values.Union(filled.Subs).Count());

        // The server is stopped before the team tab is left, so the upload that leaving sets off
        // cannot arrive. The long Advance lets that attempt run out before the server is back.
        game.StopServer();
        game.Tap("HomeTab");
        game.Advance(25);
        game.StartServer();
        // Opening the team and leaving it once more gives the unsent preset another occasion to be
        // uploaded.
        game.OpenTeam();
        game.Tap("HomeTab");
        game.StepUntil(() => game.Record.Team.Formation[1].BattingOrder.Contains("Fenwick"));
    }

    /// <summary>
    /// Setting the tick is animated and clearing it is not: the first needs an Advance to reach
    /// full size, the second is checked straight after the tap.
    /// </summary>
    [Fact]
    public void The_lineup_question_springs_its_tick_up_when_set_and_hides_it_when_cleared()
    {
        using var game = Open();
        game.Tap("Buttons/AutoFill");
        var tick = game.WaitFor(nameof(SubstituteWarningPopup)).Require<SubstituteWarningPopup>().CheckMark;

        game.Tap("DoNotShowAgain");
        Assert.True(tick.SceneObject.ActiveSelf);
        // A scale below one right after the tap proves that the tick is still growing; one that
        // appeared at full size would fail here.
        Assert.InRange(tick.Transform.LocalScale.X, 0, 0.99f);
        game.Advance(1);
        Assert.Equal(Vector3.One, tick.Transform.LocalScale);

        game.Tap("DoNotShowAgain");
        Assert.False(tick.SceneObject.ActiveSelf);
    }

    /// <summary>The reserve is handed to the formation bench as the batting order starts to give way, and waits there once the page takes taps.</summary>
    [Fact]
    public void A_reserve_swapped_from_over_the_batting_order_waits_on_the_formation_bench()
    {
        using var game = Open(reserves: 1);
        var reserve = game.Record.Team.Baseballers[^1].Id;
        game.Tap("Buttons/BattingOrder");
        game.WaitFor(nameof(TeamUIBattingOrderPage));
        game.Tap("Buttons/Reserves");
        game.Choose("Reserve1", "Swap");
        var page = game.Service<TeamManagementUIModal>().TeamFormationUIModal;
        // Checked before the pages have finished closing: the formation page must already hold the
        // reserve as its swap partner while the batting order page can still be found.
        Assert.Equal(reserve, page.CurrentSwapItem?.BaseballerID);
        Assert.True(Scenes.FindAll<TeamUIBattingOrderPage>().Any(), "The reserve was handed over only once the batting order had gone.");

        game.WaitUntilGone(nameof(TeamReservesUIModal));
        // The swap is completed only when the formation page has stopped being busy, so that the
        // tap on the shortstop's card is taken as the choice of a partner.
        game.StepUntil(() => !page.IsBusy);
        Assert.True(game.Shows("SubstitutePanel/BenchCards/ReservesSlot"));
        game.Tap("FieldCards/ShortStop");
        game.Tap("Window/Ok");
        game.Advance(1);
        Assert.Equal(reserve, Preset(game).Position[(int)Position.ShortStop]);
    }

    /// <summary>Home from the reserves over the batting order starts both closes at once, not one after the other.</summary>
    [Fact]
    public void Home_from_the_reserves_over_the_batting_order_closes_both_pages_at_once()
    {
        using var game = Open(reserves: 1);
        game.Tap("Buttons/BattingOrder");
        game.WaitFor(nameof(TeamUIBattingOrderPage));
        game.Tap("Buttons/Reserves");
        var reserves = game.WaitFor(nameof(TeamReservesUIModal)).Require<TeamReservesUIModal>();
        // The opening has to be over first. A page still coming in is busy too, and the check
        // after the Home tap would then pass without any closing having begun.
        game.StepUntil(() => !reserves.IsBusy);

        game.Tap("Header/Home");
        // Half the leaving time is too short for one page to close fully. If the closes ran one
        // after the other, the reserves page would still be idle at this point.
        game.Advance(Pace.Leave / 2);
        Assert.True(reserves.IsBusy, "The reserves page waited for the batting order to close before it began to close.");
        game.StepUntil(() => game.CanTap("HomeUI/Play"));
    }

    /// <summary>A reserve of one preset may play in the next: he does not wait on its bench, and nobody plays twice there. A field card waits on.</summary>
    [Fact]
    public void Across_a_change_of_preset_a_waiting_reserve_is_let_go_and_a_waiting_field_card_waits_on()
    {
        using var game = Open(reserves: 1);
        var page = game.Service<TeamManagementUIModal>().TeamFormationUIModal;
        game.Tap("Buttons/Reserves");
        game.Choose("Reserve1", "Swap");
        game.WaitUntilGone(nameof(TeamReservesUIModal));
        // The id is read from the bench slot while the reserve waits there, because the swap that
        // follows moves him onto the field.
        var reserve = page.Cards.ReservesSlot.BaseballerID;
        game.Tap("FieldCards/ShortStop");
        game.Tap("Window/Ok");
        game.Advance(1);
        Assert.Equal(reserve, Preset(game).Position[(int)Position.ShortStop]);

        // The first preset now fields the reserve, but the second one does not, so a different set
        // of baseballers is free there and one of them can be picked to wait.
        game.Tap("NextPreset");
        game.Advance(1);
        game.Tap("Buttons/Reserves");
        game.Choose("Reserve1", "Swap");
        game.WaitUntilGone(nameof(TeamReservesUIModal));
        game.Advance(1);
        var other = page.Cards.ReservesSlot.BaseballerID;
        game.Tap("PreviousPreset");
        game.Advance(1);
        // Makes sure of the dangerous case: the one picked under the second preset already plays
        // in the first, so fielding him from the slot would list him twice.
        Assert.Contains(other, Preset(game).Position.Values);
        game.Tap("FieldCards/Pitcher");
        game.Advance(1);
        // A question may or may not come up after this tap. Confirming it when it does lets an
        // unwanted swap go through, so that the checks below would catch it.
        if (game.Shows(nameof(SubstituteWarningPopup)))
        {
            game.Tap("Window/Ok");
            game.Advance(1);
        }

        Assert.False(page.Cards.ReservesSlot.SceneObject.ActiveSelf);
        // Nine different ids in the positions mean that nobody is fielded twice.
        Assert.Equal(9, Preset(game).Position.Values.Distinct().Count());

        // The second half turns to a field card. It must remain the same card object after the
        // change of preset, while the id it carries becomes the catcher of the newly shown preset.
        game.Choose("FieldCards/Catcher", "Swap");
        game.Tap("NextPreset");
        game.Advance(1);
        Assert.Equal(CardAt(game, "FieldCards/Catcher"), page.CurrentSwapItem);
        Assert.Equal(Preset(game).Position[(int)Position.Catcher], page.CurrentSwapItem?.BaseballerID);
    }

    /// <summary>An exchange is written as the rows begin to turn, and is kept when the preset is changed while they turn.</summary>
    [Fact]
    public void Batting_rows_are_exchanged_at_once_and_sorted_by_strength()
    {
        using var game = Open();
        var player = game.Service<PlayerDataMaster>();
        var before = Preset(game).BattingOrder.ToArray();
        // A copy of the second preset's order is kept, since a late write after the change of
        // preset could land there by mistake.
        var other = player.GetFormationAtIndex(1).BattingOrder.ToArray();
        game.Tap("Buttons/BattingOrder");
        game.Choose("TeamBattingOrderItem - 2", "Swap");
        game.Tap("TeamBattingOrderItem - 7");
        // Changing the preset straight after the second row is tapped puts the change in the
        // middle of the turn.
        game.Tap("NextPreset");
        game.Advance(1);
        // Row names count from 1 and indexes from 0, so rows 2 and 7 are entries 1 and 6. With
        // entries 0 to 8 the result reads 0, 6, 2, 3, 4, 5, 1, 7, 8.
        Assert.Equal([before[0], before[6], .. before[2..6], before[1], .. before[7..]], player.GetFormationAtIndex(0).BattingOrder);
        Assert.Equal(other, player.GetFormationAtIndex(1).BattingOrder);

        game.Tap("PreviousPreset");
        game.Advance(1);
        before = [.. Preset(game).BattingOrder];
        game.Choose("TeamBattingOrderItem - 1", "Swap");
        game.Tap("TeamBattingOrderItem - 3");
        // No Advance comes before this check, which proves that the order is written at the tap
        // and not when the rows have finished turning.
        Assert.Equal([before[2], before[1], before[0], .. before[3..]], Preset(game).BattingOrder);

        game.Tap("Buttons/AutoFill");
        game.Tap("Window/Ok");
        game.Tap("Buttons/Home");
        // Waits both for home to take taps and for the server's first preset to equal the local
        // one by value, so the strengths below are read from an order that has been uploaded.
        game.StepUntil(() => game.CanTap("HomeUI/Play") && game.Record.Team.Formation[0].Equals(Preset(game)));
        var strengths = Preset(game).BattingOrder.Select(game.Service<BaseballerData>().GetFinalStrengthScore).ToList();
        // Sorting the strengths from high to low must change nothing; equal strengths may stand in
        // either order.
        Assert.Equal(strengths.OrderDescending(), strengths);
    }

    /// <summary>The row that was chosen first stays chosen while it turns: a row tapped meanwhile is exchanged with it again.</summary>
    [Fact]
    public void The_chosen_batting_row_stays_chosen_until_it_has_turned()
    {
        using var game = Open();
        var before = Preset(game).BattingOrder.ToArray();
        game.Tap("Buttons/BattingOrder");
        var page = game.WaitFor(nameof(TeamUIBattingOrderPage)).Require<TeamUIBattingOrderPage>();
        // Index 1 is the row named with a 2. The row object is held so that its frame can be
        // followed through the states of the swap.
        var chosen = page.BaseballerUIDisplayerList[1];
        game.Tap("TeamBattingOrderItem - 2");
        game.Advance(Pace.Pop);
        Assert.False(chosen.Border.SceneObject.ActiveSelf, "A row that shows its options is framed as if it awaited a partner.");
        game.Tap("Options/Swap");
        Assert.True(chosen.Border.SceneObject.ActiveSelf);
        // While a partner is awaited, the bottom buttons are dimmed to half and let taps through
        // without reacting; at the end of the test they must be fully back.
        Assert.True(page.GroupBottom is { Alpha: 0.5f, Interactable: false, BlocksRaycasts: false });
        game.Tap("TeamBattingOrderItem - 7");
        Assert.Equal(page.BaseballerUIDisplayerList[1], page.CurrentShowOptionItem);
        Assert.False(page.MainScrollRect.Enabled, "The list scrolls while the rows turn.");

        game.Tap("TeamBattingOrderItem - 4");
        // Two exchanges in a row, traced by entry: rows 2 and 7 give 0, 6, 2, 3, 4, 5, 1. Row 2 is
        // still chosen, so tapping row 4 exchanges entries 1 and 3 and gives 0, 3, 2, 6, 4, 5, 1.
        Assert.Equal([before[0], before[3], before[2], before[6], before[4], before[5], before[1], .. before[7..]], Preset(game).BattingOrder);
        game.Advance(1);
        // Once the turning is over the choice is dropped, no row shows its options, and the
        // buttons and the scrolling are given back.
        Assert.Null(page.CurrentShowOptionItem);
        Assert.DoesNotContain(page.BaseballerUIDisplayerList, row => row.Options.SceneObject.ActiveInHierarchy);
        Assert.True(page.GroupBottom is { Alpha: 1, Interactable: true, BlocksRaycasts: true });
        Assert.True(page.MainScrollRect.Enabled);
    }

    /// <summary>With everyone in the preset the reserves page is its heading over an empty list, with nothing said in its place.</summary>
    [Fact]
    public void A_roster_that_is_all_in_the_preset_leaves_the_reserves_page_bare()
    {
        using var game = Open(reserves: 0);
        game.Tap("Buttons/Reserves");
        game.Advance(1);

        var page = Scenes.FindAll<TeamReservesUIModal>().Single();
        var shown = UiTree.Visible();
        Assert.DoesNotContain(page.BaseballerUIDisplayerList, card => card.SceneObject.ActiveInHierarchy);
        // The labels are filtered by what is really drawn, so a hidden message does not count but
        // a visible one of any wording would make the list longer and fail.
        Assert.Equal(["Reserves"], page.GetAllInChildren<Label>().Where(shown.Contains).Select(label => label.Text));
    }

    /// <summary>A list shorter than its view neither scrolls nor clips; a drag begun on the list beside the cards closes a card's options.</summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(40, true)]
    public void The_reserves_list_scrolls_only_when_longer_than_its_view_and_a_drag_on_it_closes_the_options(int reserves, bool scrolls)
    {
        using var game = Open(reserves);
        game.Tap("Buttons/Reserves");
        game.Advance(1);
        var page = Scenes.FindAll<TeamReservesUIModal>().Single();
        // Scrolling and clipping are compared as a pair, so a list that does one without the other
        // fails in either case.
        Assert.Equal((scrolls, scrolls), (page.ScrollRect.Enabled, page.ScrollRect.Require<Mask>().Enabled));

        game.Tap("Reserve1");
        game.Advance(Pace.Pop);
        Assert.NotNull(page.CurrentShowOptionItem);
        // A point half a margin inside the list's left edge, at mid-height, lies on the list but
        // beside its cards, so the drag is taken by the list and not by a card.
        var beside = new Vector2(page.ScrollRect.UiRect.WorldRect.Left + (Gap.Margin / 2), page.ScrollRect.UiRect.WorldRect.Center.Y);
        game.Drag(beside, beside - new Vector2(0, 300));
        Assert.Null(page.CurrentShowOptionItem);
        Assert.False(page.ButtonBGClose.SceneObject.ActiveSelf);
    }

    /// <summary>A team card shows no hand, also after a swap has given it another baseballer.</summary>
    [Fact]
    public void No_team_card_shows_a_hand()
    {
        using var game = Open();
        var page = Scenes.FindAll<TeamFormationUIModal>().Single();

        // The swap makes two cards display another baseballer, which is when a hand could be
        // switched on again.
        game.DragCard("FieldCards/Catcher", "FieldCards/LeftFielder");
        game.Advance(1);

        Assert.All(page.Cards.Field, card => Assert.False(card.Card.Hand!.SceneObject.ActiveInHierarchy));
    }

    /// <summary>
    /// Gives the first batter five gem values and reads the groups of his row: 40 for red and blue,
    /// 25 for green and purple, 10 for yellow. That must make three groups of 2, 2 and 1 gems, the
    /// highest worth first.
    /// </summary>
    [Fact]
    public void Gems_of_equal_worth_share_a_group_in_the_batting_row()
    {
        using var game = Open(reserves: 0);
        var batter = game.Service<BaseballerData>().GetBaseBallerRecord(Preset(game).BattingOrder[0]);
        foreach (var (gem, worth) in new[] { ("RED", 40), ("GREEN", 25), ("BLUE", 40), ("YELLOW", 10), ("PURPLE", 25) })
        {
            // The values are written into the batter's record before the batting order is opened,
            // because the row is filled from the record when the page is shown.
            batter?.BaseStat[1].BaseGemDamage.GemDamage[$"{gem}_1_2"] = new() { Min = worth, Param2 = 1 };
        }

        game.Tap("Buttons/BattingOrder");

        var groups = game.WaitFor("TeamBattingOrderItem - 1").GetAllInChildren<TeamUIBattingOrderItemGemStatsGroup>();
        Assert.Equal([("40", 2), ("25", 2), ("10", 1)], groups.Select(group => (group.ScoreText.Text, group.RootGem.ChildCount)));
    }

    /// <summary>A new level shows its stats at once; a promotion leaves them as they were until the baseballer is shown again.</summary>
    [Fact]
    public void Training_and_promotion_cost_what_the_server_charges_even_when_double_clicked()
    {
        using var game = Open();
        var id = Preset(game).Position[(int)Position.Catcher];
        game.OpenLockerRoom("FieldCards/Catcher");
        var redAtFirst = game.TextOf("RedGem/Value");
        game.WishTopLevel();
        // The button's centre is worked out once, so that both taps fall on the same point
        // whatever the first has done to the button.
        var confirm = Finger.CenterOf(game.WaitFor("Confirm"));
        game.TapAt(confirm);
        game.TapAt(confirm);
        game.WaitFor("LevelUpPanel/Max");
        Assert.NotEqual(redAtFirst, game.TextOf("RedGem/Value"));

        game.Tap("Header/Back");
        // Taken at the top level, before the promotion. The stats must still read the same when
        // the level text has gone back to 1.
        var statsAtFirst = Stats();
        game.Tap("Upgrade");
        game.StepUntil(() => game.ShowsText("Level 1/"));
        Assert.Equal(statsAtFirst, Stats());
        game.Tap("Header/Home");
        game.StepUntil(() => game.CanTap("HomeUI/Play"));
        // Two taps on Confirm must have sent a single level-up, so the training is paid for once;
        // the star count of 2 shows that the promotion went through as well.
        Assert.Single(game.Wire.CallsTo(ServiceCodes.LevelUp));
        Assert.Equal(2, game.Service<BaseballerData>().GetBaseballerStarFromPlayerData(id));
        game.AssertAgreesWithServer();

        static List<string> Stats() => [.. Scenes.FindAll<LockerRoomStatCell>().Select(cell => cell.Value.Text)];
    }

    /// <summary>The team's strength in the header is written when the page is set up, not when a baseballer is trained.</summary>
    [Fact]
    public void The_header_strength_changes_with_a_training_only_when_the_page_is_next_set_up()
    {
        // The label is held rather than looked up each time, so the same text is read before the
        // training, on returning from the locker room, and after the page is opened anew.
        using var game = Open();
        var strength = game.Service<TeamManagementUIModal>().TeamFormationUIModal.Header.Strength;
        var before = strength.Text;
        game.OpenLockerRoom("FieldCards/Catcher");
        game.WishTopLevel();
        game.Tap("Confirm");
        game.WaitFor("LevelUpPanel/Max");
        game.Tap("Header/Back");
        // The first Back leaves the training panel; this one, with its full path, leaves the
        // locker room itself.
        game.Tap("SceneLockerRoomUI/Header/Back");
        game.StepUntil(() => game.CanTap("FieldCards/Pitcher"));
        // The training is done, yet the page was merely uncovered and not set up, so the old
        // strength must still stand there.
        Assert.Equal(before, strength.Text);

        game.Tap("HomeTab");
        game.StepUntil(() => game.CanTap("HomeUI/Play"));
        game.OpenTeam();
        Assert.NotEqual(before, strength.Text);
    }

    /// <summary>
    /// While the locker room is shown it is the active scene, and home's cameras and canvases are off; closing it switches on again
    /// exactly what was on. An opening without an id shows the baseballer shown last.
    /// </summary>
    [Fact]
    public void The_locker_room_switches_home_off_while_shown_and_back_on_as_it_was_and_reopens_for_the_last_baseballer()
    {
        using var game = Open();
        var catcher = Preset(game).Position[(int)Position.Catcher];
        var home = Scenes.Active;
        // Inactive cameras and canvases are included, so that something which was off before and
        // is wrongly switched on by the return is noticed.
        var views = Scenes.FindAll<Camera>(includeInactive: true).Concat<Behaviour>(Scenes.FindAll<Canvas>(includeInactive: true))
            .Where(view => view.SceneObject.Scene == home).ToList();
        // Kept in the same order as the views, which lets the states before and after be compared
        // entry by entry.
        var wasOn = views.ConvertAll(view => view.Enabled);
        // What is really on at this moment: the enabled cameras, and the enabled canvases that sit
        // on home's root objects. These must go dark while the locker room is open.
        var shown = Camera.All.Concat<Behaviour>(home.Roots.ToArray().Select(root => root.Get<Canvas>()).OfType<Canvas>())
            .Where(view => view.Enabled).ToList();

        game.OpenLockerRoom("FieldCards/Catcher");
        Assert.Equal(CommonSceneAndTemplateRef.LockerRoomScene, Scenes.Active.Name);
        Assert.All(shown, view => Assert.False(view.Enabled, view.SceneObject.Path));

        game.Tap("Header/Back");
        game.StepUntil(() => game.CanTap("FieldCards/Pitcher"));
        game.Advance(1);
        Assert.Same(home, Scenes.Active);
        Assert.Equal(wasOn, views.ConvertAll(view => view.Enabled));

        // With null for the id, the loader has to fall back on the baseballer of the previous
        // visit, here the catcher, whose short name is compared with the title.
        game.Service<LockerRoomSceneLoader>().LoadLockerRoomScene(null);
        game.StepUntil(() => game.CanTap("SceneLockerRoomUI/Next"));
        var name = game.Service<BaseballerData>().GetBaseBallerRecord(catcher)?.Visual.ShortName;
        Assert.Equal(name, game.TextOf("SceneLockerRoomUI/Header/Title"));
    }

    /// <summary>
    /// The wish outlasts a visit to the rank panel. Stepping on from the training panel takes its gains away with it, and the next
    /// baseballer is wished his own next level.
    /// </summary>
    [Fact]
    public void The_wished_level_outlasts_the_rank_panel_and_its_gains_go_when_the_next_baseballer_is_shown()
    {
        using var game = Open();
        var (player, baseballers) = (game.Service<PlayerDataMaster>(), game.Service<BaseballerData>());
        var catcher = Preset(game).Position[(int)Position.Catcher];
        List<string> owned = [.. player.PlayerData.ListBaseballers.Keys];
        // The arrows follow the order of the owned list and wrap round, so the remainder turns a
        // catcher in last place into a next baseballer at index 0.
        var next = owned[(owned.IndexOf(catcher) + 1) % owned.Count];
        game.OpenLockerRoom("FieldCards/Catcher");
        // The panel is not open yet, hence the search among inactive objects; the labels are kept
        // so that they can be checked after the panel has gone.
        var gains = Scenes.FindAll<LevelUpPanel>(includeInactive: true).Single().GemStatPlus.Values;
        game.Tap("Upgrade");
        game.Tap("Plus");
        game.Tap("Plus");
        game.Tap("Header/Back");
        game.Tap("Upgrade");
        // The panel starts with a wish one level above the present one, and each tap on Plus adds
        // one: 1 + 2 = 3. Going to the rank panel and back must not reset this.
        Assert.Equal($"Lv {baseballers.GetBaseballerLevelFromPlayerData(catcher) + 3}", game.TextOf("Choice/Wish"));
        Assert.Contains(gains, label => label.SceneObject.ActiveSelf);

        game.Tap("SceneLockerRoomUI/Next");
        game.StepUntil(() => game.CanTap("Upgrade"));
        Assert.DoesNotContain(gains, label => label.SceneObject.ActiveSelf);
        game.Tap("Upgrade");
        // The next baseballer starts at his own level plus one, which shows that the wish of plus
        // three was not carried over to him.
        Assert.Equal($"Lv {baseballers.GetBaseballerLevelFromPlayerData(next) + 1}", game.TextOf("Choice/Wish"));
    }

    /// <summary>What was asked for is paid and written, though the slider has moved on and another baseballer is shown meanwhile.</summary>
    [Fact]
    public void A_training_answered_after_the_wish_changed_and_the_arrows_stepped_on_writes_the_level_that_was_asked_for()
    {
        using var game = Open();
        var catcher = Preset(game).Position[(int)Position.Catcher];
        var level = game.Service<BaseballerData>().GetBaseballerLevelFromPlayerData(catcher);
        game.OpenLockerRoom("FieldCards/Catcher");
        game.Tap("Upgrade");
        // The answer is held before Confirm is tapped, so the wish and the shown baseballer can
        // both change while the request is under way.
        game.Wire.Hold(ServiceCodes.LevelUp);
        game.Tap("Confirm");
        game.Tap("Plus");
        game.Tap("Plus");
        game.Tap("SceneLockerRoomUI/Next");
        game.Advance(0.5f);
        game.Wire.LetThrough(ServiceCodes.LevelUp);
        game.StepUntil(() => game.Service<BaseballerData>().GetBaseballerLevelFromPlayerData(catcher) != level);

        // Lets the game run on after the first change of level, so that a second, later write
        // would show up in the checks below.
        game.Advance(1);
        // Confirm was tapped at a wish of plus one. The two taps on Plus afterwards raise the wish
        // to plus three, and that number must not be what is written.
        Assert.Equal(level + 1, game.Service<BaseballerData>().GetBaseballerLevelFromPlayerData(catcher));
        game.AssertAgreesWithServer();
    }

    /// <summary>The rank panel's button still reads "Level up" when a training answered behind it reaches the cap, and it trains.</summary>
    [Fact]
    public void A_level_up_button_that_a_late_answer_left_at_the_cap_opens_the_training_and_buys_no_star()
    {
        using var game = Open();
        var catcher = Preset(game).Position[(int)Position.Catcher];
        game.OpenLockerRoom("FieldCards/Catcher");
        game.WishTopLevel();
        // Holding the answer lets the rank panel open while the baseballer is still below his top
        // level, which is how its button comes to read "Level up".
        game.Wire.Hold(ServiceCodes.LevelUp);
        game.Tap("Confirm");
        game.Tap("Header/Back");
        game.WaitFor("RankPanel");
        game.Wire.LetThrough(ServiceCodes.LevelUp);
        var level = game.Service<BaseballerData>().GetBaseballerLevelFromPlayerData(catcher);
        game.StepUntil(() => game.Service<BaseballerData>().GetBaseballerLevelFromPlayerData(catcher) != level);

        Assert.Equal("Level up", Scenes.FindAll<RankPanel>().Single().ButtonUpgrade.Label.Text);
        // The button's label is out of date by now, as the top level has been reached. The tap
        // must lead to the training panel, shown at its maximum, and no star may be asked for.
        game.Tap("Upgrade");
        game.WaitFor("LevelUpPanel/Max");
        Assert.Empty(game.Wire.CallsTo(ServiceCodes.StarUp));
    }

    /// <summary>The training panel, opened anew while a level-up waits for its answer, sends no second one.</summary>
    [Fact]
    public void A_second_training_asked_for_before_the_first_is_answered_is_not_sent()
    {
        using var game = Open();
        game.OpenLockerRoom("FieldCards/Catcher");
        game.Tap("Upgrade");
        game.Wire.Hold(ServiceCodes.LevelUp);
        game.Tap("Confirm");
        game.Tap("Header/Back");
        // Opening the panel again and raising the wish makes the second Confirm a different
        // request, yet the first one, still unanswered, must keep it from being sent.
        game.Tap("Upgrade");
        game.Tap("Plus");
        game.Tap("Confirm");
        game.Advance(0.5f);
        game.Wire.LetThrough(ServiceCodes.LevelUp);
        game.Advance(1);

        Assert.Single(game.Wire.CallsTo(ServiceCodes.LevelUp));
        game.AssertAgreesWithServer();
    }

    /// <summary>Nothing is paid or written, and the button waits for its display to be refreshed again.</summary>
    [Fact]
    public void A_training_cut_short_by_its_service_going_off_runs_neither_outcome()
    {
        using var game = Open();
        var catcher = Preset(game).Position[(int)Position.Catcher];
        game.OpenLockerRoom("FieldCards/Catcher");
        game.Tap("Upgrade");
        var (baseballers, currencies) = (game.Service<BaseballerData>(), game.Service<PlayerDataCurrencies>());
        // Reads each currency into a new dictionary, so the balances taken before the training do
        // not follow later changes.
        Dictionary<string, int> Balances() => currencies.GetAllCurrencyIds().ToDictionary(id => id, id => currencies.GetCurrencyValueById(id));
        var (level, balances) = (baseballers.GetBaseballerLevelFromPlayerData(catcher), Balances());
        var confirm = Scenes.FindAll<LevelUpPanel>().Single().ButtonLevelUp;
        // The call is left without an answer, so neither success nor failure can arrive before the
        // service is switched off.
        game.Wire.Hang(ServiceCodes.LevelUp);
        game.Tap("Confirm");
        game.Advance(0.2f);
        var service = game.Service<BaseballerLevelUpService>();
        service.Enabled = false;
        game.Advance(1);

        // The button remains disabled because the step that would enable it belongs to an outcome,
        // and no outcome runs here; the level must be as before.
        Assert.Equal((false, level), (confirm.Interactable, baseballers.GetBaseballerLevelFromPlayerData(catcher)));
        Assert.Equal(balances, Balances());
        game.Wire.Restore();
        // The service is switched on again so that the game is closed in its usual state.
        service.Enabled = true;
    }

    /// <summary>A second opening asked for while the first is under way, as two taps landing in one frame would, is refused.</summary>
    [Fact]
    public void A_second_opening_of_the_locker_room_during_the_first_loads_it_once_and_back_closes_it()
    {
        using var game = Open();
        var loader = game.Service<LockerRoomSceneLoader>();
        var catcher = Preset(game).Position[(int)Position.Catcher];
        // Two calls with no step of the game between them, so the second comes before the first
        // can have finished loading.
        loader.LoadLockerRoomScene(catcher);
        loader.LoadLockerRoomScene(catcher);
        game.StepUntil(() =>
        {
            // Checked at each step of the wait, because a second copy of the scene could be loaded
            // and dropped again before the end.
            Assert.True(LockerRooms() <= 1, "The locker room was loaded twice.");
            return game.CanTap("SceneLockerRoomUI/Next");
        });
        game.Advance(1);
        Assert.Equal(1, LockerRooms());

        game.Tap("Header/Back");
        game.StepUntil(() => game.CanTap("FieldCards/Pitcher"));
        Assert.Equal(0, LockerRooms());

        // Counts the loaded scenes that bear the locker room's name: 1 while it is shown, 0 after
        // Back.
        static int LockerRooms()
        {
            var count = 0;
            foreach (var scene in Scenes.All)
            {
                count += scene.Name == CommonSceneAndTemplateRef.LockerRoomScene ? 1 : 0;
            }

            return count;
        }
    }

    [Fact]
    public void A_recruit_is_fielded_and_trained_at_once_and_a_refused_training_costs_nothing_and_leaves_the_gains_shown()
    {
        using var game = Playthrough.Start(Profile.Rich);
        // The taps run in order from home through the recruiting page to a bought card and back
        // out; each path needs the page that the one before it opened.
        Array.ForEach(
            ["HomeUI/Recruit", "BigBannerRow0/Row/Banner", "Buy1", "Card1/Back", "X1/Close", "Heading/Back"], path => game.Tap(path));
        game.StepUntil(() => game.CanTap("BigBannerRow0/Row/Banner"));
        game.Tap("Back");
        // The recruit is the newest entry of the record, and as he is in no preset yet he also
        // appears as the first reserve.
        var recruit = game.Record.Team.Baseballers[^1].Id;
        game.OpenTeam();
        game.Tap("Buttons/Reserves");
        game.Choose("Reserve1", "Swap");
        game.Tap("FieldCards/Pitcher");
        game.Tap("Window/Ok");
        game.StepUntil(() => game.CanTap("Buttons/Reserves"));
        game.OpenLockerRoom("FieldCards/Pitcher");

        game.Wire.Answer(ServiceCodes.LevelUp, HttpStatusCode.Unauthorized);
        game.Tap("Upgrade");
        var confirm = Scenes.FindAll<LevelUpPanel>().Single().ButtonLevelUp;
        // Null means that no level-up was sent. The later comparison with false therefore fails as
        // well if the request never went out.
        bool? usableWhileAsked = null;
        // Notes the button's state at the moment a level-up is sent; calls to other services leave
        // the noted value alone.
        game.Wire.Sent += code => usableWhileAsked = code == ServiceCodes.LevelUp ? confirm.Interactable : usableWhileAsked;
        game.Tap("Confirm");
        game.Advance(1);
        game.AssertAgreesWithServer();
        // Disabled while the server was being asked, enabled again after the refusal, so that the
        // training can be tried once more.
        Assert.Equal((false, true), (usableWhileAsked, confirm.Interactable));
        game.Wire.Restore();
        var gains = Gains();
        game.Tap("Confirm");
        game.StepUntil(() => game.ShowsText("Level 2/"));
        Assert.Equal(gains, Gains());

        // After the restart the position and the level must still be there, which shows that both
        // had been stored and were not just displayed.
        game.Restart();
        game.StepUntil(() => game.CanTap("HomeUI/Play"));
        Assert.Equal(recruit, Preset(game).Position[(int)Position.Pitcher]);
        Assert.Equal(2, game.Service<BaseballerData>().GetBaseballerLevelFromPlayerData(recruit));

        // The gains of the level just reached stay shown until the wish changes.
        static List<string> Gains() => [.. Scenes.FindAll<LevelUpPanel>().Single().GemStatPlus.Values
            .Where(label => label.SceneObject.ActiveSelf).Select(label => label.Text)];
    }

    /// <summary>
    /// Steps backwards through all owned baseballers, one tap each, opening the training panel
    /// before each step. After as many steps as there are baseballers it has come back to the
    /// catcher.
    /// </summary>
    [Fact]
    public void Every_owned_baseballer_can_be_shown_from_the_training_panel_with_his_own_pitches_and_stars()
    {
        using var game = Open(reserves: 12);
        game.OpenLockerRoom("FieldCards/Catcher");
        List<string> owned = [.. game.Service<PlayerDataMaster>().PlayerData.ListBaseballers.Keys];
        var at = owned.IndexOf(Preset(game).Position[(int)Position.Catcher]);
        for (var step = 1; step <= owned.Count; step++)
        {
            game.Tap("Upgrade");
            game.WaitFor("LevelUpPanel/Choice");
            game.Tap("SceneLockerRoomUI/Previous");

            // Adding twice the count keeps the left side of the remainder from going negative,
            // even at the last step. With 5 owned, a start at 1 and step 3, this is (1 - 3 + 10) %
            // 5 = 3, the same as walking 1, 0, 4, 3.
            var shown = owned[(at - step + (2 * owned.Count)) % owned.Count];
            var record = game.Service<BaseballerData>().GetBaseBallerRecord(shown);
            var room = Scenes.FindAll<LockerRoomManager>().Single();
            Assert.Equal(record?.Visual.ShortName, room.BaseballerNameTxt.Text);
            Assert.All(room.LevelStars.Slots, slot => Assert.True(slot.SceneObject.ActiveSelf, "A star slot beyond his rarity's cap was hidden."));
            // The lit stars must match the stars he has, while the check above wants the slots
            // themselves shown whatever his cap is.
            Assert.Equal(
                game.Service<BaseballerData>().GetBaseballerStarFromPlayerData(shown), room.LevelStars.Lit.Count(star => star.SceneObject.ActiveSelf));
            // Rows that are switched off or have no title do not count as pitches. A missing
            // record would make the expected value null and fail the comparison.
            Assert.Equal(
                record?.PitchingStyles.Select(style => style.Id).Count(),
                game.FindAll("StyleList").Single().GetAllInChildren<PitchingStyleStatusAffectItem>()
                    .Count(row => row.SceneObject.ActiveSelf && row.TextTitle.Text.Length > 0));
        }
    }

    /// <summary>One that cannot be shown is stepped past, not stepped onto again, and the arrows come round to the first.</summary>
    [Fact]
    public void The_arrows_step_past_an_owned_baseballer_who_has_no_record_and_come_round()
    {
        using var game = Open();
        var player = game.Service<PlayerDataMaster>();
        // Added to the local player data alone, with an id that has no baseballer record, so the
        // locker room has nothing to show for him.
        player.PlayerData.AddBaseballer(new() { Id = "Unlisted", Level = 1, Star = 1 });
        var catcher = Preset(game).Position[(int)Position.Catcher];
        var name = game.Service<BaseballerData>().GetBaseBallerRecord(catcher)?.Visual.ShortName;
        game.OpenLockerRoom("FieldCards/Catcher");
        var room = Scenes.FindAll<LockerRoomManager>().Single();

        // The count includes the added one, whose turn uses up a tap although he is not shown.
        // That makes one tap for each owned id a full round; an arrow that stuck on him would not
        // get back to the catcher.
        for (var step = 0; step < player.PlayerData.ListBaseballers.Count; step++)
        {
            game.Tap("SceneLockerRoomUI/Next");
        }

        Assert.Equal(name, room.BaseballerNameTxt.Text);
    }

    /// <summary>The substitute leaves the benches of every preset, and the formation page's bench shows him no more.</summary>
    [Fact]
    public void A_fielder_cannot_be_released_but_a_substitute_leaves_every_bench()
    {
        using var game = Open();
        game.OpenLockerRoom("FieldCards/Pitcher");
        game.Tap("Release");
        game.Tap("CannotReleaseWarningPopup/Window/Ok");
        game.Tap("Header/Back");

        // The first substitute of the selected preset is the one shown on the card Substitute1,
        // and his id is noted before the release removes it.
        var leaver = Preset(game).Subs[0];
        game.Tap("Buttons/Substitutes");
        game.OpenLockerRoom("Substitute1");
        game.Tap("Release");
        // Declining once and asking again shows that a "No" neither releases him nor keeps the
        // button from working.
        game.Tap("No");
        game.Tap("Release");
        // The button that asks and the one that confirms share the name Release, so the question
        // has to be open before the second tap, or the tap might find the first button again.
        game.StepUntil(() => game.CanTap("No"));
        game.Tap("Release");
        game.StepUntil(() => game.CanTap("FieldCards/Pitcher"));
        Assert.All(game.Service<PlayerDataMaster>().SyncFormations, preset => Assert.DoesNotContain(leaver, preset.Subs));
        Assert.DoesNotContain(game.Record.Team.Baseballers, owned => owned.Id == leaver);
        game.AssertAgreesWithServer();

        game.Tap("Buttons/Substitutes");
        game.Advance(1);
        // Inactive cards are left out, as a card that is not displayed may still carry an old id.
        var shown = Scenes.FindAll<TeamUIBaseballerItem>().Where(card => card.SceneObject.ActiveInHierarchy);
        Assert.DoesNotContain(leaver, shown.Select(card => card.BaseballerID));
    }

    /// <summary>
    /// The leaver is free in the selected first preset but pitches in the second, so he may go. The
    /// first substitute of the second preset must then take over his position and leave the bench.
    /// </summary>
    [Fact]
    public void One_who_bats_only_in_another_preset_can_go_and_a_substitute_takes_his_place_there_as_on_the_server()
    {
        var leaver = "";
        // Open signs the reserves before it runs this preparation, so the last entry of the record
        // is a signed reserve. The variable is filled while the game starts and can be used once
        // Open returns.
        using var game = Open(prepare: account =>
        {
            leaver = account.Record.Team.Baseballers[^1].Id;
            var other = account.Record.Team.Formation[1];
            // He replaces the pitcher in the batting order as well as in the position, which keeps
            // the two lists of the preset in agreement.
            var pitcher = other.Position[(int)Position.Pitcher];
            (other.BattingOrder[other.BattingOrder.IndexOf(pitcher)], other.Position[(int)Position.Pitcher]) = (leaver, leaver);
        });
        var player = game.Service<PlayerDataMaster>();
        // Read before the release, since afterwards he is no longer on that bench.
        var successor = player.GetFormationAtIndex(1).Subs[0];
        game.Tap("Buttons/Reserves");
        bool IsHis(TeamUIBaseballerItem card) => card.BaseballerID == leaver && card.SceneObject.ActiveInHierarchy;
        game.StepUntil(() => Scenes.FindAll<TeamUIBaseballerItem>().Any(IsHis));

        // The number in a reserve card's name depends on where it stands in the list, so the name
        // is taken from the card that shows the leaver.
        game.Choose(Scenes.FindAll<TeamUIBaseballerItem>().First(IsHis).SceneObject.Name, "Release");
        game.StepUntil(() => game.CanTap("No"));
        game.Tap("Release");
        game.StepUntil(() => !player.CheckBaseballerExist(leaver));
        Assert.DoesNotContain(Scenes.FindAll<TeamUIBaseballerItem>(), IsHis);

        var other = player.GetFormationAtIndex(1);
        Assert.Equal((successor, false), (other.Position[(int)Position.Pitcher], other.Subs.Contains(successor)));
        game.AssertAgreesWithServer();
    }

    /// <summary>
    /// Turns each release case into one run of the theory below; a case brings its own preparation,
    /// selected preset, leaver and expected outcome.
    /// </summary>
    public static TheoryData<ReleaseCase> ReleaseCases => [.. ReleaseCase.All];

    [Theory]
    [MemberData(nameof(ReleaseCases))]
    public void A_release_from_the_locker_room_is_refused_for_one_who_bats_in_the_selected_preset(ReleaseCase release)
    {
        using var game = Open(prepare: release.Arrange);
        // Brings the case's preset to the front with one tap for each index; a case on the first
        // preset, index 0, taps nothing.
        for (var step = 0; step < release.SelectedPreset; step++)
        {
            game.Tap("NextPreset");
            game.Advance(1);
        }

        // The whole server record is copied, so that a refusal can be shown to have changed
        // nothing at all in it.
        var (leaver, before) = (release.Leaver(game.Record), game.Record.Clone());
        var player = game.Service<PlayerDataMaster>();

        Confirm(game, leaver);
        // Either the refusal or the question may appear, and the case decides below which is
        // expected. If the wrong one came, the next tap would look for a button that is not there.
        game.StepUntil(() => game.CanTap(CannotReleaseOk) || game.CanTap("Release"));

        if (release.MayGo)
        {
            game.Tap("Release");
            game.StepUntil(() => !player.CheckBaseballerExist(leaver));
            game.Advance(1);
            // The text of a message lists its fields, so searching it for the id covers the
            // positions, the batting order and the benches at once.
            Assert.DoesNotContain(leaver, game.Record.Team.ToString());
            Assert.All(player.SyncFormations, preset => Assert.DoesNotContain(leaver, preset.ToString()));
            game.AssertAgreesWithServer();
        }
        else
        {
            game.Tap(CannotReleaseOk);
            game.Advance(1);
            Assert.Equal(before, game.Record);
        }
    }

    /// <summary>A refusal by the server closes the warning and says nothing more; the reserve's options come back.</summary>
    [Fact]
    public void A_release_that_the_server_refuses_changes_nothing_and_shows_no_message()
    {
        using var game = Open();
        var reserve = game.Record.Team.Baseballers[^1].Id;
        var before = game.Record.Clone();
        // 470 is not a named member of HttpStatusCode, so it has to be cast.
        game.Wire.Answer(ServiceCodes.Release, (HttpStatusCode)470);
        game.Tap("Buttons/Reserves");
        game.Choose("Reserve1", "Release");
        game.StepUntil(() => game.CanTap("No"));
        game.Tap("Release");
        game.WaitUntilGone("No");

        // Watches for up to a second and must come back empty-handed; a message that opened a
        // little after the question had closed would be caught too.
        Assert.False(game.TryStepUntil(() => game.Shows("CannotReleaseWarningPopup") || game.Shows("DialoguePopup"), seconds: 1));
        Assert.True(game.Service<PlayerDataMaster>().CheckBaseballerExist(reserve));
        Assert.Equal(before.Team, game.Record.Team);
        // The team was not changed, so there must be nothing to upload either.
        Assert.Empty(game.Wire.CallsTo(ServiceCodes.FormationUpdate));
    }

    /// <summary>
    /// The first part is checked with no Advance after the second tap: the chosen card already
    /// stands on its partner and the ids are already exchanged. After the animation the cards are
    /// home again and the preset holds the exchange.
    /// </summary>
    [Fact]
    public void A_card_swapped_by_tapping_is_set_down_on_the_other_and_turns_back_in_its_own_place()
    {
        using var game = Open();
        var (pitcher, catcher) = (CardAt(game, "FieldCards/Pitcher"), CardAt(game, "FieldCards/Catcher"));
        // Positions and ids are noted before the swap, because both change at the tap.
        var (home, there) = (pitcher.Transform.Position, catcher.Transform.Position);
        var (first, second) = (pitcher.BaseballerID, catcher.BaseballerID);

        game.Choose("FieldCards/Pitcher", "Swap");
        game.Tap("FieldCards/Catcher");

        Assert.Equal(there, pitcher.Transform.Position);
        Assert.Equal((second, first), (pitcher.BaseballerID, catcher.BaseballerID));
        game.Advance(0.1f);
        // The comparison with a missing CanvasGroup's null is false, so a card without one fails
        // here and does not slip through.
        Assert.True(catcher.Get<CanvasGroup>()?.Alpha < 1, "The tapped card did not play its swap.");
        game.Advance(1);
        Assert.Equal(home, pitcher.Transform.Position);
        Assert.Equal(1, catcher.Get<CanvasGroup>()?.Alpha);
        Assert.Equal((second, first), (Preset(game).Position[(int)Position.Pitcher], Preset(game).Position[(int)Position.Catcher]));
    }

    /// <summary>Let go over nothing, a dragged card is back in its place at once; let go over another, it is set down where that one stands.</summary>
    [Fact]
    public void A_card_dragged_onto_another_is_set_down_on_it_and_turns_back_in_its_own_place()
    {
        using var game = Open();
        var catcher = CardAt(game, "FieldCards/Catcher");
        // The card's own place and its target's are taken while both are at rest.
        var (home, there) = (catcher.Transform.Position, CardAt(game, "FieldCards/LeftFielder").Transform.Position);
        var place = Finger.CenterOf(catcher.SceneObject);

        game.Drag(place, place + new Vector2(380, -60));
        Assert.Equal(home, catcher.Transform.Position);

        game.DragCard("FieldCards/Catcher", "FieldCards/LeftFielder");
        Assert.Equal(there, catcher.Transform.Position);
        game.Advance(1);
        Assert.Equal(home, catcher.Transform.Position);
    }

    /// <summary>A held card leaves the page as it was until it is let go; a field card comes to the front of its row, a bench card does not.</summary>
    [Fact]
    public void A_held_card_keeps_the_chosen_card_and_the_page_buttons_until_it_is_let_go_and_only_a_field_card_comes_to_the_front()
    {
        using var game = Open();
        var page = game.Service<TeamManagementUIModal>().TeamFormationUIModal;
        var (pitcher, catcher) = (CardAt(game, "FieldCards/Pitcher"), CardAt(game, "FieldCards/Catcher"));
        game.Choose("FieldCards/Pitcher", "Swap");
        var place = Finger.CenterOf(catcher.SceneObject);
        // The finger goes down, moves a little and then farther, and is not lifted, so the checks
        // that follow see the page in the middle of a drag.
        game.PressAt(place);
        game.MoveTo(place + new Vector2(40, 40));
        game.MoveTo(place + new Vector2(380, -60));

        // The pitcher was chosen first and must remain both the card with options and the swap
        // partner while another card is being held.
        Assert.Equal((pitcher, pitcher), (page.CurrentShowOptionItem, page.CurrentSwapItem));
        Assert.False(page.BottomGroup.SceneObject.ActiveSelf);
        Assert.True(page.DraggingItemFrame.SceneObject.ActiveSelf);
        // The last child among its siblings is drawn over the others, so the order in the row
        // brings the card forward and no separate canvas sorting is needed.
        Assert.Equal(catcher.Transform.Parent!.ChildCount - 1, catcher.Transform.SiblingIndex);
        Assert.False(catcher.Require<Canvas>().OverrideSorting);
        game.Release();
        Assert.Equal((null, null), (page.CurrentShowOptionItem, page.CurrentSwapItem));
        Assert.False(page.DraggingItemFrame.SceneObject.ActiveSelf);

        game.Tap("Buttons/Substitutes");
        game.Advance(1);
        var seat = CardAt(game, "SubstitutePanel/BenchCards/Substitute1");
        var from = Finger.CenterOf(seat.SceneObject);
        game.PressAt(from);
        game.MoveTo(from + new Vector2(40, 40));
        game.MoveTo(from + new Vector2(0, -300));
        // Unlike the field card, a held bench card keeps its place in the row, so it still comes
        // before the reserves slot.
        Assert.True(seat.Transform.SiblingIndex < page.Cards.ReservesSlot.Transform.SiblingIndex, "A bench card came to the front.");
        Assert.False(seat.Require<Canvas>().OverrideSorting);
        game.Release();
    }

    /// <summary>A page button puts the option buttons away; the chosen card keeps its frame until the options are left.</summary>
    [Fact]
    public void A_page_button_puts_the_options_away_and_leaves_the_chosen_card_framed_until_the_options_are_left()
    {
        using var game = Open();
        var page = game.Service<TeamManagementUIModal>().TeamFormationUIModal;
        var pitcher = CardAt(game, "FieldCards/Pitcher");
        game.Tap("FieldCards/Pitcher");
        // The options must be open to begin with, otherwise finding them closed later would say
        // nothing.
        Assert.True(pitcher.PopupWhenTouch.SceneObject.ActiveSelf);

        game.Tap("Buttons/Substitutes");
        game.Advance(1);
        Assert.Null(page.CurrentShowOptionItem);
        Assert.False(pitcher.PopupWhenTouch.SceneObject.ActiveSelf);
        // The frame outlives the options: it goes when the bench is closed, not when the page
        // button is tapped.
        Assert.True(page.DraggingItemFrame.SceneObject.ActiveSelf);

        game.Tap("SubstitutePanel/Close");
        game.WaitUntilGone("SubstitutePanel");
        Assert.False(page.DraggingItemFrame.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_bench_rises_into_view_before_a_tap_beside_it_closes_it_stays_up_through_a_change_of_preset_and_sinks_away()
    {
        using var game = Open();
        var tapBeside = game.Service<TeamManagementUIModal>().TeamFormationUIModal.ButtonBGClose.SceneObject;
        game.Tap("Buttons/Substitutes");
        var panel = game.WaitFor("SubstitutePanel").Require<UiRect>();
        // Below zero means that the panel is still under its resting place and has only started to
        // rise.
        Assert.InRange(panel.AnchoredPosition.Y, float.MinValue, -1);
        Assert.False(tapBeside.ActiveSelf, "A tap beside the bench closes it before it has risen.");
        // Back is pressed during the rise by calling its handler directly. The bench must come up
        // all the same, as the next check shows.
        game.Service<TeamManagementUIModal>().TeamFormationUIModal.InOnPressBack();

        game.Advance(1);
        Assert.Equal(0, panel.AnchoredPosition.Y);
        Assert.True(tapBeside.ActiveSelf);
        game.Tap("NextPreset");
        game.Advance(1);
        Assert.True(game.Shows("SubstitutePanel"));
        Assert.Equal(0, panel.AnchoredPosition.Y);
        // A preset without substitutes is expected to show an empty id on the first seat, which is
        // why null is turned into an empty string.
        Assert.Equal(Preset(game).Subs.FirstOrDefault() ?? "", CardAt(game, "SubstitutePanel/BenchCards/Substitute1").BaseballerID);
        game.Tap("SubstitutePanel/Close");
        game.WaitUntilGone("SubstitutePanel");
        Assert.True(game.CanTap("Buttons/Substitutes"));
    }

    /// <summary>
    /// Calls the picking rule directly, with no game running. Five candidates make five picks, and
    /// their order shows which rule was used for each.
    /// </summary>
    [Fact]
    public void Fielders_are_picked_by_position_then_from_later_in_their_group_then_by_strength()
    {
        var picks = LineupRules.PickFielders(
        [
            new("tied", Position.Pitcher, 50, Level: 1), new("ace", Position.Pitcher, 50, Level: 2), new(
                "centre", Position.CenterFielder, 90),
            new("right", Position.RightFielder, 10), new("slugger", Position.Batter, 99),
        ]);

        // The ace and the tied one are both pitchers of strength 50, and the higher level wins.
        // The right fielder, at 10, is picked before the centre fielder, at 90, so strength does
        // not decide there. The slugger, at 99, then comes before the tied one, at 50, who ends up
        // as shortstop.
        Assert.Equal(["ace", "right", "centre", "slugger", "tied"], picks.Values);
        Assert.Equal(Position.ShortStop, picks.Keys.Last());
    }

    private const string CannotReleaseOk = "CannotReleaseWarningPopup/Window/Ok";

    /// <summary>Asks to release him as the locker room's release button does, which also takes those whom no card shows.</summary>
    private static void Confirm(Playthrough game, string leaver) => game.Service<BaseballerReleaseService>()
        .ConfirmOrRefuseAsync(game.Service<TeamManagementUIModal>().VarHomeRootUI.Value, leaver, onCancel: null, onReleased: () => { }).Forget();

    /// <summary>
    /// Waits for the object at the path and requires its card component, so a path that leads to
    /// something else fails at once.
    /// </summary>
    private static TeamUIBaseballerItem CardAt(Playthrough game, string path) => game.WaitFor(path).Require<TeamUIBaseballerItem>();

    /// <summary>
    /// Asks for the selected formation anew on each call, so after a change of preset or a restart
    /// it gives the one that is then current.
    /// </summary>
    private static Formation Preset(Playthrough game) => game.Service<PlayerDataMaster>().GetSelectedFormation();

    /// <summary>
    /// Starts a rich account with two reserves unless told otherwise and returns with the team page
    /// opened. The caller owns the playthrough and disposes of it.
    /// </summary>
    private static Playthrough Open(int reserves = 2, Action<Server.Players.Account>? prepare = null)
    {
        var game = Playthrough.Start(Profile.Rich, prepare: account =>
        {
            account.SignReserves(reserves);
            // Runs after the reserves are signed, so a test's own preparation can find them at the
            // end of the roster and place them.
            prepare?.Invoke(account);
        });
        game.OpenTeam();
        return game;
    }
}
