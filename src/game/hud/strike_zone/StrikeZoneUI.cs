using System.Numerics;
using QuorVale.Core;
using QuorVale.FieldEngine;
using QuorVale.Game.Cinematics;
using QuorVale.Game.Match;
using QuorVale.InGameShareData;
using QuorVale.Runtime;

namespace QuorVale.Game.Hud;

/// <summary>
/// The strike zone over the plate, with a numbered mark for each earlier pitch. The marks stay until a hit, a home run or an out;
/// a walk clears nothing, so the next batter's marks carry on the numbering.
/// </summary>
public sealed class StrikeZoneUI : QuorBehaviour
{
    private const float FadeSeconds = 0.25f;

    private readonly List<PreviousBallPosition> _marks = [];
    private readonly TaskTokenHelper _hiding = new();
    private bool _isCurrentBattingSide = true;
    private string? _resultTimeline;
    private int _pitchesCount;
    private bool _isLastPhaseStrike;
    private bool _isBatterHitBall;
    private int _currentAmountBatterOut;
    private int _lastAmountBatterOut;

    public required CanvasGroup RootCanvas { get; init; }
    public required UiRect StrikeZoneInBatterSide { get; init; }
    public required UiRect StrikeZoneInPitcherSide { get; init; }
    public required PreviousBallPosition BaseItemPreviousBallPosition { get; init; }
    public MarkWithBattingResultTimelineDataStorage Marks { get; init; } = FieldAssets.Marks;

    /// <summary>How long the zone stays after the pitch, so that its new state can be read.</summary>
    public float HideDelay { get; init; } = 1.8f;

    [QuorDependency] private FieldEngineSimulator Simulator { get => Injected(field); set; }

    private GameStatisticsInfo Statistics => Simulator.FieldEngine.GameStatisticsInfo;

    public UiRect GetCurrentStrikeZone(bool battingSide) => battingSide ? StrikeZoneInBatterSide : StrikeZoneInPitcherSide;

    public void ClearListPreviousBallPositions()
    {
        _marks.ForEach(mark => mark.SceneObject.Destroy());
        _marks.Clear();
        _pitchesCount = 0;
    }

    protected override void OnDependenciesReady()
    {
        Subscribe<SetStrikeZoneNode>(OnSetupStrikeZoneNode);
        Subscribe<SetUpStrikeZoneAtPhase>(SetupStrikeZoneSize);
        Subscribe<BattingPitchingResult>(result => _resultTimeline = result.ResultString);
    }

    protected override void QuorOnDisable() => _hiding.ClearRunningTasks();

    private void SetupStrikeZoneSize(SetUpStrikeZoneAtPhase phase)
    {
        if (phase.IsReady)
        {
            _isCurrentBattingSide = phase.IsBatterPhase;
            StrikeZoneInBatterSide.SetActive(phase.IsBatterPhase);
            StrikeZoneInPitcherSide.SetActive(!phase.IsBatterPhase);
        }
    }

    /// <summary>The statistics still describe the pitch just played, at the hide and at the next show alike.</summary>
    private void OnSetupStrikeZoneNode(SetStrikeZoneNode node)
    {
        if (!node.IsReady)
        {
            return;
        }

        var statistics = Statistics;
        (_currentAmountBatterOut, _isBatterHitBall, _pitchesCount, _isLastPhaseStrike) =
            (statistics.NumberOfBatterOut, statistics.IsHitBall, statistics.Pitches, statistics.IsStrike);

        if (node.IsShow)
        {
            Show();
        }
        else
        {
            Hide(_hiding.Token).Forget();
        }
    }

    /// <summary>
    /// The engine counts the pitches to each batter anew, so the pitch that ended an at-bat (a walk, a strikeout) leaves a count of 0
    /// and gets no mark.
    /// </summary>
    private void Show()
    {
        ClearIfTheAtBatEnded();
        RootCanvas.FadeTo(1, FadeSeconds);
        if (_pitchesCount > 0)
        {
            AddMark(_isLastPhaseStrike);
        }
    }

    private async Task Hide(CancellationToken token)
    {
        await Wait.Seconds(HideDelay, token);
        FadeOut();
    }

    /// <summary>Cleared marks go as the zone fades.</summary>
    private void FadeOut()
    {
        RootCanvas.FadeTo(0, FadeSeconds);
        ClearIfTheAtBatEnded();
    }

    private void ClearIfTheAtBatEnded()
    {
        if (_isBatterHitBall || _currentAmountBatterOut != _lastAmountBatterOut || Statistics.BallFieldStatus == BallFieldStatus.HomeRun)
        {
            _lastAmountBatterOut = _currentAmountBatterOut;
            ClearListPreviousBallPositions();
        }
    }

    private void AddMark(bool isStrike)
    {
        var zone = GetCurrentStrikeZone(_isCurrentBattingSide);
        var position = Marks.GetMarkPosition(_resultTimeline, _isCurrentBattingSide);
        var reach = (zone.Size / 2).WithZ();
        var mark = BaseItemPreviousBallPosition.Instantiate(zone);
        _marks.Add(mark);
        mark.SetData(_marks.Count, isStrike, isStrike ? Vector3.Clamp(position, -reach, reach) : position);
    }
}
