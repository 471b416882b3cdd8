using QuorVale.Driver;
using QuorVale.Game.Board;
using QuorVale.Match3;

namespace QuorVale.Journeys;

/// <summary>A board that the tutorial scripts for the start of a match.</summary>
public sealed class ScriptedBoardJourneys
{
    private const string Layout = "3|1|4|5|2|1|4| 1|1|4|2|3|5|2| 5|2|1|4|2|4|3| 4|5|2|3|3|1|3| 2|4|5|1|4|3|5";

    /// <summary>
    /// A step at the start of a match whose set-up takes longer than the field takes to load: half a second, where the shipped
    /// tutorial's takes two frames.
    /// </summary>
    private static readonly Lazy<Server.Tables.GameTables> Tables = new(() => EditedTables.WithTutorial(
        tasks: """{ "id": 50, "name": "slow_board", "priority": 1, "sequenceStepIds": "5001" },""",
        steps: """{ "id": 5001, "name": "slow_board", "tutorialEnvId": 50, "tutorialActionId": 5001 },""",
        environments: """{ "id": 50, "location": "Game:StartGame", "delayShow": 0.5 },""",
        actions: $$"""
            { "id": 5001, "name": "A slow board", "subs": {
              "1": { "stepId": 1, "action": "SetupBoardGems", "actionValue": "{{Layout}}" },
              "2": { "stepId": 2, "action": "WaitForEvent", "actionValue": "FinishCampaign" } } },
            """));

    [Fact]
    public void The_first_board_of_a_match_is_the_tutorials_however_long_its_step_takes_to_set_up()
    {
        using var game = Playthrough.Start(
            Profile.AfterTutorial, tables: Tables.Value, prepare: account => account.Campaign.MarkWon(Matches.Tour, Matches.Level - 1));
        game.EnterLevel(level: Matches.Level);
        game.SkipLineup();
        game.WaitForMove();

        var grid = game.Service<GemBoardView>().BoardGameEngine.Grid;
        var expected = Layout.Split('|').Select(id => int.Parse(id.Trim(), System.Globalization.CultureInfo.InvariantCulture));
        List<int> dealt = [];
        foreach (var cell in grid.Cells())
        {
            dealt.Add(grid.At(cell).TileId);
        }

        Assert.Equal(expected, dealt);
    }
}
