using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.Services.Blueprints;
using static QuorVale.KVD.Blueprint.Proto.BaseballerBlueprint.Types.BaseballerRecord.Types;

namespace QuorVale.Game.Match;

/// <summary>Rates how much of the opponent's pitch the field gives away, and shares that with the timelines.</summary>
public sealed class PitchRevealIndex : QuorBehaviour
{
    public IntegerVariable VarPRIVersionSelection { get; init; } = MatchVariables.PRIVersionSelection;
    public IntegerVariable VarPRIShareData { get; init; } = MatchVariables.PRIShareData;

    [QuorDependency] private BlueprintDataLoader DataLoader { get => Injected(field); set; }

    public void CalculatePitchRevealIndex(FieldEngineSimulator fieldEngineSimulator, AISystemController opponent)
    {
        // Only the complete game gives the pitcher an index to rate: the first concept's simulation is not the later one, and the
        // other concepts' pitchers carry no index state. Taken for the complete game's, either would end an older concept's match in
        // a crash at its first pitch.
        if (fieldEngineSimulator.FieldEngine is not FieldEngineConcept1_2 { Data.CurrentPitchingTeam.PRIData: not null } engine)
        {
            return;
        }

        IList<PitchingStyle> styles = DataLoader.Get<BaseballerCollection>().GetBaseballerRecord(engine.CurrentPitcherId)?.PitchingStyles ?? [];
        PitchingStyleOrder.SortListSliderSnapValue(styles);
        switch (VarPRIVersionSelection.Value)
        {
            case 0 or 1:
                VarPRIShareData.Value = opponent.StyleId != StyleIds.PitchOut
                    && styles.FirstOrDefault(style => style.Id == opponent.StyleId) is { } thrown
                    ? engine.CalculatePRIVersion1(thrown.Require, opponent.ExplodedGemMap)
                    : engine.ExceptionPitchStyleHandle();
                break;
            case 2:
                VarPRIShareData.Value = engine.CalculatePRIVersion2(StylePlaces(styles, DataLoader.Get<StyleConfigCollection>()));
                break;
        }
    }

    /// <summary>Each style's place on the slider, under the names that the style table gives that style.</summary>
    public static Dictionary<string, int> StylePlaces(IEnumerable<PitchingStyle> sliderOrder, StyleConfigCollection styleTable)
    {
        var places = new Dictionary<string, int>();
        foreach (var (place, style) in sliderOrder.Index())
        {
            foreach (var record in styleTable.Data.StyleConfig.Where(record => record.StyleId == style.Id))
            {
                places.TryAdd(record.StyleName, place);
            }
        }

        return places;
    }

    protected override void QuorAwake() => LocalContext.Register(this);
}
