using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>Hands over to the step that waits at the named location.</summary>
public sealed class TutorialActionTriggerLocation() : TutorialActionBase(TutorialActionType.TriggerLocation)
{
    public override void Execute()
    {
        var location = RawValue;
        Complete();
        TutorialManager.Instance.TriggerTutorialTask(location);
    }
}
