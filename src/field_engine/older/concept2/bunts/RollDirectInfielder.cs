/*
 * Takes only the fielder from InfielderByScore and drops its extra time, so the roll gets 0 extra.
 */
namespace QuorVale.FieldEngine;

/// <summary>A bunt straight at an infielder.</summary>
public sealed class RollDirectInfielder() : ScoredAreaStep(InfieldPlay, flightTime: 3, new([100, 75, 50], [100, 70, 50]), isDirect: true)
{
    protected override (CharacterModelState? Fielder, int ExtraTime) ChooseTarget(IFieldEngine engine) => (InfielderByScore().Fielder, 0);
}
