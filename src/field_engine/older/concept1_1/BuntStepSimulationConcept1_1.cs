namespace QuorVale.FieldEngine;

/// <summary>Refuses to run, because concept 1.1 has no rules for a bunt.</summary>
public sealed class BuntStepSimulationConcept1_1 : BaseStepSimulation
{
    protected override void ExecuteInternal(IFieldEngine fieldEngine) =>
        throw new NotImplementedException("Concept 1.1 plays a bunt as a swing.");
}
