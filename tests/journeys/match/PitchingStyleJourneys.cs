using QuorVale.Driver;
using QuorVale.Game.Hud;

namespace QuorVale.Journeys;

public sealed class PitchingStyleJourneys
{
    /// <summary>The fastball takes a share off the batter's control, and the curve has no effects of its own.</summary>
    private static readonly Lazy<Server.Tables.GameTables> Tables = new(() => EditedTables.With("battle_config", text =>
    {
        var withControl = text.Replace(
            """
                  "fast_ball": { "styleType": [
            """,
            """
                  "fast_ball": { "styleType": [
                    { "@type": "StatAffect", "stat": "BATTING_CONTROL", "percentModify": -0.5, "positionAffect": "BATTER" },
            """);
        var curve = withControl.IndexOf("      \"curve_ball\": { \"styleType\": [", StringComparison.Ordinal);
        var end = withControl.IndexOf("] },", curve, StringComparison.Ordinal) + "] },".Length;
        return withControl[..curve] + withControl[end..];
    }));

    [Fact]
    public void A_pitching_style_without_effects_in_the_table_leaves_the_batters_card_as_it_stood()
    {
        using var game = Playthrough.Start(Profile.AfterTutorial, tables: Tables.Value, prepare: account => account.Campaign.MarkWon(Matches.Tour, Matches.Level - 1));
        game.EnterLevel(level: Matches.Level);
        game.SkipLineup();
        while (game.WaitForMove() && game.Match.Data.IsPlayerBatting)
        {
            game.ChooseStyle("Take");
            game.PlayTurn();
        }

        var card = game.FindAll("OpponentCard").Single().Require<ItemStatOpponent1_2_Improved>();
        game.ChooseStyle("Fastball");
        game.Advance(0.5f);
        var underFastball = card.TextValueReduceControl.Text;

        game.ChooseStyle("Curve");
        game.Advance(0.5f);

        Assert.True(card.ImageChangeControl.SceneObject.ActiveSelf);
        Assert.Equal(underFastball, card.TextValueReduceControl.Text);
    }
}
