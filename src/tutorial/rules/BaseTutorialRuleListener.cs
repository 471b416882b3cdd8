using QuorVale.Core;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>A rule listener that compares the last value it was given with each waiting task's requirement.</summary>
public abstract class BaseTutorialRuleListener<T>(T initialValue) : ITutorialRuleListener
{
    private readonly OrderedDictionary<int, ITutorialRequire> _waiting = [];

    public Signal<int, RequireType> OnMeetRequirement { get; } = new();

    protected T CurValue { get; private set; } = initialValue;

    public abstract float GetTaskProgress(int taskId);

    public bool TryAddTask(int id, ITutorialRequire require) => !IsTaskAlreadyMeetRequire(require) && _waiting.TryAdd(id, require);

    public void RemoveTask(int id) => _waiting.Remove(id);

    public bool IsTaskAlreadyMeetRequire(ITutorialRequire require) =>
        require is BaseTutorialRequire<T> typed && typed.IsMeetRequirement(CurValue);

    public void OnUpdateValue(T value)
    {
        CurValue = value;
        foreach (var (id, require) in _waiting.Where(task => IsTaskAlreadyMeetRequire(task.Value)).ToList())
        {
            RemoveTask(id);
            OnMeetRequirement.Dispatch(id, require.RequireType);
        }
    }

    public void Dispose()
    {
        _waiting.Clear();
        OnMeetRequirement.RemoveAllListeners();
    }
}
