using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>An action that does nothing, so that only its sub-action's requirement ends it.</summary>
public abstract class IdleAction(TutorialActionType type) : TutorialActionBase(type)
{
    public override void Execute()
    {
    }
}

/// <summary>Reserved for pointing out the abilities.</summary>
public sealed class TutorialActionHighLightSkills() : IdleAction(TutorialActionType.HighLightSkills);

/// <summary>Reserved for pointing out the possible moves.</summary>
public sealed class TutorialActionHighLightPossibleGems() : IdleAction(TutorialActionType.HighLightPossibleGems);

/// <summary>Reserved for laying out the board in the middle of a turn.</summary>
public sealed class TutorialActionForceSetupBoard() : IdleAction(TutorialActionType.ForceSetupBoard);
