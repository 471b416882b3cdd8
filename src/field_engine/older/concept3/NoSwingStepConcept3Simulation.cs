namespace QuorVale.FieldEngine;

/// <summary>Concept 3's take: a strike when the pitcher aimed at the zone.</summary>
public sealed class NoSwingStepConcept3Simulation : TakeStep
{
    protected override bool IsInStrikeZone => FieldEngine is IFieldEngineConcept3 { IsPitcherAimToStrikeZone: true };
}
