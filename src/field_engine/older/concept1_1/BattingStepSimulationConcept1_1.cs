namespace QuorVale.FieldEngine;

/// <summary>The root of concept 1.1's steps, which plays a bunt as a swing.</summary>
public sealed class BattingStepSimulationConcept1_1 : BattingStepSimulation
{
    protected override BaseStepSimulation Swing() => new SwingStepSimulationConcept1_1();

    protected override BaseStepSimulation Take() => new NoSwingStepSimulationConcept1_1();

    protected override BaseStepSimulation Bunt() => Swing();
}
