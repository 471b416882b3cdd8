/*
 * Hands InfielderByScore the limits 80 and 50 to choose the target, and the base step its odds.
 */
namespace QuorVale.FieldEngine;

/// <summary>A hit near an infielder.</summary>
public sealed class ContestedInfield() : ScoredAreaStep(InfieldPlay, flightTime: 4, new([50, 0], [100, 45]))
{
    protected override (CharacterModelState? Fielder, int ExtraTime) ChooseTarget(IFieldEngine engine) =>
        InfielderByScore(weakestFrom: 80, strongestFrom: 50);
}
