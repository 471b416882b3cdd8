namespace QuorVale.FieldEngine;

/// <summary>Ends an at-bat with the batter out. The order moves on even when that was the third out.</summary>
public sealed class StrikeOutStepSimulation : BaseStepSimulation
{
    protected override void ExecuteInternal(IFieldEngine fieldEngine)
    {
        fieldEngine.Data.OnBatterIsStrikeOut();
        fieldEngine.Data.SwitchBatter();
        if (fieldEngine.Data.IsTurnEnded)
        {
            EndTurn();
        }
        else
        {
            Result.BaseBallFieldStatus = BaseBallFieldStatus.SwitchBatter;
        }
    }
}
