using QuorVale.Analytics;
using QuorVale.Core;
using QuorVale.Game.Blueprint.Proto;
using QuorVale.Services;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial.Tests;

/// <summary>The progress that a player brings back, read against tables that have changed since.</summary>
public sealed class TutorialProgressTests : TutorialStage
{
    /// <summary>
    /// Task 1 was completed when its step 9 still existed; task 2's first step has lost its environment. Each still sets up the
    /// locations of the steps that the tables have whole, neither runs again, and task 3 restores nothing of the location that it
    /// never reached.
    /// </summary>
    [Fact]
    public void A_completed_task_restores_the_steps_that_the_tables_still_have()
    {
        var manager = ServiceLocator.Get<TutorialManager>();
        var properties = new UserProperties();
        var context = CoreDependencyContext.StaticContext;
        context.Register(BlueprintDataLoader.FromMessages(
            new TutorialTaskBlueprint
            {
                Tutorials =
                {
                    new TutorialTaskProto { Id = 1, SequenceStepIds = "1,9,2" },
                    new TutorialTaskProto { Id = 2, SequenceStepIds = "3,4" },
                    new TutorialTaskProto { Id = 3, SequenceStepIds = "5" },
                },
            },
            new TutorialStepBlueprint
            {
                Steps =
                {
                    new TutorialStepProto { Id = 1, TutorialEnvId = 1 }, new TutorialStepProto { Id = 2, TutorialEnvId = 2 },
                    new TutorialStepProto { Id = 3, TutorialEnvId = 99 }, new TutorialStepProto { Id = 4, TutorialEnvId = 3 },
                    new TutorialStepProto { Id = 5, TutorialEnvId = 4 },
                },
            },
            new TutorialEnvironmentBlueprint
            {
                Envs =
                {
                    new TutorialEnvironmentProto { Id = 1, Location = "Home" }, new TutorialEnvironmentProto { Id = 2, Location = "Shop" },
                    new TutorialEnvironmentProto { Id = 3, Location = "Team" }, new TutorialEnvironmentProto { Id = 4, Location = "Map" },
                },
            },
            new TutorialActionBlueprint()));
        context.Register(properties);
        context.Register(new AttributionManager());
        properties.SetArray(SaveKeys.FTUE_SECTION, SaveKeys.CACHE_TUTORIAL_PROCESS, [1, 2]);
        properties.Set(SaveKeys.FTUE_SECTION, SaveKeys.KEY_FINISH_ALL_TASK, true);

        manager.Init();
        manager.UpdateData();

        var restored = ServiceLocator.Get<TutorialEnvController>();
        Assert.Equal(
            [1, 2, 3, -1],
            new[] { "Home", "Shop", "Team", "Map" }.Select(location => restored.GetLatestVerOfLocation(location)));
        Assert.Equal([3], ServiceLocator.Get<TutorialTaskController>().ActiveTutorialTasks.Select(task => task.ID));
        Host.ExpectError("task 1 is skipped");
        Host.ExpectError("task 2 is skipped");
    }
}
