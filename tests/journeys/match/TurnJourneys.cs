using QuorVale.Driver;
using QuorVale.FieldEngine;
using QuorVale.Game.Match;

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

        game.Flow.OverrideScoreResulForCurrentTurn(new() { pitcherFinalScore = Forced, overrideBattingStyleId = StyleIds.Bunt });
        game.PlayTurn();
        Assert.Equal(Forced, Engine(game).ScoreCalculatorResult.pitcherFinalScore);
        Assert.True(Engine(game).ScoreCalculatorResult.batterFinalScore > 0);
        Assert.Equal(1, game.Match.Data.PlayerAchievement.AchievementTypeList.GetValueOrDefault(AchievementType.Bunt));

        game.PlayTurn();
        Assert.NotEqual(Forced, Engine(game).ScoreCalculatorResult.pitcherFinalScore);
    }

    [Fact]
    public void The_opponent_has_a_board_of_his_own_on_which_he_can_play()
    {
        using var game = Matches.AtFirstMove();
        var opponent = AIGemBoard.GetInstance();

        for (var turn = 0; turn < 50; turn++)
        {
            opponent.AIOpponentProcessTurn();
            Assert.NotEmpty(opponent.AIExplodedGemCounterList);
        }

        // The turn fails if the player's gems are no longer those of his board.
        game.PlayTurn();
    }

    private static FieldEngineConcept1_2 Engine(Playthrough game) => (FieldEngineConcept1_2)game.Match;
}
