using QuorVale.Driver;
using QuorVale.Runtime;
using QuorVale.Screens.Home;

namespace QuorVale.Journeys;

public sealed class HomeCrestJourneys
{
    /// <summary>The first tour's clubs run Bears, Bears, Hornets, Hornets, Bears, Hornets, so each case follows a level of the other club.</summary>
    [Theory]
    [InlineData(new int[0], "Hornets")]
    [InlineData(new[] { 3, 4 }, "Bears")]
    public void Home_hangs_the_crest_of_the_club_that_the_tours_name_as_next(int[] alsoWon, string next)
    {
        using var game = Playthrough.Start(
            Profile.AfterTutorial, prepare: account => Array.ForEach(alsoWon, level => account.Campaign.MarkWon("Tour_1", level)));
        game.Advance(2);

        Assert.All(Scenes.FindAll<HomeCrests>().Single().Park.AwayCrests, board => Assert.Equal($"Team_{next}", board.Sprite?.Name));

        game.OpenTours();
        game.Advance(1);
        Assert.Equal(next, game.TextOf("TourItem-1/Card/Open/Row/Opponent"));
    }
}
