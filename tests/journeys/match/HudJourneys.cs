using System.Numerics;
using QuorVale.Driver;
using QuorVale.FieldEngine;
using QuorVale.Game.Hud;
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
        Assert.Equal((StyleIds.Bunt, "Safe"), (Style(game), milestones.ListStartData.Single().Name));
        game.ChooseStyle("Power");
        Assert.Equal((StyleIds.HardSwing, "Home Run!"), (Style(game), milestones.ListStartData[^1].Name));

        var take = Place(game, "Take");
        game.Make(game.BestMove());
        game.StepUntil(() => game.FindAll("ChooseStyle/Lock").Any());
        game.TapAt(take);
        Assert.Equal(StyleIds.HardSwing, Style(game));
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
