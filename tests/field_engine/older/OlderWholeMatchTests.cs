/*
 * Plays 300 random matches on each of four older engines and has the rules of the game checked
 * throughout. PlayMatches seeds the dice, builds the match and gives the players random speeds;
 * the test's own lambda then plays the pitches, choosing inputs that suit its engine. Batter stats
 * are set anew for a pitch, because the batter may have changed since the last one.
 */
using QuorVale.Runtime;

namespace QuorVale.FieldEngine.Tests;

public class OlderWholeMatchTests : HostedTest
{
    private const int Matches = 300;

    private static readonly string[] BattingStyles = [StyleIds.Swing, StyleIds.Swing, StyleIds.Swing, StyleIds.NoSwing, StyleIds.Bunt];
    private static readonly string[] PitchingStyles = [StyleIds.FastBall, StyleIds.PitchOut];

    [Fact]
    public void The_base_engine_keeps_the_rules_of_the_game() => PlayMatches<FieldEngine>((match, dice) =>
    {
        // Power up to 199 passes 180, so home runs come up as well.
        match.SetBatter(dice.Next(50, 140), dice.Next(200), dice.Next(200));
        match.Simulate(dice.GetItems(BattingStyles, 1)[0], dice.GetItems(PitchingStyles, 1)[0]);
    });

    [Fact]
    public void Concept_1_1_keeps_the_rules_of_the_game() => PlayMatches<FieldEngineConcept1_1>((match, dice) =>
    {
        // Power is on a larger scale here than in the base engine, so the range runs to 1499.
        match.SetBatter(dice.Next(60, 140), dice.Next(1500), dice.Next(160));
        match.Engine.IsPitcherAimToStrikeZone = dice.Next(2) == 0;
        match.PlayFrom(new BattingStepSimulationConcept1_1(), dice.GetItems(BattingStyles, 1)[0]);
    });

    [Fact]
    public void Concept_2_keeps_the_rules_of_the_game() => PlayMatches<FieldEngineConcept2>((match, dice) =>
        match.PlayScores(dice.GetItems(BattingStyles, 1)[0], dice.Next(-60, 280), dice.Next(-30, 200), dice.Next(200)));

    [Fact]
    public void Concept_3_keeps_the_rules_of_the_game() => PlayMatches<FieldEngineConcept3>((match, dice) =>
    {
        (match.Engine.IsBatterNoSwing, match.Engine.IsPitcherAimToStrikeZone) = (dice.Next(4) == 0, dice.Next(2) == 0);
        // The style is always a swing; takes come from IsBatterNoSwing, about one pitch in four.
        match.PlayScores(StyleIds.Swing, dice.Next(260), dice.Next(300), dice.Next(200));
    });

    private static void PlayMatches<TEngine>(Action<OlderMatch<TEngine>, Random> playPitch)
        where TEngine : IFieldEngine, new()
    {
        for (var seed = 0; seed < Matches; seed++)
        {
            // The game and the test draw from the same dice, so an added draw changes the rest of
            // the match.
            var dice = GameRandom.Source = new Random(seed);
            var match = new OlderMatch<TEngine>();
            foreach (var member in match.Everyone)
            {
                // FinalStats is a separate copy made when the match was built, so both speeds must
                // be set.
                member.FinalStats.RunSpeed = member.BaseStats.RunSpeed = dice.Next(20, 90);
            }

            RulesOfTheGame.HoldThroughout(match.Engine, () => playPitch(match, dice));
        }
    }
}
