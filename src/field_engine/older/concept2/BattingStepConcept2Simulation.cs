namespace QuorVale.FieldEngine;

/// <summary>The first step of a concept-2 pitch, which runs the step of the batting style.</summary>
public sealed class BattingStepConcept2Simulation : BattingStepSimulation
{
    protected override BaseStepSimulation Swing() => new SwingStepConcept2Simulation();

    protected override BaseStepSimulation Take() => new NoSwingStepConcept2Simulation();

    protected override BaseStepSimulation Bunt() => new BuntStepConcept2Simulation();
}
