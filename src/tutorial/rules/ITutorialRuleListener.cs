using QuorVale.Core;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>Watches one kind of condition, and reports the tasks whose requirement it comes to meet.</summary>
public interface ITutorialRuleListener : IDisposable
{
    /// <summary>The tasks that wait, each for its requirement, in the order they came.</summary>
    IReadOnlyDictionary<int, ITutorialRequire> ListTaskRequiredByRule { get; }

    Signal<int, RequireType> OnMeetRequirement { get; }

    float GetTaskProgress(int taskId);

    bool TryAddTask(int id, ITutorialRequire require);

    bool IsTaskAlreadyMeetRequire(ITutorialRequire require);
}
