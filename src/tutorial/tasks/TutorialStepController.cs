using QuorVale.Analytics;
using QuorVale.Core;
using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>Runs one step: first its environment, then its action.</summary>
public sealed class TutorialStepController
{
    private const int FirstActionId = 1;

    /// <summary>The step started last, until it completes.</summary>
    public TutorialStep? CurTutorialStep { get; private set; }

    private static TutorialEnvController EnvController => ServiceLocator.Get<TutorialEnvController>();
    private static TutorialActionController ActionController => ServiceLocator.Get<TutorialActionController>();

    public bool CheckRunningStep(TutorialStepName stepName) => CurTutorialStep?.Name == stepName;

    public void RunTutorialStep(TutorialStep step)
    {
        CurTutorialStep = step;
        step.OwnerTask.MarkStepStart(step.IndexInTask);
        EnvController.SetUpEnvironment(step.Environment.Id, () => RunAction(step));
    }

    public void TutorialStepComplete(TutorialStep step)
    {
        if (step.Environment.ResetAfterDone)
        {
            EnvController.ResetEnvironment(step.Environment.Id, isDestroyEffectObj: true);
        }

        step.OwnerTask.MarkStepFinish(step.IndexInTask);
        // The step that runs now decides: it is the completing one unless a step of another location has started meanwhile.
        if (CurTutorialStep?.StaticData.TrackAnalytics == true)
        {
            AnalyticsFtueStepCompletedTracking(step);
        }

        CurTutorialStep = CurTutorialStep?.ID == step.ID ? null : CurTutorialStep;
        step.ChangeState(TutorialStatus.Complete);
    }

    public static void AnalyticsFtueStepCompletedTracking(TutorialStep step) =>
        PlayEvents.TutorialStepCompleted(step.OwnerTask.StaticData.Name, step.RawName);

    public void CleanUp()
    {
        if (CurTutorialStep is { } step)
        {
            EnvController.ResetEnvironment(step.Environment.Id, isDestroyEffectObj: true);
            CurTutorialStep = null;
        }

        ActionController.CleanUp();
    }

    /// <summary>A step whose action id is below 1 has no action, even where the action table holds a record of that id.</summary>
    private void RunAction(TutorialStep step)
    {
        if (step.StaticData.TutorialActionID < FirstActionId)
        {
            TutorialStepComplete(step);
            return;
        }

        ActionController.RunTutorialAction(step, () => TutorialStepComplete(step));
    }
}
