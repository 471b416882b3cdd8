using QuorVale.Driver;
using QuorVale.Runtime;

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
