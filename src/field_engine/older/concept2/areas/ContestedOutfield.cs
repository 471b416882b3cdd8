/*
 * Sends the outfielder with the lowest catching power after a finely controlled hit and the one
 * with the highest after a poorly controlled one, with extra time falling from 2 to 0.
 */
namespace QuorVale.FieldEngine;

/// <summary>A hit near an outfielder.</summary>
public sealed class ContestedOutfield() : ScoredAreaStep(OutfieldPlay, flightTime: 4, new([100, 75, 50], [80, 50, 30]))
{
    protected override (CharacterModelState? Fielder, int ExtraTime) ChooseTarget(IFieldEngine engine) => ControlRatio switch
    {
        >= FineControl => (engine.GetLowestCatchingPowerOutfield(), 2),
        >= GoodControl => (engine.GetMiddleCatchingPowerOutfile(), 1),
        _ => (engine.GetHighestCatchingPowerOutfield(), 0),
    };
}
