/*
 * Checks how tutorial tables are read, from single cells up to the linked databases. The first
 * tests load CSV bytes into collections, the middle ones pass cell texts to TutorialTaskData and
 * TutorialText, and the last builds TutorialDatabases from tasks, steps and environments that
 * refer to each other by id. That last one needs a running HeadlessHost, because it reads a
 * database through ServiceLocator and looks for logged errors.
 */
using QuorVale.Core;
using QuorVale.Driver;
using QuorVale.Game.Blueprint.Proto;

namespace QuorVale.Services.Blueprints.Tests;

public class TutorialTableTests
{
    [Fact]
    public void Csv_rows_become_sub_actions_in_step_order()
    {
        var actions = new TutorialActionCollection();

        // A row with an empty ID continues the record above it, so "Wait" joins action 7. The
        // quotes keep the comma inside the message, and empty cells leave the defaults.
        actions.LoadCsv("""
            ID,Name,StepID,TrainerMessage,Delay,Force,Action
            7,Swap,3,"Now, swap!",0.5,TRUE,SwapGems
            ,,1,,,,Wait
            8,Idle,1,,,,
            """u8.ToArray());

        Assert.Equal([7, 8], actions.Actions.Keys);
        // The row of step 3 comes first in the text, yet step 1 leads here: the subs are ordered
        // by StepID.
        Assert.Equal(
            [
                new() { StepId = 1, Action = "Wait" },
                new() { StepId = 3, TrainerMessage = "Now, swap!", Delay = 0.5f, Force = true, Action = "SwapGems" },
            ],
            actions.Actions[7].Subs.Values);
    }

    [Fact]
    public void Csv_rows_become_environment_objects_in_row_order()
    {
        var environments = new TutorialEnvironmentCollection();

        environments.LoadCsv("""
            ID,Location,ResetAfterDone,ObjectId,ObjectPath,GlobalElement
            4,Home:HomeUI,true,2,Home/Play,true
            ,,,1,,
            """u8.ToArray());

        var environment = environments.Environments[4];
        Assert.Equal(("Home:HomeUI", true), (environment.Location, environment.ResetAfterDone));
        // Unlike the steps of an action, objects keep the order of their rows, so id 2 stays ahead
        // of id 1.
        Assert.Equal(
            [new() { ObjectId = 2, ObjectPath = "Home/Play", GlobalElement = true }, new() { ObjectId = 1 }],
            environment.Objects.Values);
    }

    /// <summary>
    /// "5, 6,7" with nothing required gives its last id, 7. Named ids are taken as they stand, even
    /// -1, which is not in the sequence. An empty sequence gives an empty array.
    /// </summary>
    [Theory]
    [InlineData("5, 6,7", "", new[] { 7 })]
    [InlineData("5,6,7", "6,-1", new[] { 6, -1 })]
    [InlineData("", "", new int[0])]
    public void The_last_step_is_required_unless_others_are_named(string sequence, string required, int[] expected) =>
        Assert.Equal(expected, new TutorialTaskData(new() { SequenceStepIds = sequence, RequireStepId = required }).RequiredStepID);

    /// <summary>
    /// "&amp;" parts the requirements and ":" the name from its value. 3 reads as a number, TRUE as
    /// a bool and "abc" as a string; the unknown name "Weather" becomes ConditionType.None, and
    /// what follows a second ":" is dropped.
    /// </summary>
    [Fact]
    public void A_requirement_takes_its_kind_from_its_value() => Assert.Equal(
        [
            new TutorialCheckAmountRequire(RequireType.Finish, ConditionType.BattleAmount, 3),
            new TutorialCheckBoolRequire(RequireType.Finish, ConditionType.FinishFTUE, true),
            new TutorialCheckStringRequire(RequireType.Finish, ConditionType.None, "abc"),
        ],
        TutorialText.ReadRequirements("battleamount:3&FinishFTUE:TRUE&Weather:abc:ignored", RequireType.Finish));

    /// <summary>
    /// Stricter than Enum.TryParse, which would trim the leading space and combine the comma list;
    /// both give None here. A number without a name, such as 99, is kept.
    /// </summary>
    [Theory]
    [InlineData("handtap", TutorialEffect.HandTap)]
    [InlineData("62", TutorialEffect.HandTap)]
    [InlineData("99", (TutorialEffect)99)]
    [InlineData("6x", TutorialEffect.None)]
    [InlineData(" HandTap", TutorialEffect.None)]
    [InlineData("", TutorialEffect.None)]
    [InlineData("RingGlowS,RingGlowM", TutorialEffect.None)]
    public void Values_are_read_by_their_names_in_any_case_or_by_their_numbers(string text, TutorialEffect expected) =>
        Assert.Equal(expected, TutorialText.ReadName<TutorialEffect>(text));

    [Fact]
    public void Messages_sign_boards_and_animations_have_their_own_forms()
    {
        // Only the text and the number are returned; a second part that is no number, such as
        // "up", counts as 0.
        Assert.Equal(("Hello", 150f), TutorialText.ReadMessage("Hello|150|true"));
        Assert.Equal(("Hello", 0f), TutorialText.ReadMessage("Hello|up"));
        // The three parts are position, text and flag: "1" sets the flag, and an empty part leaves
        // None or false.
        Assert.Equal(new(PositionEnum.Top, "Tap", true), TutorialText.ReadSignBoard("top:Tap:1"));
        Assert.Equal(new(PositionEnum.None, "Tap", false), TutorialText.ReadSignBoard(":Tap:"));
        // A lone entry without a comma reads as no animations at all.
        Assert.Empty(TutorialText.ReadAnimations("Wave:2"));
        Assert.Equal(1, TutorialText.ReadAnimations("Wave:2,Nod:1")["Nod"]);
    }

    [Fact]
    public void Faulty_tasks_are_logged_and_skipped_and_a_task_that_waits_for_them_keeps_waiting()
    {
        using var host = new HeadlessHost();
        // Each fault sits in its own task: 2 ends its steps with an empty id, 3 names a condition
        // without a value, 4 names the absent step 99, and 5 uses step 11, whose environment 2 is
        // itself refused.
        var loader = BlueprintDataLoader.FromMessages(
            Tables.Parse<TutorialTaskBlueprint>("""
                { "tutorials": [
                  { "id": 1, "name": "kept", "sequence_step_ids": "10" }, { "id": 1, "name": "repeat" },
                  { "id": 2, "sequence_step_ids": "10," }, { "id": 3, "finish_require": "BattleAmount" },
                  { "id": 4, "sequence_step_ids": "10,99" }, { "id": 5, "sequence_step_ids": "11" },
                  { "id": 6, "pre_task_ids": "1,5,70", "sequence_step_ids": "10" } ] }
                """),
            Tables.Parse<TutorialStepBlueprint>("""
                { "steps": [ { "id": 10, "tutorial_env_id": 1 }, { "id": 11, "tutorial_env_id": 2 } ] }
                """),
            Tables.Parse<TutorialEnvironmentBlueprint>("""
                { "envs": [ { "id": 1, "location": "Home" }, { "id": 2, "objects": { "1": { "sign_board": "Top:Tap" } } } ] }
                """));

        using var databases = new TutorialDatabases(loader);

        Assert.Equal([1, 6], databases.Tasks.Keys);
        Assert.Equal("kept", databases.Tasks[1].Name);
        // Task 5 was skipped and 70 does not exist, but both ids stay in the list, so task 6 is
        // not released early.
        Assert.Equal([1, 5, 70], databases.Tasks[6].PreStepIDs);
        Assert.Equal("Home", ServiceLocator.Get<TutorialEnvironmentDatabase>().GetLocation(1));
        foreach (var skipped in new[] { "task 2", "task 3", "task 4", "task 5", "environment 2" })
        {
            host.ExpectError(skipped);
        }
    }
}
