/*
 * Chooses from a pair of outfielders: fine control asks for the lowest run speed with 2 extra
 * time, while the two lower bands both ask for the highest and differ only in extra time, 1
 * against 0.
 */
namespace QuorVale.FieldEngine;

/// <summary>A high hit between two outfielders.</summary>
public sealed class HighUncontestedOutfield() : ScoredAreaStep(OutfieldPlay, flightTime: 6, new([100, 75, 50], [70, 50, 30]))
{
    protected override (CharacterModelState? Fielder, int ExtraTime) ChooseTarget(IFieldEngine engine) => ControlRatio switch
    {
        >= FineControl => (CheckRunSpeed(engine.GetLowestRunSpeedOutfieldWithTwoCharacters()), 2),
        >= GoodControl => (CheckRunSpeed(engine.GetHighestRunSpeedOutfieldWithTwoCharacters()), 1),
        _ => (CheckRunSpeed(engine.GetHighestRunSpeedOutfieldWithTwoCharacters()), 0),
    };
}
