using System.Numerics;
using QuorVale.Driver;
using QuorVale.FieldEngine;
using QuorVale.Game.Hud;
using QuorVale.InGameShareData;
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Journeys;

public sealed class HudJourneys
{
    [Fact]
    public void A_style_is_tapped_or_slid_to_and_redraws_the_bar_until_gems_break()
    {
        using var game = Matches.AtFirstMove();
        var milestones = game.WaitFor("OutcomeBar/Batting/Milestones").Require<MilestoneRow>();
        Assert.Equal((StyleIds.ContactSwing, "Outer Infield"), (Style(game), milestones.ListStartData[^1].Name));

        game.Drag(Place(game, "Contact"), Place(game, "Bunt"), restSeconds: 0.1f);
        Assert.Equal((StyleIds.Bunt, "Great"), (Style(game), milestones.ListStartData[^1].Name));
        game.ChooseStyle("Power");
        Assert.Equal((StyleIds.HardSwing, "Home Run!"), (Style(game), milestones.ListStartData[^1].Name));

        var take = Place(game, "Take");
        game.Make(game.BestMove());
        game.StepUntil(() => game.FindAll("ChooseStyle/Lock").Any());
        game.TapAt(take);
        Assert.Equal(StyleIds.HardSwing, Style(game));
    }

    [Fact]
    public void A_tap_on_the_handle_lets_it_settle_on_its_style_and_chooses_that_style_again()
    {
        using var game = Matches.AtFirstMove();
        var slider = game.WaitFor("Styles").Require<Slider>();
        var handle = game.WaitFor("Styles/Travel/Handle");
        var (style, chosen) = (slider.Value, 0);
        using var listening = DataBindingRegistry.Instance.Bind<UserChoosenStyle>(_ => chosen++);
        var before = chosen;

        game.TapAt(Finger.CenterOf(handle) + new Vector2(handle.UiRect.Size.X * 0.3f, 0));
        game.Advance(0.5f);

        Assert.Equal((style, before + 1), (slider.Value, chosen));
    }

    [Fact]
    public void The_fill_names_the_outcome_it_has_reached_in_the_bars_short_words()
    {
        using var game = Matches.AtFirstMove();
        var milestones = game.WaitFor("OutcomeBar/Batting/Milestones").Require<MilestoneRow>();
        var bar = game.WaitFor("OutcomeBar").Require<OutcomeScoreBar>();
        game.ChooseStyle("Power");
        game.Advance(0.8f);

        var reached = milestones.ReachedBy(bar.CacheBatterScore)?.Name;
        Assert.Contains(reached, (string[])["Strike", "Foul"]);
        Assert.Equal("F/S", game.TextOf("OutcomeBar/Batting/Track/Milestone"));
    }

    [Fact]
    public void The_gem_cards_are_held_back_until_first_filled_and_the_batters_card_turns_to_the_pitch_that_he_faces()
    {
        using var game = Playthrough.Start(Profile.AfterTutorial, prepare: account => account.Campaign.MarkWon(Matches.Tour, Matches.Level - 1));
        game.EnterLevel(level: Matches.Level);
        game.StepUntil(() => game.FindAll("GemCards").Any());
        var cards = game.FindAll("GemCards").Single().Require<CanvasGroup>();
        game.StepUntil(() => game.Flow.CurrentFirstPhaseResult is not null);
        Assert.Equal(0, cards.Alpha);
        game.Advance(0.3f);
        Assert.Equal(1, cards.Alpha);

        game.SkipLineup();
        game.WaitForMove();
        game.ChooseStyle("Take");
        game.PlayTurn();
        var pitchingSide = game.FindAll("PlayerCard").Single().Require<ItemStatConcept1_2_Improved>().PitcherGroup;
        var hasTurned = false;
        game.StepUntil(() =>
        {
            hasTurned |= pitchingSide.ActiveSelf;
            return game.IsPlayersMove;
        });

        Assert.True(game.Match.Data.IsPlayerBatting && hasTurned && !pitchingSide.ActiveSelf);
    }

    [Fact]
    public void The_bar_ends_on_the_score_that_the_pitch_uses_and_only_broken_colours_stay_lit()
    {
        using var game = Matches.AtFirstMove();
        var bar = game.WaitFor("OutcomeBar").Require<OutcomeScoreBar>();
        var engine = (FieldEngineConcept1_2)game.Match;

        game.Make(game.BestMove());
        game.StepUntil(() => engine.ScoreCalculatorResult.batterFinalScore > 0);
        var broken = engine.ScoreCalculatorInput.batterGemExplodeMap;
        game.Advance(0.8f);

        Assert.Equal(engine.ScoreCalculatorResult.batterFinalScore, bar.CacheBatterScore);
        Assert.All(
            game.WaitFor("GemCards").Require<GemScoreBar>().Cards,
            card => Assert.Equal(broken.ContainsKey($"{card.GemType}"), card.IsHighLighted));
        Assert.True(engine.Data.PlayerTeam.LastActiveBaseballer.FinalStats.RunSpeed > 0);
    }

    [Fact]
    public void Taken_pitches_are_counted_and_marked_until_the_next_batter_comes_up()
    {
        using var game = Matches.AtFirstMove();
        var batter = game.Match.CurrentBatterId;
        for (var pitches = 0; game.Match.CurrentBatterId == batter; pitches++)
        {
            Assert.Equal(pitches, game.FindAll("BatterSide/Mark").Count());
            Assert.Equal(pitches, int.Parse(game.TextOf("Count/Balls")) + int.Parse(game.TextOf("Count/Strikes")));
            game.ChooseStyle("Take");
            game.PlayTurn();
            game.WaitForMove();
        }

        Assert.Empty(game.FindAll("BatterSide/Mark"));
    }

    private static string? Style(Playthrough game) => game.Flow.CurrentFirstPhaseResult?.BatterStyleId;

    private static Vector2 Place(Playthrough game, string style) => Finger.CenterOf(game.WaitFor($"Styles/Buttons/{style}"));
}
