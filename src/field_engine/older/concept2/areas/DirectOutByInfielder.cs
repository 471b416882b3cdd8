/*
 * Targets a random infielder with no flight or extra time, so neither control nor score affects
 * the pick.
 */
namespace QuorVale.FieldEngine;

/// <summary>A hit straight at an infielder.</summary>
public sealed class DirectOutByInfielder() : ScoredAreaStep(InfieldPlay, flightTime: 0, new([50, 0], [100, 45]), isDirect: true)
{
    protected override (CharacterModelState? Fielder, int ExtraTime) ChooseTarget(IFieldEngine engine) => (engine.GetRandomInfielder(), 0);
}
