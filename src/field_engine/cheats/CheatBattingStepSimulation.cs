namespace QuorVale.FieldEngine;

/// <summary>Starts a cheated pitch, which always counts as a swing.</summary>
public sealed class CheatBattingStepSimulation : BaseStepSimulation
{
    protected override void ExecuteInternal(IFieldEngine fieldEngine)
    {
        Result.BaseBallerStatus = BaseBallerStatus.BatterSwing;
        new CheatSwingStepSimulation().Execute(fieldEngine);
    }
}
