/*
 * Checks how match results become stars: IsMet compares one value with its target, MetObjectives
 * picks the ids that were met, and RecordMatch merges them into the level's progress and returns
 * those newly kept.
 */
using QuorVale.KVD.App.Proto;
using static QuorVale.KVD.Blueprint.Proto.CampaignBlueprint.Types;
using LevelProgress = QuorVale.KVD.Model.Proto.PlayerProto.Types.PlayerPvE.Types.Tour.Types.Level;

namespace QuorVale.Rules.Tests;

public class StarRulesTests
{
    /// <summary>
    /// Equal texts are not enough: "yes" is neither a boolean nor a number, so it fails even
    /// against itself.
    /// </summary>
    [Theory]
    [InlineData("true", "True", true)]
    [InlineData("False", "False", true)]
    [InlineData("True", "False", false)]
    [InlineData("true", "1", false)]
    [InlineData("3", "3", true)]
    [InlineData("3", "2", false)]
    [InlineData("0", "many", false)]
    [InlineData("yes", "yes", false)]
    public void Booleans_must_match_and_numbers_be_reached(string target, string achieved, bool isMet) =>
        Assert.Equal(isMet, StarRules.IsMet(target, achieved));

    [Fact]
    public void Each_value_that_meets_an_objective_counts_and_ids_are_compared_exactly()
    {
        var mission = new Tour.Types.Mission();
        mission.Stars.Add("bunt", new() { Id = "bunt", Value = "1" });
        mission.Stars.Add("sinker", new() { Id = "sinker", Value = "1" });

        // The values 1 and 2 both reach the target of 1, so the id comes back twice; 0 falls
        // short.
        Assert.Equal(["bunt", "bunt"], mission.MetObjectives([new("bunt", "1"), new("bunt", "2"), new("bunt", "0"), new("Sinker", "5")]));
    }

    [Fact]
    public void A_win_counts_even_with_fewer_stars_and_is_never_lost_and_only_more_stars_keep_objectives()
    {
        var progress = new LevelProgress();

        Assert.Equal(["bunt", "sinker"], progress.RecordMatch(["bunt", "sinker"], MatchResult.Draw));
        // One star does not beat the two held, so nothing is kept, yet the win itself is recorded.
        Assert.Empty(progress.RecordMatch(["win_match"], MatchResult.Win));
        Assert.Equal((2, true), (progress.Star, progress.IsWon()));

        Assert.Equal(["get_score"], progress.RecordMatch(["bunt", "sinker", "get_score"], MatchResult.Lose));
        Assert.Equal((3, true), (progress.Star, progress.IsWon()));
        Assert.Equal(["bunt", "sinker", "get_score"], progress.Achievements);
    }
}
