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
                VarPRIShareData.Value = engine.CalculatePRIVersion2(StylePlaces(styles));
                break;
        }
    }

    /// <summary>Each style's place on the slider, by the style's id.</summary>
    /// <remarks>
    /// Keyed by id, which is what the simulation compares the pitches with. Keyed by the style's display name ("Fastball" for
    /// "fast_ball") no pitch would ever be found, and the second kind of index would never move.
    /// </remarks>
    public static Dictionary<string, int> StylePlaces(IEnumerable<PitchingStyle> sliderOrder)
    {
        var places = new Dictionary<string, int>();
        foreach (var (place, style) in sliderOrder.Index())
        {
            places.TryAdd(style.Id, place);
        }

        return places;
    }

    protected override void QuorAwake() => LocalContext.Register(this);
}
