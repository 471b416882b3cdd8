/*
 * Plays matches under the older stat panels, concepts 1 to 4, and checks what their cards, score
 * plates, wheel and result screen show. Each journey starts at the first pitch through
 * OlderConceptVerbs.AtFirstPitch, then either plays real turns or calls the methods of a panel,
 * card or screen directly. Time moves only when a test asks for it with Advance, StepUntil, Await
 * or a driver verb, so a label read right after a call shows its state before any animation. Racks
 * and Concept3Scores give concepts 2 and 3 a common shape, because their panels keep scores in
 * different members.
 */
using System.Globalization;
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Game.Hud.Older;
using QuorVale.Game.Match;
using QuorVale.InGameShareData;
using QuorVale.Match3;
using QuorVale.Runtime;
using QuorVale.Screens;

namespace QuorVale.Journeys;

public sealed class OlderConceptJourneys
{
    /// <summary>
    /// The last figure counts the cards of the whole panel, not of one side: the 8 of concept 1 are
    /// four for the player and four for the opponent. With 0, no GemInfoCard may be fully up, and
    /// the check of the side is skipped.
    /// </summary>
    [Theory]
    [InlineData(1, typeof(PhaseBattingAndPitchingUIConcept1), 8)]
    [InlineData(2, typeof(PhaseBattingAndPitchingUIConcept2), 5)]
    [InlineData(3, typeof(PhaseBattingAndPitchingUIConcept3), 5)]
    [InlineData(4, typeof(PhaseBattingAndPitchingUIConcept1_1), 0)]
    public void Each_concept_plays_a_match_to_its_end_with_its_own_cards_up_for_every_pitch(int concept, Type panelType, int cards)
    {
        using var game = OlderConceptVerbs.AtFirstPitch(concept);
        var panel = game.StatPanel<OlderStatPanel>();
        Assert.IsType(panelType, panel);
        // Concept 1 passes without a run speed; under the other three the active player's final
        // stats must hold one above zero.
        Assert.True(concept == 1 || game.Match.Data.CurrentBattingTeam.ActiveBaseballer.FinalStats.RunSpeed > 0);

        // The loop ends when WaitForMove finds no further move to wait for, and WaitForResult then
        // has to find the result.
        while (game.WaitForMove())
        {
            // A match that never ends fails here once the turn count passes 400, instead of
            // looping forever.
            Assert.InRange(game.Flow.TurnCount, 0, 400);
            // The count must match exactly, so a card too many fails as well as one too few, and a
            // card still fading in is not counted until its alpha is 1. Comparing the sides keeps
            // cards left from the other half of the inning from passing for the new ones.
            game.StepUntil(
                () => panel.GetAllInChildren<GemInfoCard>().Count(card => card.RootCanvasGroup.Alpha == 1 && card.IsShow) == cards
                    && (cards == 0 || panel.IsUserAsBatter == game.Match.Data.IsPlayerBatting),
                seconds: 5);
            game.PlayTurn();
        }

        game.WaitForResult();
    }

    /// <summary>
    /// Each pitch must bring up the player's cards with fresh numbers while the player can still
    /// move, even if the opponent's cards from the pitch before were still showing when it began.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void Concepts_2_and_3_bring_the_cards_up_for_a_pitch_that_begins_while_the_last_one_still_closes(int concept)
    {
        using var game = OlderConceptVerbs.AtFirstPitch(concept);
        var panel = game.StatPanel<OlderStatPanel>();
        var (player, opponent) = Racks(panel);
        var beganWhileClosing = 0;
        // Counts the base phases that begin while an opponent's card still shows. The last
        // assertion needs at least one, or the journey would pass without having met the overlap
        // it is about.
        using var listening = DataBindingRegistry.Instance.Bind<SimulateStatus>(status =>
            beganWhileClosing += status.IsBase && opponent.Any(card => card.IsShow) ? 1 : 0);
        var pitched = 0;

        // Two turns with the player pitching are enough to stop; batting turns are played on the
        // way but not counted.
        while (pitched < 2 && game.WaitForMove())
        {
            Assert.InRange(game.Flow.TurnCount, 0, 60);
            var turn = game.Flow.TurnCount;
            var isBatting = game.Match.Data.IsPlayerBatting;
            var stats = game.Match.GameStatisticsInfo;
            // The numbers come from the list for the concept and for the side the player is on.
            // Concept 3 while pitching matches none of the first three arms and takes the last.
            var damage = (concept, isBatting) switch
            {
                (2, true) => stats.ListOfBatterGemDamageConcept2,
                (2, false) => stats.ListOfPitcherGemDamageConcept2,
                (_, true) => stats.ListOfBatterGemDamageConcept3,
                _ => stats.ListOfPitcherGemDamageConcept3,
            };
            // The opponent's cards must be gone, and each of the player's must show the damage of
            // its own gem. Comparing the two counts catches a gem that has damage but no card.
            game.StepUntil(
                () => panel.IsUserAsBatter == isBatting && !opponent.Any(card => card.IsShow)
                    && player.Count() == damage.Count
                    && player.All(card => card.IsShow && card.RootCanvasGroup.Alpha == 1 && card.TextScore.Text == $"{damage[card.GemType]}"),
                seconds: 6);
            // The wait may last up to six seconds, so the turn is compared with the one noted
            // before it: cards that came up during a later turn do not count.
            Assert.True(game.IsPlayersMove && game.Flow.TurnCount == turn, "The cards came up only once the board had been played.");

            // A take, like a called strike, is over on the field before the last pitch's stats have closed.
            if (isBatting)
            {
                game.ChooseStyle("Take");
            }
            else
            {
                pitched++;
            }

            game.PlayTurn();
        }

        Assert.True(beganWhileClosing > 0);
    }

    /// <summary>
    /// Plays one real move and compares both labels with the engine's own result, whichever side
    /// the player is on.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void Concepts_2_and_3_show_both_sides_final_scores_once_a_pitch_is_decided(int concept)
    {
        using var game = OlderConceptVerbs.AtFirstPitch(concept);
        // Gives both concepts the same three things: the plate whose appearance marks the
        // decision, the player's label and the opponent's. The cast makes the two branches one
        // tuple type.
        var (plate, own, other) = game.StatPanel<OlderStatPanel>() is PhaseBattingAndPitchingUIConcept2 second
            ? ((AppearingWidget)second.ObjectFinaleScore2Player, second.ObjectFinaleScore2Player.TextFinalScore,
                second.ObjectFinaleScore2Opponent.TextFinalScore)
            : Concept3Scores(game.StatPanel<PhaseBattingAndPitchingUIConcept3>());
        // Read before the move, because the sides may have changed by the time the scores are
        // compared.
        var isBatting = game.Match.Data.IsPlayerBatting;

        game.Make(game.BestMove());
        game.StepUntil(() => plate.IsShow, seconds: 30);
        var scores = ((FieldEngine.FieldEngineConcept1_2)game.Match).ScoreCalculatorResult;
        // The engine names its scores by role, the panel by owner: a batting player owns the
        // batter's score, a pitching one the pitcher's.
        var (ownScore, otherScore) = isBatting
            ? (scores.batterFinalScore, scores.pitcherFinalScore)
            : (scores.pitcherFinalScore, scores.batterFinalScore);
        // The labels are waited for rather than read at once, as the plate can be up before they
        // have reached their final numbers.
        game.StepUntil(() => own.Text == $"{ownScore}" && other.Text == $"{otherScore}", seconds: 5);

        // A score above zero keeps the comparison of labels from passing on an empty "0".
        Assert.True(ownScore > 0);
        Assert.Equal(concept == 3, game.Flow.IsFinishStepConcept3);
    }

    /// <summary>
    /// Watches a whole pitch for a card larger than its normal size, which would give a highlight
    /// away.
    /// </summary>
    [Fact]
    public void Concept_1_keeps_to_the_base_stats_once_a_pitch_is_decided()
    {
        using var game = OlderConceptVerbs.AtFirstPitch(1);
        var cards = game.StatPanel<PhaseBattingAndPitchingUIConcept1>().ListItemPlayerInfo;
        var isHighlighted = false;
        // Once true it stays true, so a highlight that has shrunk back before the end is still
        // remembered.
        bool Highlighted() => isHighlighted |= cards.Any(card => card.Transform.LocalScale.X > 1);

        game.Make(game.BestMove());
        // Stops at the first highlight, or when a turn has been counted and the move is the
        // player's again, which means the pitch ran its course without one.
        game.StepUntil(() => Highlighted() || (game.Flow.TurnCount > 0 && game.IsPlayersMove), seconds: 60);

        Assert.False(isHighlighted, "The final stats highlight the blue card, and nothing in a match calls them.");
    }

    /// <summary>
    /// The card has two images for affected gems. A shorter list does not hide the image it leaves
    /// unfilled; only an empty list hides them.
    /// </summary>
    [Fact]
    public void A_concept_1_card_fills_an_image_for_each_affected_gem_and_hides_them_all_only_with_none()
    {
        using var game = OlderConceptVerbs.AtFirstPitch(1);
        var card = game.StatPanel<PhaseBattingAndPitchingUIConcept1>().ListItemPlayerInfo.First();
        bool[] Shown() => [.. card.ListImagesGemAffected.Select(image => image.SceneObject.ActiveSelf)];

        card.SetData(GemType.BLUE, "Speed", 5, 1, isFinalScore: false, [GemType.RED, GemType.GREEN]);
        Assert.Equal([true, true], Shown());
        // One gem after two: the second image is not needed, yet it stays active.
        card.SetData(GemType.BLUE, "Speed", 5, 1, isFinalScore: false, [GemType.PURPLE]);
        Assert.Equal([true, true], Shown());
        card.SetData(GemType.BLUE, "Speed", 5, 1, isFinalScore: false, []);
        Assert.Equal([false, false], Shown());
    }

    /// <summary>
    /// Checks the resting stack of cards first, then the same stack with its third card
    /// highlighted.
    /// </summary>
    [Fact]
    public void Concept_1_stacks_each_sides_cards_and_makes_room_around_the_one_it_highlights()
    {
        using var game = OlderConceptVerbs.AtFirstPitch(1);
        var panel = game.StatPanel<PhaseBattingAndPitchingUIConcept1>();
        var cards = panel.ListItemOpponentInfo;
        // Cards are one height plus the panel's padding apart, and each lies further down, so the
        // offsets are negative multiples of this.
        var step = cards.First().UiRect.Size.Y + panel.Padding;
        float[] Heights() => [.. cards.Select(card => card.UiRect.AnchoredPosition.Y)];
        Assert.Equal([0, -step, -2 * step, -3 * step], Heights());
        Assert.Equal(
            [GemType.BLUE, GemType.RED, GemType.GREEN, GemType.PURPLE], panel.ListItemPlayerInfo.Select(card => card.GemType));

        // The card is highlighted before the layout runs, since the layout then has to leave room
        // around it.
        panel.HighlightItem(GemType.GREEN, cards);
        panel.SetupLayout(cards);
        game.Advance(0.5f);

        // The highlighted third card keeps its place, the two above it move up by 14 and the one
        // below moves down by 14. With a step of 100 the heights would be 14, -86, -200 and -314.
        Assert.Equal([14, 14 - step, -2 * step, -14 - (3 * step)], Heights());
        Assert.Equal([1, 1, 1.2f, 1], cards.Select(card => card.Transform.LocalScale.X));
        // Each pair tells whether the highlight and the fade-out are active: only the green card
        // has the first, the others have the second.
        Assert.Equal(
            [(false, true), (false, true), (true, false), (false, true)],
            cards.Select(card => (card.HighlightTimeline.SceneObject.ActiveSelf, card.FadeOutTimeline.SceneObject.ActiveSelf)));
    }

    /// <summary>
    /// The card is filled but not shown when the outro is asked for, so the outro cannot depend on
    /// the card being up.
    /// </summary>
    [Fact]
    public void A_concept_1_card_plays_its_outro_whenever_asked_and_is_unseen_at_its_end()
    {
        using var game = OlderConceptVerbs.AtFirstPitch(1);
        var card = game.StatPanel<PhaseBattingAndPitchingUIConcept1>().ListItemPlayerInfo.First();
        card.SetData(GemType.BLUE, "Speed", 5, 1, isFinalScore: true, []);
        Assert.False(card.IsShow);

        card.PlayOuttro();
        game.Advance(0.05f);
        Assert.True(card.OuttroTimeline.SceneObject.ActiveSelf);
        // With the 0.05 seconds already passed, a full duration carries the timeline beyond its
        // end, where it must have switched itself off.
        game.Advance((float)card.OuttroTimeline.Duration);

        Assert.Equal((false, false, 0), (card.OuttroTimeline.SceneObject.ActiveSelf, card.IntroTimeline.SceneObject.ActiveSelf,
            card.RootCanvasGroup.Alpha));
    }

    /// <summary>
    /// Red before blue keeps red, the first gem. A bomb has no card, so bomb and purple keep
    /// purple. Bomb and disco leave no colour to keep, and null then stands for every card staying
    /// up.
    /// </summary>
    [Theory]
    [InlineData(GemType.RED, GemType.BLUE, "RedBall")]
    [InlineData(GemType.BOMB, GemType.PURPLE, "PurpleBall")]
    [InlineData(GemType.BOMB, GemType.DISCO, null)]
    public void Concept_2_keeps_the_colour_that_was_played(GemType first, GemType second, string? kept)
    {
        using var game = OlderConceptVerbs.AtFirstPitch(2);
        var panel = game.StatPanel<PhaseBattingAndPitchingUIConcept2>();
        // The two gems are written straight into the board's engine, so each pair can be tried
        // without finding a move that makes it.
        var board = game.Service<Game.Board.GemBoardView>().BoardGameEngine;
        (board.FirstGemMatched, board.SecondGemMatched) = (first, second);

        panel.ShowFinalStats();
        game.Advance(0.5f);

        var shown = panel.ListItemPlayerInfo.Where(card => card.SceneObject.ActiveSelf).Select(card => card.TextName.Text);
        Assert.Equal(kept is null ? panel.ListItemPlayerInfo.Select(card => card.TextName.Text) : [kept], shown);
        Assert.False(panel.ObjectBonusPlayer.IsShow);
    }

    /// <summary>
    /// The score asks for multiplier 2 out of slices of 35, 25 and 40 percent.
    /// </summary>
    [Fact]
    public void The_wheel_settles_in_the_middle_of_its_multiplier_and_reports_once()
    {
        using var game = OlderConceptVerbs.AtFirstPitch(3);
        var panel = game.StatPanel<PhaseBattingAndPitchingUIConcept3>();
        var score = new FieldEngine.ScoreInfoConcept3(60, 30, "", 2, [(1, 35), (2, 25), (3, 40)]);
        var reports = 0;
        MatchVariables.UserFinishStepConcept3.Subscribe(() => reports++);

        // Both turns are started together, yet only one report may come out of them.
        game.Await(Task.WhenAll(panel.FinalStepRotateWheel(score), panel.FinalStepRotateWheel(score)));

        // This is 47 percent of 360 degrees: 35 for the first slice and 12 for half of the second,
        // taken in whole numbers.
        Assert.Equal(169.2f, panel.WheelRotate.LocalEulerAngles.Z, 0.1f);
        // Each piece is filled up to its own end, not by its own share: 35, then 35 + 25 = 60,
        // then 100 percent.
        Assert.Equal(
            [0.35f, 0.6f, 1],
            panel.SetupWheelChanceConcept3.ListPieceOfWheel.Select(piece => MathF.Round(piece.ImageCirlce.FillAmount, 2)));
        Assert.Equal((1, "60", 0), (reports, panel.ObjectFinalPlayerScore.TextScore.Text, panel.GroupWheelCanvas.Alpha));
    }

    /// <summary>
    /// The wheel first stops at 40 percent of 360, which is 144 degrees, and then corrects itself.
    /// </summary>
    [Fact]
    public void A_wheel_that_stops_on_the_edge_of_a_slice_turns_back_the_short_way_to_a_middle()
    {
        using var game = OlderConceptVerbs.AtFirstPitch(3);
        var panel = game.StatPanel<PhaseBattingAndPitchingUIConcept3>();
        // A slice with no chance puts the landing on the edge at 144 degrees, which no slice holds; the walk ends at a full turn.
        var score = new FieldEngine.ScoreInfoConcept3(60, 30, "", 2, [(1, 40), (2, 0), (3, 60)]);

        // Not awaited, because the angle has to be read while the wheel is still turning back.
        panel.FinalStepRotateWheel(score).Forget();
        game.Advance(panel.TimeRotate + 1);

        // An angle below 144 shows that the wheel goes back towards 0; the long way, on to 360,
        // would give a larger one.
        Assert.InRange(panel.WheelRotate.LocalEulerAngles.Z, 1, 143);
        game.StepUntil(() => !panel.IsRotate);
        Assert.Equal(0, panel.WheelRotate.LocalEulerAngles.Z, 0.1f);
    }

    /// <summary>
    /// Follows the panel from base stats through two pitch styles to the final stats.
    /// </summary>
    [Fact]
    public void Under_its_own_engine_the_concept_1_1_panel_shows_both_sides_and_the_pitch()
    {
        using var game = OlderConceptVerbs.AtFirstPitch(4);
        var panel = game.StatPanel<PhaseBattingAndPitchingUIConcept1_1>();
        var pitch = new LazyDataInlet<PitchStyleStatus>();
        // The engine is switched before the panel fills, as the cards are compared with that
        // engine's own concept 1_1 lists.
        game.SwitchToConcept1_1();

        panel.ShowItemBaseStats();
        pitch.UpdateValue(new("sinker"));
        game.Advance(2);
        var stats = game.Match.GameStatisticsInfo;
        Assert.Equal(
            stats.ListOfPitcherBaseStatConcept1_1.Values.Select(stat => $"{stat.Value}"),
            panel.ListItemPlayerInfo.Select(card => card.Pitcher.TextScore.Text));
        // A sinker puts an arrow on the green card alone.
        Assert.Equal([GemType.GREEN], Arrows());

        pitch.UpdateValue(new("two_seam_fast_ball"));
        game.Advance(2);
        // The bar shows the two-seam pitch under the shorter name "fast_ball" with its slider
        // full, and the sinker's arrow must be gone.
        Assert.Equal(("fast_ball", 1), (panel.Bar.TextPitcherStyleSlider.Text, panel.Bar.FillSliderAmount));
        Assert.Empty(Arrows());

        game.Await(panel.ShowFinalStatsAsync());
        Assert.DoesNotContain(panel.ListItemPlayerInfo, card => card.ResolutionRoot.SceneObject.ActiveSelf);
        // The sinker tab depends on how the pitch ended: it shows after a strike or a foul and
        // stays hidden otherwise.
        Assert.Equal(stats.IsStrike || stats.IsFoul, panel.Bar.TabNameSinker.SceneObject.ActiveSelf);

        // Evaluated anew at each assertion, so it reflects the arrows of that moment.
        IEnumerable<GemType> Arrows() =>
            panel.ListItemPlayerInfo.Where(card => card.PitcherArrow.SceneObject.ActiveSelf).Select(card => card.GemType);
    }

    /// <summary>
    /// The same final fill is run twice: the first leaves the results hidden, the second shows at
    /// least one.
    /// </summary>
    [Fact]
    public void A_concept_1_1_final_fill_makes_new_cards_without_results_and_shows_a_pitching_player_the_notice()
    {
        using var game = OlderConceptVerbs.AtFirstPitch(4);
        var panel = game.StatPanel<PhaseBattingAndPitchingUIConcept1_1>();
        game.SwitchToConcept1_1();
        var stats = game.Match.GameStatisticsInfo;
        bool[] Results() => [.. panel.ListItemPlayerInfo.Select(card => card.ResolutionRoot.SceneObject.ActiveSelf)];

        game.Await(panel.ShowListItemInfoAsync(stats.ListOfBatterFinalStatConcept1_1, stats.ListOfPitcherFinalStatConcept1_1, true, 0));
        game.Advance(2);
        Assert.Equal([false, false, false, false], Results());

        // The notice is for a pitching player. After a swap the statistics are worked out again,
        // so that they follow the new sides.
        if (game.Match.Data.IsPlayerBatting)
        {
            game.Match.Data.SwapTeam();
            game.Match.UpdateGameStatisticsInfo();
        }

        panel.ShowItemBaseStats();
        game.Advance(2);
        Assert.False(panel.PitchHitInfoText.SceneObject.ActiveSelf);
        // The task is kept, not awaited, to prove that the notice is up as soon as the call
        // returns and not only when the fill has finished.
        var filling = panel.ShowListItemInfoAsync(stats.ListOfBatterFinalStatConcept1_1, stats.ListOfPitcherFinalStatConcept1_1, true, 0);
        Assert.True(panel.PitchHitInfoText.SceneObject.ActiveSelf);
        game.Await(filling);
        Assert.Contains(true, Results());
    }

    /// <summary>
    /// The panel is created by hand under the HUD, then taken through its base stats, hiding and
    /// final stats.
    /// </summary>
    [Fact]
    public void The_first_panel_shows_the_blue_stats_until_it_is_hidden()
    {
        using var game = OlderConceptVerbs.AtFirstPitch(1);
        var panel = OlderPanelTemplates.Totals().Instantiate(game.WaitFor("Hud").Transform);
        game.Advance(0.5f);
        Assert.Equal($"{game.Match.GameStatisticsInfo.ListOfBatterBaseStat[GemType.BLUE].Value}", panel.Player.TextTotalScore.Text);
        Assert.Equal((1, 0), (panel.Player.Group.Alpha, panel.Opponent.Group.Alpha));
        Assert.Equal(("", ""), (panel.Player.TextStat.Text, panel.Opponent.TextStat.Text));

        panel.HideItemStats();
        // Hiding also resets the texts: the role becomes "Batter" and the total "0", so no old
        // number is left behind.
        Assert.Equal(("Batter", "0", 0), (panel.Player.TextStat.Text, panel.Player.TextTotalScore.Text, panel.Player.Group.Alpha));

        // Neither the base stats nor a final multiplier of 1 touch the multiplier label: it keeps the last one that was not 1.
        Assert.Equal(1, game.Match.GameStatisticsInfo.ListOfBatterFinalStat[GemType.BLUE].Multiplier);
        // A value set by hand, which no later step would produce here, shows whether either call
        // writes to the label.
        var multiple = panel.Player.TextMultiple;
        (multiple.Text, multiple.SceneObject.ActiveSelf) = ("1.5", true);
        panel.ShowItemBaseStats();
        panel.ShowFinalStats();
        Assert.Equal((true, "1.5"), (multiple.SceneObject.ActiveSelf, multiple.Text));
    }

    /// <summary>
    /// The opponent has 2 runs in each case. A draw at 2 counts as a loss, and giving up replaces
    /// even a leading 3 to 2 with 0 to 3.
    /// </summary>
    [Theory]
    [InlineData(3, false, "YOU WON", "3", "2")]
    [InlineData(2, false, "YOU LOSE", "2", "2")]
    [InlineData(3, true, "YOU LOSE", "0", "3")]
    public void The_older_result_screen_shows_the_match_and_leads_home(int runs, bool gaveUp, string headline, string own, string other)
    {
        using var game = OlderConceptVerbs.AtFirstPitch(GameVariables.CompleteGameConcept);
        // Set before the screen opens, which is when the result has to be there for it to show.
        var score = game.Match.GameStatisticsInfo.TeamScore;
        (score.Player, score.Opponent, GameVariables.PlayerGiveUp.Value) = (runs, 2, gaveUp);

        var screen = game.OpenOlderResult();
        game.Advance(0.5f);

        Assert.Equal((headline, own, other), (screen.TextEndgame.Text, screen.Runs.PlayerStat.Text, screen.Runs.OpponentStat.Text));
        // The test sets no hits or home runs, so these four are held only to a range.
        Assert.All(
            [screen.HitsMacthStats.PlayerStat, screen.HitsMacthStats.OpponentStat, screen.HomerunsMacthStats.PlayerStat,
                screen.HomerunsMacthStats.OpponentStat],
            figure => Assert.InRange(int.Parse(figure.Text, CultureInfo.InvariantCulture), 1, 9));
        game.Tap("Result/Home");
        game.StepUntil(() => Scenes.Find(CommonSceneAndTemplateRef.HomeScene) is not null);
    }

    /// <summary>
    /// The count starts from the final score divided by the multiplier, without its fraction: 15 /
    /// 2 gives 7 and 15 / 0.5 gives 30, from where it runs down. A multiplier of 1 starts at the
    /// end.
    /// </summary>
    [Theory]
    [InlineData(2f, "7")]
    [InlineData(0.5f, "30")]
    [InlineData(1f, "15")]
    public void A_concept_2_final_score_counts_up_from_the_score_before_its_multiplier(float multiple, string first)
    {
        using var game = OlderConceptVerbs.AtFirstPitch(2);
        var plate = game.StatPanel<PhaseBattingAndPitchingUIConcept2>().ObjectFinaleScore2Player;

        plate.SetData(isPlayerAsBatter: true, finalScore: 15, multiple);
        // Read before any time passes, so this is the first number of the count.
        var shown = plate.TextFinalScore.Text;
        game.Advance(0.5f);

        Assert.Equal((first, "15"), (shown, plate.TextFinalScore.Text));
    }

    /// <summary>
    /// A draw makes the match a lost one, and both taps fall in the same frame.
    /// </summary>
    [Fact]
    public void Two_taps_on_a_lost_older_result_start_one_return_home()
    {
        using var game = OlderConceptVerbs.AtFirstPitch(GameVariables.CompleteGameConcept);
        var score = game.Match.GameStatisticsInfo.TeamScore;
        (score.Player, score.Opponent, GameVariables.PlayerGiveUp.Value) = (2, 2, false);
        var screen = game.OpenOlderResult();
        var covers = 0;
        using var listening = DataBindingRegistry.Instance.Bind<LoadScene>(load => covers += load is { IsShow: true, Status: false } ? 1 : 0);
        // Taken after binding, so that a message delivered by the binding itself is not charged to
        // the taps.
        var before = covers;

        screen.UIOnClickGoToHome();
        screen.UIOnClickGoToHome();
        game.StepUntil(() => Scenes.Find(CommonSceneAndTemplateRef.HomeScene) is not null);

        Assert.Equal(before + 1, covers);
    }

    /// <summary>
    /// Returns the cards of both sides for concepts 2 and 3; any other panel is a mistake in the
    /// test and throws.
    /// </summary>
    private static (IEnumerable<GemInfoCard> Player, IEnumerable<GemInfoCard> Opponent) Racks(OlderStatPanel panel) => panel switch
    {
        PhaseBattingAndPitchingUIConcept2 second => (second.ListItemPlayerInfo, second.ListItemOpponentInfo),
        PhaseBattingAndPitchingUIConcept3 third => (third.ListItemPlayerInfo, third.ListItemOpponentInfo),
        _ => throw new ArgumentException($"{panel.GetType().Name} has no cards of the opponent's."),
    };

    /// <summary>
    /// In concept 3 the player's final score has a plate of its own, while the opponent's is read
    /// from the opponent's blue card.
    /// </summary>
    private static (AppearingWidget Plate, Label Own, Label Other) Concept3Scores(PhaseBattingAndPitchingUIConcept3 panel) =>
        (panel.ObjectFinalPlayerScore, panel.ObjectFinalPlayerScore.TextScore, panel.ListItemOpponentInfo.CardOf(GemType.BLUE).TextScore);
}
