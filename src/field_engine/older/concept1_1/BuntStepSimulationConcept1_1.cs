namespace QuorVale.FieldEngine;

/// <summary>
/// Refuses to run, because concept 1.1 has no rules for a bunt: its batting step plays a bunt as a swing, so nothing builds this
/// one, and a caller that did would be told so rather than given a made-up play.
/// </summary>
public sealed class BuntStepSimulationConcept1_1 : BaseStepSimulation
{
    protected override void ExecuteInternal(IFieldEngine fieldEngine) =>
        throw new NotImplementedException("Concept 1.1 plays a bunt as a swing.");
}
