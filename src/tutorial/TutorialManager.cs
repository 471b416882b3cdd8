/*
 * Keeps which tutorial tasks are done and which are waiting, and starts a waiting task once its
 * prerequisites are done. Init reads the tables and sets up the controllers; UpdateData then loads
 * the saved progress and starts the first tasks. From there each state change of a task comes back
 * to OnTutorialTaskChangeState, which records a completion, starts the tasks it frees and tells
 * the listeners. Screen changes trigger steps at a location, and scene changes refresh the tasks.
 * The static members reach the one instance through ServiceLocator, so they need QuorAwake to have
 * run.
 */
using QuorVale.Analytics;
using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Services;
using QuorVale.Services.Blueprints;
using QuorVale.UI;

namespace QuorVale.Tutorial;

/// <summary>The tutorial's entry point: it keeps the player's progress, starts the tasks that are due and runs their steps.</summary>
public sealed class TutorialManager : QuorBehaviour
{
    private const int SecondRecruitTask = 2004;

    /// <summary>
    /// Task ids, saved with the player's progress. Prerequisites are checked against this set.
    /// </summary>
    private readonly HashSet<int> _completed = [];
    /// <summary>
    /// Tasks that are unlocked and not completed, whether or not they are active yet. A task that
    /// still has to be unlocked is in neither set.
    /// </summary>
    private readonly HashSet<int> _remaining = [];
    /// <summary>
    /// A signal is made when its first listener is added, so a task without an entry has nobody to
    /// tell.
    /// </summary>
    private readonly Dictionary<int, Signal<int>> _completedSignals = [];
    private readonly Dictionary<int, Signal> _activatedSignals = [];
    /// <summary>
    /// Null until Init, which CheckCompletedAllTasks and UpdateData allow for; other code goes
    /// through Databases and throws.
    /// </summary>
    private TutorialDatabases? _databases;

    static TutorialManager() => ProcessState.OnReset(ResetSingleton);

    public static TutorialManager Instance => ServiceLocator.Get<TutorialManager>();

    /// <summary>While it is false, no location runs anything.</summary>
    public static bool IsTutorialProcess { get; private set; }

    /// <summary>Whether the main tutorial is still in progress.</summary>
    public static bool IsFTUE { get; private set; }

    /// <summary>Whether the progress has been loaded.</summary>
    public static bool IsInit { get; private set; }

    /// <summary>
    /// A step has begun and its action has not: what its first sub-actions do, such as scripting the board, is still to come.
    /// </summary>
    public static bool IsSettingUpStep => ServiceLocator.IsSet<TutorialEnvController>() && EnvController.IsSettingUp;

    /// <summary>The task whose completion ends the main tutorial.</summary>
    public int TaskCompleteFtueId { get; set; } = -1;

    /// <summary>
    /// Looked up on each use, because Init replaces the task controller and the rule manager with
    /// new ones.
    /// </summary>
    private static TutorialTaskController TaskController => ServiceLocator.Get<TutorialTaskController>();
    private static TutorialEnvController EnvController => ServiceLocator.Get<TutorialEnvController>();
    private static TutorialRuleManager RuleManager => ServiceLocator.Get<TutorialRuleManager>();

    [QuorDependency] private BlueprintDataLoader DataLoader { get => Injected(field); set; }
    [QuorDependency] private UserProperties UserProperties { get => Injected(field); set; }
    [QuorDependency] private AttributionManager AttributionManager { get => Injected(field); set; }

    private TutorialDatabases Databases =>
        _databases ?? throw new InvalidOperationException("The tutorial's tables have not been read yet.");

    /// <summary>
    /// Clears only the static flags; the sets of the instance stay as they are.
    /// </summary>
    public static void ResetSingleton() => (IsTutorialProcess, IsFTUE, IsInit) = (false, false, false);

    public static bool CheckCompletedTask(int taskId) => Instance._completed.Contains(taskId);

    public static bool CheckCompletedTask(TutorialTaskName task) => CheckCompletedTask((int)task);

    /// <summary>
    /// True before the tables are read and when they hold no task, which is what lets IsPast open
    /// everything without a tutorial.
    /// </summary>
    public static bool CheckCompletedAllTasks() => Instance._databases?.Tasks.Keys.All(CheckCompletedTask) ?? true;

    /// <summary>Whether what the task introduces is available. Without any tutorial, everything is.</summary>
    public static bool IsPast(int taskId) => CheckCompletedTask(taskId) || CheckCompletedAllTasks();

    /// <summary>
    /// Turns false again once the task is completed, because completion takes it out of the set.
    /// </summary>
    public static bool CheckTaskUnlocked(int taskId) => Instance._remaining.Contains(taskId);

    public static bool CheckTaskActivated(int taskId) => TaskController.FindActiveTask(taskId) is not null;

    public static bool CheckTaskActivated(TutorialTaskName task) => CheckTaskActivated((int)task);

    public static bool IsFinishTaskGacha2() => CheckCompletedTask(SecondRecruitTask);

    public static TutorialStep? GetAvailableTutorialStep(TutorialStepName stepName) => TaskController.GetStepAvailableByName(stepName);

    /// <summary>
    /// Does nothing for a completed task, so its listeners are not called a second time from here.
    /// </summary>
    public static void ForceCompleteTask(int taskId)
    {
        if (CheckCompletedTask(taskId))
        {
            return;
        }

        if (TaskController.FindActiveTask(taskId) is { } active)
        {
            TaskController.ForceCompleteTutorialTask(active);
        }
        else
        {
            // The task was never started, so one is made just to pass through Complete; the
            // listener that CreateTask attaches then does the same work as for a task that was
            // played.
            Instance.CreateTask(taskId).ChangeState(TutorialStatus.Complete);
        }
    }

    public static void MarkTaskBreak(int taskId, int stepId)
    {
        if (!CheckCompletedTask(taskId))
        {
            TaskController.BreakTask(taskId, stepId);
        }
    }

    public static void MarkTaskBreak(TutorialTaskName task, TutorialStepName step) => MarkTaskBreak((int)task, (int)step);

    /// <summary>
    /// Creates the signal if needed, whereas removing a listener never creates one.
    /// </summary>
    public static void AddCompletedTaskListener(int taskId, Action<int> callback) =>
        SignalOf(Instance._completedSignals, taskId).AddListener(callback);

    public static void RemoveCompletedTaskListener(int taskId, Action<int> callback) =>
        Instance._completedSignals.GetValueOrDefault(taskId)?.RemoveListener(callback);

    public static void AddActiveTaskListener(int taskId, Action callback) =>
        SignalOf(Instance._activatedSignals, taskId).AddListener(callback);

    public static void RemoveActiveTaskListener(int taskId, Action callback) =>
        Instance._activatedSignals.GetValueOrDefault(taskId)?.RemoveListener(callback);

    public static void AddCompletedTaskListener(TutorialTaskName task, Action<int> callback) =>
        AddCompletedTaskListener((int)task, callback);

    public static void RemoveCompletedTaskListener(TutorialTaskName task, Action<int> callback) =>
        RemoveCompletedTaskListener((int)task, callback);

    public static void AddActiveTaskListener(TutorialTaskName task, Action callback) => AddActiveTaskListener((int)task, callback);

    public static void RemoveActiveTaskListener(TutorialTaskName task, Action callback) => RemoveActiveTaskListener((int)task, callback);

    public bool CheckRemainTask() => _remaining.Count > 0;

    /// <summary>
    /// The second recruit task opens the HUD even while later tasks wait; so does having no task
    /// left.
    /// </summary>
    public bool CheckUnlockClickInHUD() => IsFinishTaskGacha2() || !CheckRemainTask();

    /// <summary>Reads the tables. They and the user properties must be loaded.</summary>
    public void Init()
    {
        // Both flags default to true, so a player with nothing saved starts in the tutorial.
        IsTutorialProcess = UserProperties.Get(SaveKeys.FTUE_SECTION, SaveKeys.TUTORIAL_ENABLE, true);
        IsFTUE = UserProperties.Get(SaveKeys.FTUE_SECTION, SaveKeys.FTUE_PROCESS, true);
        _databases = new TutorialDatabases(DataLoader);
        ServiceLocator.Set(new TutorialTaskController());
        ServiceLocator.Set(new TutorialStepController());
        ServiceLocator.Set(new TutorialActionController());
        ServiceLocator.Set(new TutorialSubActionController());
        // The old rule manager must be disposed before the new one is set, since RuleManager
        // returns whichever is registered at the moment.
        if (ServiceLocator.IsSet<TutorialRuleManager>())
        {
            RuleManager.Dispose();
        }

        ServiceLocator.Set(new TutorialRuleManager(_databases.Tasks));
        // Removing before adding keeps one subscription when Init runs again; otherwise a screen
        // change would trigger the tutorial twice. The scene event below follows the same pattern.
        UIModalHostManager.ScreenIDChange.RemoveListener(TriggerTutorialTask);
        UIModalHostManager.ScreenIDChange.AddListener(TriggerTutorialTask);
        Scenes.ActiveChanged -= OnLoadNewScene;
        Scenes.ActiveChanged += OnLoadNewScene;
    }

    /// <summary>Loads the progress and starts the tasks that are due, once in a run.</summary>
    public void UpdateData()
    {
        // Without the tables there is nothing to match the progress against, so a call before Init
        // leaves IsInit false and a later one can still load.
        if (IsInit || _databases is null)
        {
            return;
        }

        // Set before the work, so that a call made while tasks are being started returns at once.
        IsInit = true;
        var progress = new TutorialUserData
        {
            ListCompletedTasks = UserProperties.GetArray<int>(SaveKeys.FTUE_SECTION, SaveKeys.CACHE_TUTORIAL_PROCESS, []),
        };
        // Must come before LoadAvailableTasks, which would otherwise find the prerequisites of
        // returning players unmet.
        _completed.UnionWith(progress.ListCompletedTasks);
        RestoreEnvironments(progress);
        // The last marked task in table order wins; with none marked, the value set earlier stays,
        // -1 by default.
        TaskCompleteFtueId = Databases.Tasks.Values.LastOrDefault(task => task.MarkDoneFTUE)?.ID ?? TaskCompleteFtueId;
        // Say tasks 1 and 2 need no unlocking, task 3 does and is not listed as unlocked, and task
        // 1 is completed: only 2 is added. Task 3 can enter later through InstantiateTriggerTask.
        _remaining.UnionWith(Databases.Tasks.Values
            .Where(task => task.UnlockTaskRequire is null || progress.ListUnlockedTasks.Contains(task.ID))
            .Select(task => task.ID)
            .Except(_completed));
        LoadAvailableTasks();
        RuleManager.Init();
    }

    /// <summary>Runs the best step that waits at the location.</summary>
    public void TriggerTutorialTask(string? location)
    {
        // The call that runs the step comes last in the condition, so it is not made while the
        // tutorial is off or the location is empty. The environment is loaded only if a step ran.
        if (IsTutorialProcess && !string.IsNullOrEmpty(location) && TaskController.TryRunTutorialAtLocation(location))
        {
            EnvController.LoadLatestLocationEnv(location);
        }
    }

    public void InstantiateTriggerTask(int taskId)
    {
        // An id that the tables lack, or one already waiting, changes nothing. A new one starts at
        // once only if its prerequisites are completed.
        if (Databases.Tasks.ContainsKey(taskId) && _remaining.Add(taskId))
        {
            LoadAvailableTasks();
        }
    }

    /// <summary>
    /// Fills the completed set straight from the tables instead of completing task by task, so no
    /// completion listener is called and no following task is started.
    /// </summary>
    public void FinishAllTutorial()
    {
        _remaining.Clear();
        _completed.Clear();
        _completed.UnionWith(Databases.Tasks.Keys);
        EnvController.ClearAllEnvCacheData();
        (IsTutorialProcess, IsFTUE) = (false, false);
        // Init reads these two settings, so the tutorial stays off in later runs too.
        UserProperties.Set(SaveKeys.FTUE_SECTION, SaveKeys.TUTORIAL_ENABLE, false);
        UserProperties.Set(SaveKeys.FTUE_SECTION, SaveKeys.FTUE_PROCESS, false);
        UserProperties.Set(SaveKeys.FTUE_SECTION, SaveKeys.KEY_PASS_FIRST_TUTORIAL, 1);
        SaveProgress(upload: true);
    }

    protected override void QuorAwake()
    {
        LocalContext.Register(this);
        // Makes Instance, and with it the static methods, usable.
        ServiceLocator.Set(this);
        Scenes.KeepAcrossLoads(this);
    }

    protected override void QuorOnDestroy()
    {
        // The event outlives this object, so the handler has to be taken off.
        Scenes.ActiveChanged -= OnLoadNewScene;
        _databases?.Dispose();
    }

    private static TSignal SignalOf<TSignal>(Dictionary<int, TSignal> signals, int taskId)
        where TSignal : new() => signals.TryGetValue(taskId, out var signal) ? signal : signals[taskId] = new();

    private static void OnLoadNewScene(Scene previous, Scene next) => TaskController.RefreshTasks();

    /// <summary>
    /// Sets each location up as the completed tasks left it. A step that the tables no longer have, or whose environment they no longer
    /// have, is passed over and the task's other steps are still restored; so is a task that the tables left out for such a step,
    /// because the player completed it when it could run.
    /// </summary>
    private void RestoreEnvironments(TutorialUserData progress)
    {
        // An id that finds no task gives no steps, and a missing step or environment becomes null,
        // which OfType then drops.
        var environments = progress.ListCompletedTasks
            .Select(taskId => Databases.Tasks.GetDataById(taskId) ?? Databases.TasksLeftOut.GetValueOrDefault(taskId))
            .SelectMany(task => task?.SequenceStepIDs ?? [])
            .Select(stepId => Databases.Steps.GetDataById(stepId) is { } step ? Databases.Environments.GetDataById(step.TutorialEnvId) : null)
            .OfType<TutorialEnvironmentData>()
            .ToList();
        environments.ForEach(
            environment => EnvController.SaveLatestVerOfLocation(environment.Location, environment.Id, isMarkLoaded: false));
        // A second pass, after all are saved: if one completed environment of a location resets
        // when done, the location's cache is removed even when another environment was saved there
        // too.
        environments.FindAll(environment => environment.ResetAfterDone)
            .ForEach(environment => EnvController.RemoveCacheLocation(environment.Location));
    }

    private void LoadAvailableTasks()
    {
        if (_remaining.Count == 0)
        {
            ReportAllFinished();
        }

        // The list is a copy because starting a task can lead to completions that change the
        // waiting set and call this method again.
        foreach (var task in _remaining.Select(taskId => Databases.Tasks[taskId]).ToList())
        {
            // PreStepIDs is compared with completed task ids. A task with 10 and 11 there starts
            // once both are completed, and one with an empty list starts at once. The check for an
            // active task matters because this runs after every completion and would otherwise
            // start tasks twice.
            if (task.PreStepIDs.All(_completed.Contains) && !CheckTaskActivated(task.ID))
            {
                StartTask(task);
            }
        }
    }

    private void ReportAllFinished()
    {
        // The saved flag limits the event to one report, although this is reached whenever no task
        // is waiting.
        if (UserProperties.Get(SaveKeys.FTUE_SECTION, SaveKeys.KEY_FINISH_ALL_TASK, false))
        {
            return;
        }

        UserProperties.Set(SaveKeys.FTUE_SECTION, SaveKeys.KEY_FINISH_ALL_TASK, true);
        UserProperties.SaveValues(forceSendToServer: true);
        AttributionManager.TrackEvent(AttributionManager.EVENT_TUTORIAL_COMPLETE);
    }

    private void StartTask(TutorialTaskData task)
    {
        CreateTask(task.ID).ChangeState(TutorialStatus.Active);
        // Only the first entry is registered here; a task with an empty list gets no rule.
        if (task.FinishTaskRequire is [var first, ..])
        {
            RuleManager.RegisterListenerRequireTask(task.ID, first);
        }
    }

    private TutorialTask CreateTask(int taskId)
    {
        var task = new TutorialTask(Databases.Tasks[taskId], Databases);
        // Attached before any state change, so that Active and Complete both reach the manager.
        task.OnStateChangeListener(OnTutorialTaskChangeState);
        return task;
    }

    /// <summary>
    /// On completion the order matters: progress is recorded first because LoadAvailableTasks reads
    /// it, and listeners are told last, so they find the task completed and the tasks it freed
    /// already started.
    /// </summary>
    private void OnTutorialTaskChangeState(TutorialStatus status, TutorialTask task)
    {
        if (status == TutorialStatus.Active)
        {
            TaskController.StartTutorialTask(task);
            _activatedSignals.GetValueOrDefault(task.ID)?.Dispatch();
        }
        else if (status == TutorialStatus.Complete)
        {
            // EndMainTutorial may already record this task; the RecordCompleted that follows then
            // finds it gone from the waiting set and does nothing.
            if (task.ID == TaskCompleteFtueId)
            {
                EndMainTutorial(task.StaticData.Priority);
            }

            RecordCompleted(task.ID);
            LoadAvailableTasks();
            _completedSignals.GetValueOrDefault(task.ID)?.Dispatch(task.ID);
        }
    }

    private void EndMainTutorial(int lastPriority)
    {
        IsFTUE = false;
        UserProperties.Set(SaveKeys.FTUE_SECTION, SaveKeys.FTUE_PROCESS, false);
        // Closes the waiting tasks up to the last one's priority. If that is 5, waiting tasks of
        // priority 3 and 5 are recorded, while one of priority 6 goes on. Their own completion
        // listeners are not called.
        foreach (var task in Databases.Tasks.Values.Where(task => task.Priority <= lastPriority))
        {
            RecordCompleted(task.ID);
        }
    }

    private void RecordCompleted(int taskId)
    {
        // Only a waiting task can be recorded, so a repeated id or one not yet unlocked neither
        // changes the set nor causes a save.
        if (_remaining.Remove(taskId))
        {
            _completed.Add(taskId);
            SaveProgress(upload: false);
        }
    }

    private void SaveProgress(bool upload)
    {
        // Writes the whole set each time, replacing the saved list that UpdateData reads at the
        // next start.
        UserProperties.SetArray<int>(SaveKeys.FTUE_SECTION, SaveKeys.CACHE_TUTORIAL_PROCESS, [.. _completed]);
        UserProperties.SaveValues(upload);
    }
}
