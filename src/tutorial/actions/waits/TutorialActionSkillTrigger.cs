using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>Waits for a moment in the use of an ability. Value: the moment, and optionally the ability's id.</summary>
public sealed class TutorialActionSkillTrigger() : TutorialActionBase(TutorialActionType.SkillTrigger)
{
    private SkillTriggerType Awaited => TutorialText.ReadName(Value.Text(0), SkillTriggerType.Complete);

    public override void Execute()
    {
        if (Awaited == SkillTriggerType.None)
        {
            Complete();
            return;
        }

        OnSkillTriggerSuccessSignal.Instance.AddListener(OnTriggered);
        OnDispose(() => OnSkillTriggerSuccessSignal.Instance.RemoveListener(OnTriggered));
    }

    private void OnTriggered(string skillId, SkillTriggerType type)
    {
        if (type == Awaited && (!Value.Has(1) || Value.Text(1) == skillId))
        {
            Complete();
        }
    }
}
