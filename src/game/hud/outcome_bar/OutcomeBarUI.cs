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
    public float Duration { get; init; } = 1;

    public BallFieldStatus CurrenBallFieldStatus { get; private set; }

    /// <summary>The station that the marker last went to.</summary>
    public BallFieldStatus CurrentPhase { get; private set; }

    [QuorDependency] private FieldEngineSimulator Simulator { get => Injected(field); set; }

    /// <summary>Brings the name of the area last reached into view; asked to hide, it leaves the text as it is.</summary>
    public void SetActiveTextBallFiel(bool active)
    {
        if (active)
        {
            _ = GroupTextBallField.FadeTo(1, FadeSeconds);
            TextBallField.Text = $"{CurrenBallFieldStatus}";
        }
    }

    public void DeactiveTextBallField() => _ = GroupTextBallField.FadeTo(0, FadeSeconds);

    protected override void OnDependenciesReady() => Subscribe<BallFieldStatusChange>(OnBallFieldStatusChanged);

    /// <remarks>
    /// A match given up while its play was shown leaves its last value on the bus, which hands it to the next match's gauge as it
    /// subscribes, before that match is set up: reading the statistics then would crash, so the gauge waits for its own match's
    /// first value.
    /// </remarks>
    private void OnBallFieldStatusChanged(BallFieldStatusChange change)
    {
        if (!Simulator.IsInitialized)
        {
            return;
        }

        var area = change.IsChanged ? Simulator.FieldEngine.GameStatisticsInfo.BallFieldStatus : BallFieldStatus.None;
        if (change.IsChanged && area == CurrenBallFieldStatus)
        {
            return;
        }

        CurrenBallFieldStatus = area;
        MovingBall(area).Forget();
    }

    private async Task MovingBall(BallFieldStatus area)
    {
        if (area == BallFieldStatus.None)
        {
            _ = GroupTextBallField.FadeTo(0, FadeSeconds);
        }

        if ((int)area < ListPhaseBallTransform.Count)
        {
            if (area != CurrentPhase)
            {
                _ = ImageBall.SpinBy(area >= CurrentPhase ? -FullTurn : FullTurn, Duration).Eased(Ease.OutQuint);
            }

            await Objectball.MoveTo(ListPhaseBallTransform[(int)area].Position, Duration).Eased(Ease.OutQuint);
        }

        if (area != BallFieldStatus.None && (int)area != ListPhaseBallTransform.Count - 1)
        {
            TextBallField.Text = $"{area}";
            await GroupTextBallField.FadeTo(1, FadeSeconds);
        }

        CurrentPhase = area;
    }
}
