/*
 * Checks how the tutorial picks, chains, completes and reports its steps, and that the packaged
 * tables match the shipped ones. The selection cases build small tables through Start, which puts
 * steps 1 and 3 at one location and step 2 at another, then ask the task or the shared Tasks
 * controller what it offers there. The analytics case builds its own tables and step controller,
 * since it needs two steps run in a set order.
 */
using QuorVale.Analytics;
using QuorVale.Core;
using QuorVale.Game.Blueprint.Proto;
using QuorVale.Server.Tables;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial.Tests;

public sealed class TutorialTaskTests : TutorialStage
{
    /// <summary>
    /// The arguments are indexes in the sequence, the results are step ids. Step 2 runs elsewhere,
    /// so the choice here lies between index 0, already finished, and index 2. With -1 as the last
    /// start, index 0 is 1 away and index 2 is 3 away, so the finished step 1 comes back.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(0, 3)]
    [InlineData(-1, 1)]
    public void A_passed_step_is_offered_again_only_when_it_is_nearer_to_the_one_started_last(int started, int offered)
    {
        var task = Start(new TutorialTaskProto { Id = 1, SequenceStepIds = "1,2,3" })[0];
        task.MarkStepFinish(0);
        task.MarkStepStart(started);

        Assert.Equal(offered, task.GetNextStepAtLocation(Here)?.ID);
    }

    [Theory]
    [InlineData(3, 5, 1)]
    [InlineData(5, 3, 2)]
    [InlineData(3, 3, 2)]
    public void The_lowest_priority_wins_and_then_the_later_task(int first, int second, int winner)
    {
        // Both tasks have a step at this location, so priority and order alone decide; with 3 and
        // 3 the second row wins.
        Start(new() { Id = 1, SequenceStepIds = "1", Priority = first }, new() { Id = 2, SequenceStepIds = "3", Priority = second });

        Assert.Equal(winner, Tasks.GetTutorialAtLocation(Here)?.ID);
    }

    [Theory]
    [InlineData("3", "", true)]
    [InlineData("3", "BattleAmount:2", false)]
    [InlineData("3,-1", "BattleAmount:2", true)]
    public void Steps_at_one_location_chain_and_the_required_one_completes_the_task(string required, string finish, bool completes)
    {
        var task = Start(new TutorialTaskProto { Id = 1, SequenceStepIds = "1,3,2", RequireStepId = required, FinishRequire = finish })[0];

        // One call has to carry the task through steps 1 and 3, which are neighbours in the
        // sequence and share this location.
        Tasks.TryRunTutorialAtLocation(Here);
        Host.Advance(1);

        Assert.Equal(completes, task.IsComplete);
        // Step 2 comes last and is not required, so a completed task still offers it at its own
        // location.
        Assert.Equal(completes, Tasks.GetStepAvailableAtLocation("There") is not null);
    }

    [Fact]
    public void The_packaged_tables_are_those_that_the_server_sends()
    {
        var (tasks, steps, places) = (new TutorialTaskCollection(), new TutorialStepCollection(), new TutorialEnvironmentCollection());
        var actions = new TutorialActionCollection();

        tasks.LoadDummyData();
        steps.LoadDummyData();
        places.LoadDummyData();
        actions.LoadDummyData();

        // The rows are compared one by one in order, so a misplaced row fails as well as a missing
        // one.
        Assert.Equal(GameTables.Shipped.TutorialTask.Tutorials, tasks.Tasks.Values);
        Assert.Equal(GameTables.Shipped.TutorialStep.Steps, steps.Steps.Values);
        Assert.Equal(GameTables.Shipped.TutorialEnvironment.Envs, places.Environments.Values);
        Assert.Equal(GameTables.Shipped.TutorialAction.Actions, actions.Actions.Values);
    }

    /// <summary>
    /// A step of the second task has started before the first task's step is told that it is complete: whether that completion is
    /// reported is the running step's to say, not the completing one's.
    /// </summary>
    [Theory]
    [InlineData(false, true, 1)]
    [InlineData(true, false, 0)]
    public void A_completed_step_is_reported_when_the_step_that_runs_now_is_tracked(bool completingTracked, bool runningTracked, int reported)
    {
        var tables = Tables(
            new TutorialTaskBlueprint { Tutorials = { new TutorialTaskProto { Id = 1, SequenceStepIds = "1" }, new TutorialTaskProto { Id = 2, SequenceStepIds = "2" } } },
            new TutorialStepBlueprint
            {
                Steps =
                {
                    new TutorialStepProto { Id = 1, TutorialEnvId = 1, TrackAnalytics = completingTracked },
                    new TutorialStepProto { Id = 2, TutorialEnvId = 1, TrackAnalytics = runningTracked },
                },
            },
            new TutorialEnvironmentBlueprint { Envs = { new TutorialEnvironmentProto { Id = 1, Location = Here } } });
        var (completing, running) = (new TutorialTask(tables.Tasks[1], tables).SequenceSteps[0], new TutorialTask(tables.Tasks[2], tables).SequenceSteps[0]);
        var steps = new TutorialStepController();
        ServiceLocator.Set(new TutorialActionController());

        // The second run makes step 2 the running one before step 1 completes. If step 1 completed
        // first, its own flag would decide and the two cases would prove nothing.
        steps.RunTutorialStep(completing);
        steps.RunTutorialStep(running);
        steps.TutorialStepComplete(completing);

        Assert.Equal(reported, ((LocalAnalyticsSink)AnalyticsManager.Sink).Events.Count(sent => sent.Name == "ftue_step_completed"));
    }

    /// <summary>Steps 1 and 3 run here, step 2 there, and none has an action.</summary>
    private List<TutorialTask> Start(params TutorialTaskProto[] rows)
    {
        TutorialEnvironmentProto[] places = [new() { Id = 1, Location = Here }, new() { Id = 2, Location = "There" }];
        TutorialStepProto[] steps =
            [new() { Id = 1, TutorialEnvId = 1 }, new() { Id = 2, TutorialEnvId = 2 }, new() { Id = 3, TutorialEnvId = 1 }];
        var tables = Tables(
            new TutorialTaskBlueprint { Tutorials = { rows } },
            new TutorialStepBlueprint { Steps = { steps } },
            new TutorialEnvironmentBlueprint { Envs = { places } });
        var tasks = tables.Tasks.Values.Select(data => new TutorialTask(data, tables)).ToList();
        // Tasks start in row order, which makes the second row the later task when priorities tie.
        tasks.ForEach(Tasks.StartTutorialTask);
        return tasks;
    }
}
