namespace QuorVale.FieldEngine;

/// <summary>A low hit between the two slowest outfielders, which is never caught.</summary>
public sealed class LowIntoUncontestedOutfield() : ScoredAreaStep(OutfieldPlay, flightTime: 5, new([95, 0], [-1, -1]))
{
    protected override (CharacterModelState? Fielder, int ExtraTime) ChooseTarget(IFieldEngine engine)
    {
        var extraTime = ControlRatio switch
        {
            >= FineControl => 2,
            >= GoodControl => 1,
            _ => 0,
        };
        return (CheckRunSpeed(engine.GetLowestRunSpeedOutfieldWithTwoCharacters()), extraTime);
    }
}
