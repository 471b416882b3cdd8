namespace QuorVale.FieldEngine;

/// <summary>Answers whether the pitcher has the control to keep his style in the strike zone.</summary>
public sealed class FilterPitchingControlVsPCRequirement : IFieldEngineFilter
{
    public const int Strike = 0;
    public const int Ball = 1;

    public int Filter(IFieldEngine fieldEngine) =>
        fieldEngine.Data.CurrentPitchingTeam.StatCalculator.CheckPitcherThrowBallOutofStrike(fieldEngine.Pitcher) ? Ball : Strike;
}
