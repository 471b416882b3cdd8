namespace QuorVale.FieldEngine;

/// <summary>Carries a high ball of concept 1.1 as far as the batter's power beats the pitch's curve.</summary>
public sealed class BattingHighStepSimulationConcept1_1 : BaseStepSimulation
{
    protected override void ExecuteInternal(IFieldEngine fieldEngine) =>
        LandingOf(fieldEngine.BattingPowerVsPitchingCurve()).Follow(Result);

    private static Landing LandingOf(int powerRatio) => powerRatio switch
    {
        >= 200 => Landing.OverTheWall(),
        >= 100 => new(BallFieldStatus.Outfield, new BHAOutfieldStepSimulationConcept1_1()),
        _ => new(BallFieldStatus.Infield, new BHAInfieldStepSimulationConcept1_1()),
    };
}
