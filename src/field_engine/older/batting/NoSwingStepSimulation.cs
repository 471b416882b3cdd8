/*
 * Adds the batter's retain stat to what he has saved, then lets the inherited take call a strike
 * or a ball from the engine's control filter.
 */
namespace QuorVale.FieldEngine;

/// <summary>The base engine's take, which saves stats for the batter's next swing.</summary>
public sealed class NoSwingStepSimulation : TakeStep
{
    protected override bool IsInStrikeZone =>
        FieldEngine.Filter<FilterPitchingControlVsPCRequirement>() == FilterPitchingControlVsPCRequirement.Strike;

    protected override void ExecuteInternal(IFieldEngine fieldEngine)
    {
        SaveStatForCurrentBatter();
        base.ExecuteInternal(fieldEngine);
    }

    private void SaveStatForCurrentBatter()
    {
        // Takes in a row add up, until SwingStepSimulation moves the sum into FinalStats.
        var batter = FieldEngine.Batter;
        batter.RetainStats += FieldEngine.Data.CurrentBattingTeam.StatCalculator.GetBatterRetainStat(batter);
    }
}
