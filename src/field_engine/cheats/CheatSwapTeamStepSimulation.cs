namespace QuorVale.FieldEngine;

/// <summary>Ends the half whatever the outs.</summary>
public sealed class CheatSwapTeamStepSimulation : BaseStepSimulation
{
    protected override void ExecuteInternal(IFieldEngine fieldEngine) => EndTurn();
}
