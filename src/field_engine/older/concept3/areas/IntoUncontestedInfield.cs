namespace QuorVale.FieldEngine;

/// <summary>A grounder between two infielders, which is never caught.</summary>
public sealed class IntoUncontestedInfield() : ScoredAreaStep(InfieldPlay, flightTime: 5, new([90, 0], [-1, -1]))
{
    protected override (CharacterModelState? Fielder, int ExtraTime) ChooseTarget(IFieldEngine engine) => InfieldGapByControl();
}
