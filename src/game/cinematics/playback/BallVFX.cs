using QuorVale.Core;
using QuorVale.Game.Match;
using QuorVale.Runtime;

namespace QuorVale.Game.Cinematics;

/// <summary>Keeps a pitch's whole trail in the air, and shapes it by how well the batter reads the pitch.</summary>
public sealed class BallVFX : QuorBehaviour
{
    private const int PRIEQUAL3 = 3;

    public required Curve AnimationCurveForPRI2 { get; init; }

    public required Curve AnimationCurveForPRI3 { get; init; }

    public required TrailRenderer TrailRenderer { get; init; }

    private static bool IsPitchHalfHidden(FieldEngineSimulator simulator) =>
        simulator.FieldEngine.Data.IsPlayerBatting && simulator.FieldEngine.GameStatisticsInfo.GetPRIVersion1Concept1_2() != PRIEQUAL3;

    protected override void OnDependenciesReady() => Subscribe<InGameShareData.BallVFXStatus>(status => SwitchTrail(status.IsTrailOn));

    protected override void QuorOnEnable() => SwitchTrail(true);

    protected override void QuorOnDisable() => SwitchTrail(false);

    /// <summary>The shape is chosen only while there is a match to read it from; else the trail keeps the one it has.</summary>
    private void SwitchTrail(bool isOn)
    {
        TrailRenderer.Time = isOn ? float.PositiveInfinity : 0;
        if (isOn && CoreDependencyContext.TryGet<FieldEngineSimulator>(out var simulator) && simulator.IsInitialized)
        {
            TrailRenderer.WidthCurve = IsPitchHalfHidden(simulator) ? AnimationCurveForPRI2 : AnimationCurveForPRI3;
        }
    }
}
