namespace QuorVale.FieldEngine;

/// <summary>Concept 2's take, which is neither a strike nor a ball.</summary>
public sealed class NoSwingStepConcept2Simulation : BaseStepSimulation
{
    protected override void ExecuteInternal(IFieldEngine fieldEngine)
    {
    }
}
