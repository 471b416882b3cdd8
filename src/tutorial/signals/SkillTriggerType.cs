namespace QuorVale.Tutorial;

/// <summary>A moment in the use of an ability.</summary>
public enum SkillTriggerType
{
    None,
    Active,
    Complete,
}
