namespace QuorVale.FieldEngine;

/// <summary>Ends the match and settles its result.</summary>
public sealed class GameFinishStepSimulation : BaseStepSimulation
{
    protected override void ExecuteInternal(IFieldEngine fieldEngine) => fieldEngine.Data.OnGameFinish();
}
