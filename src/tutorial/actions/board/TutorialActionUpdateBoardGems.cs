using QuorVale.Services.Blueprints;

namespace QuorVale.Tutorial;

/// <summary>Still accepted in the tables, but changes nothing.</summary>
public sealed class TutorialActionUpdateBoardGems() : TutorialActionBase(TutorialActionType.UpdateBoardGems)
{
    public override void Execute() => Complete();
}
