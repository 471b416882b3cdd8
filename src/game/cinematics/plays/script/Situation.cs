using QuorVale.FieldEngine;
using SimulationResult = QuorVale.FieldEngine.FieldEngineConcept1_2.SimulationResult;

namespace QuorVale.Game.Cinematics;

/// <summary>What a cinematic needs to know of the pitch that it shows.</summary>
/// <param name="Pitch">The kind of pitch.</param>
/// <param name="Reveal">How much of it the batter was shown, 1 to 3.</param>
/// <param name="IsPlayerBatting">Who batted when the turn began.</param>
/// <param name="Occupied">The bases that had runners when the turn began.</param>
/// <param name="Requests">What the simulation asked to be shown.</param>
public sealed record Situation(
    BaseBallerStatus Pitch,
    int Reveal,
    bool IsPlayerBatting,
    IReadOnlyList<FieldBase> Occupied,
    IReadOnlyList<BaseTimelineRequest> Requests)
{
    /// <summary>Where the batted ball goes; null when none is in play.</summary>
    public BattedBall? BattedBall => Requests.Select(BattedBall.Of).FirstOrDefault(ball => ball is not null);

    public SimulationResult? Result => Requests.OfType<TimelineRequest.Concept1_2MainLayer>().FirstOrDefault()?.SimulateResult;
}
