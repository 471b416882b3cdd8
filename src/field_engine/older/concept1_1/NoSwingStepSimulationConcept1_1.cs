namespace QuorVale.FieldEngine;

/// <summary>Concept 1.1's take: a strike when the pitcher aimed at the zone.</summary>
public sealed class NoSwingStepSimulationConcept1_1 : TakeStep
{
    protected override bool IsInStrikeZone => FieldEngine is IFieldEngineConcept1_1 { IsPitcherAimToStrikeZone: true };
}
