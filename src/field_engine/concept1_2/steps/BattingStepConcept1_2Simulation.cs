/*
 * Turns the batting style id of the pitch into a rough status and a fresh step, stores the status,
 * then runs the step on the same engine, which carries the outcome.
 */
namespace QuorVale.FieldEngine;

/// <summary>The first step of a concept-1.2 pitch, which runs the step of the batting style.</summary>
public sealed class BattingStepConcept1_2Simulation : BaseStepSimulation
{
    protected override void ExecuteInternal(IFieldEngine fieldEngine)
    {
        (BaseBallerStatus Status, BaseStepSimulation? Step) style = fieldEngine.BattingStyleId switch
        {
            StyleIds.ContactSwing => (BaseBallerStatus.BatterSwing, new ContactSwingStepConcept1_2Simulation()),
            StyleIds.HardSwing => (BaseBallerStatus.BatterSwing, new HardSwingStepConcept1_2Simulation()),
            StyleIds.NoSwing => (BaseBallerStatus.BatterNoSwing, new NoSwingStepConcept1_2Simulation()),
            StyleIds.Bunt => (BaseBallerStatus.BatterBunt, new BuntStepConcept1_2Simulation()),
            _ => (BaseBallerStatus.None, null),
        };

        // An unlisted style id stores None and has no step, so no batting outcome is worked out.
        Result.BaseBallerStatus = style.Status;
        style.Step?.Execute(fieldEngine);
    }
}
