/*
 * Checks what choosing a pitching style changes on screen: the batter's card, the list of effects
 * and the multiplier badges on the gem cards. Both tests run on one edited set of tables, built at
 * first use, in which the fastball has three added effects and the curve has no entry.
 * StartPitching plays a match with those tables up to the first pitching turn, where the styles
 * can be chosen.
 */
using QuorVale.Driver;
using QuorVale.Game.Hud;

namespace QuorVale.Journeys;

public sealed class PitchingStyleJourneys
{
    /// <summary>
    /// The fastball, the default pitch, takes a share off the batter's control and his home runs and doubles what a red gem scores;
    /// the curve has no effects of its own.
    /// </summary>
    private static readonly Lazy<Server.Tables.GameTables> Tables = new(() => EditedTables.With("battle_config", text =>
    {
        // The searched line must match the table's spacing exactly, because Replace returns the
        // text unchanged when it finds nothing. The line is put back with the three effects ahead
        // of those already in the list.
        var withControl = text.Replace(
            """
                  "fast_ball": { "styleType": [
            """,
            """
                  "fast_ball": { "styleType": [
                    { "@type": "StatAffect", "stat": "BATTING_CONTROL", "percentModify": -0.5, "positionAffect": "BATTER" },
                    { "@type": "StatAffect", "stat": "PROFICIENCY_HOMERUN", "percentModify": -0.2, "positionAffect": "BATTER" },
                    { "@type": "MultipleGemScoreAffect", "targetGemId": "RED", "percentModify": 2 },
            """);
        // Cuts the curve's entry out whole, from the start of its line through the first closing
        // "] }," after it. If the entry is not found the index is -1, and the next search throws.
        var curve = withControl.IndexOf("      \"curve_ball\": { \"styleType\": [", StringComparison.Ordinal);
        var end = withControl.IndexOf("] },", curve, StringComparison.Ordinal) + "] },".Length;
        return withControl[..curve] + withControl[end..];
    }));

    [Fact]
    public void A_pitching_style_without_effects_in_the_table_leaves_the_batters_card_and_the_effects_as_they_stood()
    {
        using var game = StartPitching();
        var card = game.FindAll("OpponentCard").Single().Require<ItemStatOpponent1_2_Improved>();
        game.ChooseStyle("Fastball");
        game.Advance(0.5f);
        var underFastball = card.TextValueReduceControl.Text;

        game.ChooseStyle("Curve");
        game.Advance(0.5f);

        Assert.True(card.ImageChangeControl.SceneObject.ActiveSelf);
        Assert.Equal(underFastball, card.TextValueReduceControl.Text);
        // The -20% is the fastball's home run effect of -0.2, still listed after the curve was
        // chosen. Inactive rows are left out of the count.
        var effect = Assert.Single(game.FindAll("Effects/Effect"), row => row.ActiveInHierarchy).Require<ItemPitchStyleAffectStat>();
        Assert.Equal(("Homerun", "-20%"), (effect.Title.Text, effect.Value.Text));
    }

    [Fact]
    public void A_chosen_pitch_shows_its_multiplier_on_the_gem_it_favours_and_a_pitch_without_one_shows_none()
    {
        using var game = StartPitching();
        var cards = game.FindAll("GemCards").Single().Require<GemScoreBar>().Cards;
        // The query runs anew at each call, so one function serves before and after the style
        // changes.
        IEnumerable<string> Badged() => cards.Where(gem => gem.MultipleContainer.ActiveSelf).Select(gem => $"{gem.GemType}");

        game.ChooseStyle("Curve");
        game.Advance(0.5f);
        Assert.Empty(Badged());

        game.ChooseStyle("Fastball");
        game.Advance(0.5f);
        Assert.Equal(["RED"], Badged());
    }

    /// <summary>Plays the batting half by taking every pitch, up to the first pitching turn.</summary>
    private static Playthrough StartPitching()
    {
        var game = Playthrough.Start(Profile.AfterTutorial, tables: Tables.Value, prepare: account => account.Campaign.MarkWon(Matches.Tour, Matches.Level - 1));
        game.EnterLevel(level: Matches.Level);
        game.SkipLineup();
        // The loop ends once the player no longer bats. The caller owns the returned playthrough
        // and must dispose of it.
        while (game.WaitForMove() && game.Match.Data.IsPlayerBatting)
        {
            game.ChooseStyle("Take");
            game.PlayTurn();
        }

        return game;
    }
}
