using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.Game.Match;
using QuorVale.InGameShareData;
using QuorVale.Runtime;

namespace QuorVale.Game.Hud;

/// <summary>A gauge on which a ball rolls out to the area of the field that the batted ball reached.</summary>
public sealed class OutcomeBarUI : QuorBehaviour
{
    private const float FadeSeconds = 0.15f;
    private const float FullTurn = 360;

    /// <summary>One station for each <see cref="BallFieldStatus"/>.</summary>
    public required IReadOnlyList<Transform> ListPhaseBallTransform { get; init; }
    public required SceneObject Objectball { get; init; }
    public required Image ImageBall { get; init; }
    public required Label TextBallField { get; init; }
    public required CanvasGroup GroupTextBallField { get; init; }

    /// <summary>The whole gauge, which keeps out of the picture while no ball is in play.</summary>
    public required CanvasGroup Gauge { get; init; }
    public float Duration { get; init; } = 1;

    public BallFieldStatus CurrenBallFieldStatus { get; private set; }

    [QuorDependency] private FieldEngineSimulator Simulator { get => Injected(field); set; }

    protected override void OnDependenciesReady() => Subscribe<BallFieldStatusChange>(OnBallFieldStatusChanged);

    private void OnBallFieldStatusChanged(BallFieldStatusChange change)
    {
        var area = change.IsChanged ? AreaOfLastPitch() : BallFieldStatus.None;
        if (area != CurrenBallFieldStatus)
        {
            MovingBall(area).Forget();
        }
    }

    /// <summary>
    /// The complete game's statistics know only of home runs; its own result has every other area. A swing that missed or went foul
    /// put no ball in play, whatever area its result names.
    /// </summary>
    private BallFieldStatus AreaOfLastPitch() => Simulator.FieldEngine switch
    {
        FieldEngineConcept1_2 { SimulateResult1_2.IsHomeRun: true } => BallFieldStatus.HomeRun,
        FieldEngineConcept1_2 { GameStatisticsInfo: { IsStrike: true } or { IsFoul: true } } => BallFieldStatus.None,
        FieldEngineConcept1_2 { SimulateResult1_2: var result } =>
            result.IsBatterGotFoulOrStrike ? BallFieldStatus.None : result.BallFlyToArea,
        var older => older.GameStatisticsInfo.BallFieldStatus,
    };

    private async Task MovingBall(BallFieldStatus area)
    {
        _ = ImageBall.SpinBy(area > CurrenBallFieldStatus ? -FullTurn : FullTurn, Duration).Eased(Ease.OutQuint);
        CurrenBallFieldStatus = area;
        _ = Gauge.FadeTo(area == BallFieldStatus.None ? 0 : 1, FadeSeconds);
        if (area == BallFieldStatus.None)
        {
            _ = GroupTextBallField.FadeTo(0, FadeSeconds);
        }

        await Objectball.MoveTo(ListPhaseBallTransform[(int)area].Position, Duration).Eased(Ease.OutQuint);
        if (area == CurrenBallFieldStatus && area is not (BallFieldStatus.None or BallFieldStatus.HomeRun))
        {
            TextBallField.Text = $"{area}";
            await GroupTextBallField.FadeTo(1, FadeSeconds);
        }
    }
}
