using System.Numerics;
using QuorVale.Driver;
using QuorVale.Runtime;
using QuorVale.Screens.Campaign;

namespace QuorVale.Journeys;

public sealed class MissionListJourneys : IDisposable
{
    private readonly Playthrough _game = Playthrough.Start(Profile.AfterTutorial);

    public MissionListJourneys()
    {
        CampaignVariables.SelectionLevelMap.Value = true;
        _game.OpenTours();
        _game.Tap("Open/Play");
        _game.StepUntil(() => _game.CanTap("Mission/Play"));
        _game.Advance(1);
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("Opening Day", 0, true)]
    [InlineData("Opening Day", 40, true)]
    [InlineData("Opening Day", 60, false)]
    [InlineData("The Clover Cup", 0, false)]
    public void A_row_opens_unless_it_is_locked_or_dragged(string mission, float distance, bool opens)
    {
        var row = Finger.CenterOf(Row(mission));

        _game.Drag(row, row + new Vector2(distance, 0));

        Assert.Equal(opens, _game.TryStepUntil(() => _game.Shows(nameof(LevelInfoUI)), seconds: 2));
    }

    /// <summary>
    /// The result leads to the map whatever the switch says. The level's screen takes the list's selection and then the map's, each
    /// as the last one published, so after the map the list's row opens on the level last tapped on the map.
    /// </summary>
    [Fact]
    public void After_a_mission_the_map_opens_the_level_that_is_tapped_and_the_list_then_hands_over_the_maps_last()
    {
        _game.Tap(Row("Opening Day"));
        _game.StartLevel();
        _game.WinMatch();
        _game.LeaveResult();

        _game.OpenLevel(3);
        _game.StepUntil(() => _game.ShowsText("The Hornets' Nest"), seconds: 2);

        _game.Tap("Window/Close");
        _game.Tap("Header/Home");
        _game.OpenTours();
        _game.Tap("Open/Play");
        _game.StepUntil(() => _game.CanTap("Mission/Play"));
        _game.Tap(Row("Opening Day"));
        var title = _game.WaitFor(nameof(LevelInfoUI)).Require<LevelInfoUI>().TextMission;
        _game.Advance(1);
        Assert.Equal("The Hornets' Nest", title.Text);
    }

    /// <summary>A row opens the level's screen on its own mission, unlocked, when nothing was tapped on a map before it.</summary>
    [Fact]
    public void A_row_opens_its_own_mission_to_be_played()
    {
        _game.Tap(Row("Opening Day"));
        var screen = _game.WaitFor(nameof(LevelInfoUI)).Require<LevelInfoUI>();
        _game.StepUntil(() => screen.TextMission.Text == "Opening Day", seconds: 2);
        Assert.True(screen.GroupButtonObject.SceneObject.ActiveSelf);
    }

    /// <summary>The rows tell nothing of stars won: every star of every row is dark.</summary>
    [Fact]
    public void Every_rows_stars_are_dark() =>
        Assert.All(Scenes.FindAll<ItemMissionBase>(), row => Assert.DoesNotContain(row.ListStar.Lit, star => star.SceneObject.ActiveSelf));

    /// <summary>The list is left by its close button alone.</summary>
    [Fact]
    public void The_list_closes_back_to_the_tours()
    {
        var list = Scenes.FindAll<MissionUI>().Single().Transform;
        Assert.DoesNotContain(_game.FindAll("Header/Home"), home => IsIn(home.Transform, list));

        _game.Tap("Heading/Header/Back");

        Assert.True(_game.TryStepUntil(() => _game.CanTap("Open/Play") && !_game.Shows(nameof(MissionUI)), seconds: 2));
    }

    private static bool IsIn(Transform? node, Transform root) => node is not null && (node == root || IsIn(node.Parent, root));

    private static ItemMissionBase Row(string mission) => Scenes.FindAll<ItemMissionBase>().Single(row => row.TextMission.Text == mission);
}
