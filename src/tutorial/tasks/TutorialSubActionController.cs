using QuorVale.Core;
using QuorVale.Runtime;
using QuorVale.Services.Blueprints;
using QuorVale.UI;

namespace QuorVale.Tutorial;

/// <summary>Runs one sub-action: its delay, its script, the trainer's dialog and its action, until its requirement is met.</summary>
public sealed class TutorialSubActionController
{
    private const string ScriptNamespace = "QuorVale.TutorialSystem.CustomScripts.";

    private readonly Dictionary<TutorialActionType, ITutorialAction?> _actions = [];
    private readonly TaskTokenHelper _setUp = new();
    private readonly HeldInputLock _delayLock = new();
    private ITutorialAction? _action;
    private ITutorialCustomAction? _script;
    private IBaseSignal? _updateDataSignal;
    private Action? _onComplete;

    /// <summary>The sub-action that is running.</summary>
    public TutorialSubActionData? SubActionData { get; private set; }

    private static TutorialDialogView Dialog => ServiceLocator.Get<TutorialDialogView>();

    public void SetData(TutorialSubActionData data, Action onComplete)
    {
        RefreshStepData();
        (SubActionData, _onComplete) = (data, onComplete);
        SetUp(data, _setUp.Token).Forget();
    }

    /// <summary>Takes down whatever the running sub-action has put up.</summary>
    public void RefreshStepData()
    {
        if (SubActionData is null)
        {
            return;
        }

        (SubActionData, _onComplete) = (null, null);
        _setUp.ClearRunningTasks();
        _delayLock.Release();
        Dialog.HideDialog();
        UIModalHostManager.ScreenIDChange.RemoveListener(OnScreenShown);
        Interlocked.Exchange(ref _updateDataSignal, null)?.RemoveListener(OnDataUpdated);
        Interlocked.Exchange(ref _action, null)?.Dispose();
        Interlocked.Exchange(ref _script, null)?.End();
    }

    private async Task SetUp(TutorialSubActionData data, CancellationToken token)
    {
        var isDialogUp = false;
        try
        {
            if (!ListenForRequirement(data))
            {
                return;
            }

            if (data.DelayTime > 0)
            {
                _delayLock.Take($"{data.Step?.StaticData.ID}:{data.Step?.StaticData.RawName}");
                await Wait.Seconds(data.DelayTime, token);
                _delayLock.Release();
            }

            StartScript(data.CustomScriptName);
            isDialogUp = true;
            Dialog.ShowDialog(data.TrainerData);
            StartAction(data);
        }
        catch (Exception failure) when (failure is not OperationCanceledException && isDialogUp)
        {
            // A mend: the sub-action's description ends a failed set-up silently and leaves the sub-action waiting, but by then its
            // dialog's tap blocker covers the screen, and the screen would take no input for good.
            Log.Error($"The {data.ActionType} of tutorial step {data.Step?.StaticData.ID} is skipped: {failure}");
            if (SubActionData == data)
            {
                Finish();
            }
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            // Before the dialog, a failure ends the set-up without a word, and the sub-action waits for its step to be refreshed.
            return;
        }
    }

    /// <summary>Hooks the requirement up; false, and the set-up stops there, when a signal to wait for names no signal type.</summary>
    private bool ListenForRequirement(ISubActionRequirement requirement)
    {
        if (requirement.SubActionRequireToNextStep == TutorialSubActionRequire.ShowScreen)
        {
            UIModalHostManager.ScreenIDChange.AddListener(OnScreenShown);
        }
        else if (requirement.SubActionRequireToNextStep == TutorialSubActionRequire.UpdateData)
        {
            _updateDataSignal = NamedTypes.Shared<IBaseSignal>(requirement.RequireValue);
            _updateDataSignal?.AddListener(OnDataUpdated);
            return _updateDataSignal is not null;
        }

        return true;
    }

    private void StartScript(string text)
    {
        var (name, argument) = TutorialText.ReadScript(text);
        _script = name.Length > 0 ? NamedTypes.Create<ITutorialCustomAction>(ScriptNamespace + name) : null;
        _script?.Start(argument);
    }

    private void StartAction(TutorialSubActionData data)
    {
        if (!_actions.TryGetValue(data.ActionType, out _action))
        {
            _actions[data.ActionType] = _action = TutorialActions.Create(data.ActionType);
        }

        if (data.SubActionRequireToNextStep == TutorialSubActionRequire.None)
        {
            _action?.AddOnCompleteListener(Finish);
        }

        _action?.SetData(
            new(data.ActionValue, data.IsForce, data.GuidePointerEffect, data.GuidePointerEffectAnnchor, data.GuidePointerEffectValue));
        _action?.Execute();
    }

    private void OnScreenShown(string viewId)
    {
        if (viewId.Length > 0 && viewId == SubActionData?.RequireValue)
        {
            Finish();
        }
    }

    private void OnDataUpdated(IBaseSignal signal, object?[]? arguments) => Finish();

    private void Finish() => _onComplete?.Invoke();
}
