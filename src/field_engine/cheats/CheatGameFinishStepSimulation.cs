namespace QuorVale.FieldEngine;

/// <summary>Ends the match with a win for the player.</summary>
public sealed class CheatGameFinishStepSimulation : BaseStepSimulation
{
    protected override void ExecuteInternal(IFieldEngine fieldEngine) => fieldEngine.Data.SetGameFinish(playerScore: 10, opponentScore: 0);
}
