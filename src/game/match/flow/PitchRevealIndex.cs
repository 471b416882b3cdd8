using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.Services.Blueprints;

namespace QuorVale.Game.Match;

/// <summary>Rates how much of the opponent's pitch the field gives away, and shares that with the timelines.</summary>
public sealed class PitchRevealIndex : QuorBehaviour
{
    public IntegerVariable VarPRIVersionSelection { get; init; } = MatchVariables.PRIVersionSelection;
    public IntegerVariable VarPRIShareData { get; init; } = MatchVariables.PRIShareData;

    [QuorDependency] private BlueprintDataLoader DataLoader { get => Injected(field); set; }

    public void CalculatePitchRevealIndex(FieldEngineSimulator fieldEngineSimulator, AISystemController opponent)
    {
        // Only the complete game gives the pitcher an index to rate.
        if (fieldEngineSimulator.FieldEngine is not FieldEngineConcept1_2 { Data.CurrentPitchingTeam.PRIData: not null } engine)
        {
            return;
        }

        var styles = PitchingStyleOrder.SortListSliderSnapValue(
            DataLoader.Get<BaseballerCollection>().GetPitchingStylesFromBaseballer(engine.CurrentPitcherId) ?? []);
        switch (VarPRIVersionSelection.Value)
        {
            case 0 or 1:
                VarPRIShareData.Value = opponent.StyleId != StyleIds.PitchOut
                    && styles.Find(style => style.Id == opponent.StyleId) is { } thrown
                    ? engine.CalculatePRIVersion1(thrown.Require, opponent.ExplodedGemMap)
                    : engine.ExceptionPitchStyleHandle();
                break;
            case 2:
                var places = styles.Select(style => style.Id).Distinct().Index().ToDictionary(place => place.Item, place => place.Index);
                VarPRIShareData.Value = engine.CalculatePRIVersion2(places);
                break;
        }
    }

    protected override void QuorAwake() => LocalContext.Register(this);
}
