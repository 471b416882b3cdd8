using QuorVale.Core;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>A rule listener that compares the last value it was given with each waiting task's requirement.</summary>
public abstract class BaseTutorialRuleListener<T>(T initialValue) : ITutorialRuleListener
{
    private readonly OrderedDictionary<int, ITutorialRequire> _waiting = [];

    public IReadOnlyDictionary<int, ITutorialRequire> ListTaskRequiredByRule => _waiting;

    public Signal<int, RequireType> OnMeetRequirement { get; } = new();

    protected T CurValue { get; private set; } = initialValue;

    public abstract float GetTaskProgress(int taskId);

    /// <summary>False when the value meets the requirement already, or the task waits already.</summary>
    public bool TryAddTask(int id, ITutorialRequire require) => !IsTaskAlreadyMeetRequire(require) && AddTask(id, require);

    public bool AddTask(int id, ITutorialRequire require) => _waiting.TryAdd(id, require);

    public void RemoveTask(int id) => _waiting.Remove(id);

    /// <summary>A requirement of another value type is never met here.</summary>
    public bool IsTaskAlreadyMeetRequire(ITutorialRequire require) =>
        require is BaseTutorialRequire<T> typed && typed.IsMeetRequirement(CurValue);

    /// <summary>Reports, in the order they came, the waiting tasks whose requirement the new value meets.</summary>
    public void OnUpdateValue(T value)
    {
        CurValue = value;
        foreach (var (id, require) in HasTaskMeetRequirement(value))
        {
            RemoveTask(id);
            OnMeetRequirement.Dispatch(id, require.RequireType);
        }
    }

    public List<KeyValuePair<int, ITutorialRequire>> HasTaskMeetRequirement(T value) =>
        [.. _waiting.Where(task => task.Value is BaseTutorialRequire<T> typed && typed.IsMeetRequirement(value))];

    public void Dispose()
    {
        _waiting.Clear();
        OnMeetRequirement.RemoveAllListeners();
    }
}
