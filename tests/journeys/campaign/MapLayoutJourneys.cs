using QuorVale.Driver;
using QuorVale.Runtime;
using QuorVale.Services;

namespace QuorVale.Journeys;

public sealed class MapLayoutJourneys
{
    [Fact]
    public void The_tours_chest_covers_no_level_as_the_map_opens_nor_at_its_foot()
    {
        using var game = Playthrough.Start(Profile.AfterTutorial);
        game.OpenMap();
        game.Advance(1);
        AssertNoLevelUnderTheChest(game);

        for (var notch = 0; notch < 20; notch++)
        {
            game.Wheel(Screen.Bounds.Center, -1);
            game.Step(3);
        }

        game.Advance(1);
        AssertNoLevelUnderTheChest(game);
        Assert.True(game.CanTap("LevelItemUI1/Button") && game.CanTap("LevelItemUI2/Button"));
    }

    /// <summary>
    /// After the tutorial the map opens on level 3; with levels 3 and 4 won too, on level 5, the one below the last. The level stands
    /// twice as high above the foot of the map's view as the first level stands above the foot of the map.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 3)]
    [InlineData(new[] { 3, 4 }, 5)]
    public void The_map_opens_with_the_current_level_and_both_its_neighbours_whole_in_view(int[] alsoWon, int current)
    {
        using var game = Playthrough.Start(
            Profile.AfterTutorial, prepare: account => Array.ForEach(alsoWon, level => account.Campaign.MarkWon("Tour_1", level)));
        game.OpenMap();
        game.Advance(1);

        var map = game.WaitFor("LevelSelectionUI/Content/Map").UiRect.WorldRect;
        Assert.All([current - 1, current, current + 1], level =>
        {
            var node = game.FindAll($"LevelItemUI{level}/Button").Single().UiRect.WorldRect;
            Assert.True(node.Intersect(map) == node, $"Level {level} is cut off at the edge of the map.");
        });

        var first = game.Service<CampaignData>().GetBlueprint().GetMapLevelConfig(0, "Tour_1", 1)!.Pos.Y;
        var standsAt = game.FindAll($"LevelItemUI{current}").Single().UiRect.WorldRect.Center.Y - map.Min.Y;
        Assert.Equal(2 * first, standsAt, tolerance: 0.5);
    }

    /// <summary>The tiles lie behind the levels, and each level is laid over the one before it, first to last.</summary>
    [Fact]
    public void The_map_lays_its_tiles_first_and_then_its_levels_in_order()
    {
        using var game = Playthrough.Start(Profile.AfterTutorial);
        game.OpenMap();
        game.Advance(1);

        var levels = game.Service<CampaignData>().GetBlueprint().GetTourData("Tour_1")!.Level.Keys.Select(level => $"LevelItemUI{level}");
        var children = game.WaitFor("LevelSelectionUI/Content/Map").Require<ScrollView>().Content.Children.ToArray();
        var tiles = children.TakeWhile(child => child.SceneObject.Name != "LevelItemUI1").ToList();
        Assert.NotEmpty(tiles);
        Assert.All(tiles, tile => Assert.StartsWith("Tile", tile.SceneObject.Name, StringComparison.Ordinal));
        Assert.Equal(levels, children.Skip(tiles.Count).Select(child => child.SceneObject.Name));
    }

    /// <summary>What of a level's plate the map shows lies clear of the chest.</summary>
    private static void AssertNoLevelUnderTheChest(Playthrough game)
    {
        var chest = game.WaitFor("LevelSelectionUI/Content/StarReward").UiRect.WorldRect;
        var map = game.WaitFor("LevelSelectionUI/Content/Map").UiRect.WorldRect;
        Assert.All([1, 2, 3], level =>
        {
            var shown = game.FindAll($"LevelItemUI{level}/Button/Face").Single().UiRect.WorldRect.Intersect(map);
            Assert.False(!shown.IsEmpty && shown.Overlaps(chest), $"The chest covers level {level}.");
        });
    }
}
