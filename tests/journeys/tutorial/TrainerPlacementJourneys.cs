using QuorVale.Driver;
using QuorVale.Runtime;

namespace QuorVale.Journeys;

/// <summary>Where and when the trainer speaks: never over what he speaks of, nor over a screen that hides it.</summary>
public sealed class TrainerPlacementJourneys
{
    private const string Bubble = $"{TutorialVerbs.Dialog}/Bubble";
    private const string Trainer = $"{TutorialVerbs.Dialog}/Trainer";

    [Fact]
    public void On_the_level_popup_the_trainer_leaves_its_title_and_its_close_button_in_sight()
    {
        using var game = Playthrough.Start(Profile.New);
        game.FollowTutorial(() => game.Shows("LevelInfoUI/Window") && game.TrainerLine.Length > 0);

        for (var lines = 0; lines < 2; lines++)
        {
            Assert.All(
                ["LevelInfoUI/Window/Title", "LevelInfoUI/Window/Close"],
                covered => Assert.All(
                    [Bubble, Trainer], cover => Assert.False(Overlap(game, cover, covered), $"{cover} covers {covered}")));
            var said = game.TrainerLine;
            game.FollowTutorial(() => game.TrainerLine != said);
        }
    }

    [Fact]
    public void The_trainer_waits_for_the_lineup_to_close_before_he_speaks_of_the_ability_bar()
    {
        using var game = Playthrough.Start(Profile.New);
        game.FollowTutorial(() => game.Shows(MatchVerbs.Lineup));

        for (var seconds = 0f; game.Shows(MatchVerbs.Lineup); seconds += 0.5f)
        {
            Assert.True(seconds < 20, "The lineup does not close by itself.");
            Assert.Empty(game.TrainerLine);
            game.Advance(0.5f);
        }

        game.StepUntil(() => game.TrainerLine.Length > 0);
        Assert.True(game.Shows("AbilityBar") && game.Shows("Board"));
    }

    private static bool Overlap(Playthrough game, string cover, string covered) =>
        game.WaitFor(cover).UiRect.WorldRect.Overlaps(game.WaitFor(covered).UiRect.WorldRect);
}
