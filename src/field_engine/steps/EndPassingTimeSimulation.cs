namespace QuorVale.FieldEngine;

/// <summary>Ends a ball in play, once the throws and the runners are settled.</summary>
public sealed class EndPassingTimeSimulation : BaseStepSimulation
{
    protected override void ExecuteInternal(IFieldEngine fieldEngine)
    {
        if (fieldEngine.Data.IsTurnEnded)
        {
            EndTurn();
        }
        else
        {
            BringUpNextBatter();
        }
    }
}
