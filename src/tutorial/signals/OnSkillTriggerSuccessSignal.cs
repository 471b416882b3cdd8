using QuorVale.Core;

namespace QuorVale.Tutorial;

/// <summary>Carries the id of an ability and how far its use has come.</summary>
public sealed class OnSkillTriggerSuccessSignal : Signal<string, SkillTriggerType>
{
    public static OnSkillTriggerSuccessSignal Instance => ServiceLocator.Get<OnSkillTriggerSuccessSignal>();
}
