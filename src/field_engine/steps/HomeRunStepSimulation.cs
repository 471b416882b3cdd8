namespace QuorVale.FieldEngine;

/// <summary>Scores the batter and every runner, and brings up the next batter.</summary>
public sealed class HomeRunStepSimulation : BaseStepSimulation
{
    protected override void ExecuteInternal(IFieldEngine fieldEngine)
    {
        fieldEngine.Data.OnHomeRun();
        BringUpNextBatter();
        (fieldEngine as FieldEngineConcept1_2)?.AddTimelineRequestWhenEndPassing1_2();
    }
}
