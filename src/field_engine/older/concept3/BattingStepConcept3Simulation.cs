namespace QuorVale.FieldEngine;

/// <summary>The first step of a concept-3 pitch: a swing whatever the style, unless the engine was told that the batter takes.</summary>
public sealed class BattingStepConcept3Simulation : BaseStepSimulation
{
    protected override void ExecuteInternal(IFieldEngine fieldEngine)
    {
        var takes = fieldEngine is IFieldEngineConcept3 { IsBatterNoSwing: true };
        Result.BaseBallerStatus = takes ? BaseBallerStatus.BatterNoSwing : BaseBallerStatus.BatterSwing;
        BaseStepSimulation step = takes ? new NoSwingStepConcept3Simulation() : new SwingStepConcept3Simulation();
        step.Execute(fieldEngine);
    }
}
