namespace QuorVale.FieldEngine;

/// <summary>The first step of a pitch in the base engine, which runs the step of the batting style. A bunt leads nowhere.</summary>
public class BattingStepSimulation : BaseStepSimulation
{
    protected override void ExecuteInternal(IFieldEngine fieldEngine)
    {
        var (status, step) = fieldEngine.BattingStyleId switch
        {
            StyleIds.Swing => (BaseBallerStatus.BatterSwing, Swing()),
            StyleIds.NoSwing => (BaseBallerStatus.BatterNoSwing, Take()),
            StyleIds.Bunt => (BaseBallerStatus.BatterBunt, Bunt()),
            _ => (BaseBallerStatus.None, null),
        };

        Result.BaseBallerStatus = status;
        step?.Execute(fieldEngine);
    }

    protected virtual BaseStepSimulation Swing() => new SwingStepSimulation();

    protected virtual BaseStepSimulation Take() => new NoSwingStepSimulation();

    protected virtual BaseStepSimulation? Bunt() => null;
}
