namespace QuorVale.Tutorial;

/// <summary>Something that the tutorial can ask whether it holds for some values.</summary>
public interface ITutorialRequirement
{
    bool CheckCondition(params object?[] parameters);
}
