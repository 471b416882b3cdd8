using System.Globalization;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>Connects the tasks' requirements with the listeners that watch them, and knows which features the tasks lock.</summary>
public sealed class TutorialRuleManager(TutorialTaskDatabase tasks) : IDisposable
{
    private const string UnlockDetailPrefix = "!!CONDITION_UNLOCK_";

    /// <summary>The full name of the listener kind of a condition, with the condition's name put in.</summary>
    private const string ListenerKindName = "QuorVale.TutorialSystem.{0}RuleListener";

    private readonly Dictionary<ConditionType, ITutorialRuleListener?> _listeners = [];
    private readonly Dictionary<string, TutorialTaskData> _featureLocks = [];

    public void Init()
    {
        foreach (var task in tasks.Values.Where(task => !TutorialManager.CheckCompletedTask(task.ID)))
        {
            foreach (var key in task.LockFeature.Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                _featureLocks.TryAdd(key, task);
            }

            if (!TutorialManager.CheckTaskUnlocked(task.ID) && task.UnlockTaskRequire is [var first, ..])
            {
                RegisterListenerRequireTask(task.ID, first);
            }
        }
    }

    /// <summary>A condition for which there is no listener is never met.</summary>
    public void RegisterListenerRequireTask(int taskId, ITutorialRequire require)
    {
        if (ListenerOf(require.ConditionType) is not { } listener)
        {
            return;
        }

        if (listener.IsTaskAlreadyMeetRequire(require))
        {
            OnTaskMeetRequirement(taskId, require.RequireType);
        }
        else if (listener.TryAddTask(taskId, require))
        {
            listener.OnMeetRequirement.AddListener(OnTaskMeetRequirement);
        }
    }

    public void OnTaskMeetRequirement(int taskId, RequireType requireType)
    {
        if (requireType == RequireType.Finish && CheckTaskMeetAllRequirement(taskId, tasks[taskId].FinishTaskRequire ?? []))
        {
            TutorialManager.ForceCompleteTask(taskId);
        }
        else if (requireType == RequireType.Unlock && CheckTaskMeetAllRequirement(taskId, tasks[taskId].UnlockTaskRequire ?? []))
        {
            TutorialManager.Instance.InstantiateTriggerTask(taskId);
        }
    }

    /// <summary>
    /// Whether every requirement is met. The first whose condition has no listener yet is registered, which makes its listener; one
    /// whose listener says it is not met answers no by itself.
    /// </summary>
    public bool CheckTaskMeetAllRequirement(int taskId, IReadOnlyList<ITutorialRequire> listRequire)
    {
        foreach (var require in listRequire)
        {
            if (!_listeners.TryGetValue(require.ConditionType, out var listener) || listener is null)
            {
                RegisterListenerRequireTask(taskId, require);
                return false;
            }

            if (!listener.IsTaskAlreadyMeetRequire(require))
            {
                return false;
            }
        }

        return true;
    }

    public bool CheckFeatureUnlocked(FeatureType type, string value = "") => GetFeatureUnlockDetail(type, value).Length == 0;

    /// <summary>The key of the text that says why a feature is locked; empty when it is not.</summary>
    public string GetFeatureUnlockDetail(FeatureType type, string value = "")
    {
        var key = value.Length == 0 ? $"{type}" : $"{type}:{value}";
        if (!_featureLocks.TryGetValue(key, out var task) || TutorialManager.CheckCompletedTask(task.ID))
        {
            return "";
        }

        var detail = UnlockDetailPrefix + (value.Length == 0 ? $"{type}" : $"{type}_{value}").ToUpperInvariant();
        if (task.UnlockTaskRequire is not { } requirements)
        {
            return detail;
        }

        var unmet = requirements.FirstOrDefault(require => ListenerOf(require.ConditionType)?.IsTaskAlreadyMeetRequire(require) == false);
        return unmet is null || TutorialManager.CheckTaskUnlocked(task.ID) ? "" : $"{detail}_{unmet.ConditionType}".ToUpperInvariant();
    }

    public void Dispose()
    {
        foreach (var listener in _listeners.Values)
        {
            listener?.Dispose();
        }

        _listeners.Clear();
        _featureLocks.Clear();
    }

    private ITutorialRuleListener? ListenerOf(ConditionType condition) =>
        _listeners.TryGetValue(condition, out var listener) ? listener : _listeners[condition] = CreateListener(condition);

    /// <summary>A listener kind that fails to be made counts as none, without a word: its condition is never met.</summary>
    private static ITutorialRuleListener? CreateListener(ConditionType condition)
    {
        try
        {
            return NamedTypes.Create<ITutorialRuleListener>(string.Format(CultureInfo.InvariantCulture, ListenerKindName, condition));
        }
        catch (Exception)
        {
            return null;
        }
    }
}
