namespace QuorVale.FieldEngine;

/// <summary>A bunt that rolls past an infielder.</summary>
public sealed class RollNearInfielderTowardOutfield() : ScoredAreaStep(InfieldPlay, flightTime: 4, new([100, 75, 50], [70, 60, 25]))
{
    protected override (CharacterModelState? Fielder, int ExtraTime) ChooseTarget(IFieldEngine engine) => (InfielderByScore().Fielder, 0);
}
