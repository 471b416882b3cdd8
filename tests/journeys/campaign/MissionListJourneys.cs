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

    /// <summary>The result leads to the map whatever the switch says; the list, opened again, still opens its own row.</summary>
    [Fact]
    public void After_a_mission_the_map_opens_the_level_that_is_tapped_and_after_the_map_the_list_its_own()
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
        _game.StepUntil(() => title.Text == "Opening Day", seconds: 2);
        _game.Advance(1);
        Assert.Equal("Opening Day", title.Text);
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
