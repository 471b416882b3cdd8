/*
 * Leaves both target and extra time to InfieldGapByControl, and supplies just the flight time and
 * odds.
 */
namespace QuorVale.FieldEngine;

/// <summary>A hit between two infielders.</summary>
public sealed class UncontestedInfield() : ScoredAreaStep(InfieldPlay, flightTime: 5, new([100, 75, 50], [80, 50, 30]))
{
    protected override (CharacterModelState? Fielder, int ExtraTime) ChooseTarget(IFieldEngine engine) => InfieldGapByControl();
}
