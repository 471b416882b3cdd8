using System.Numerics;
using QuorVale.Core;
using QuorVale.Game.Cinematics;
using QuorVale.Game.Match;
using QuorVale.InGameShareData;
using QuorVale.Runtime;

namespace QuorVale.Game.Hud;

/// <summary>The strike zone over the plate, with a mark for each pitch that this batter has seen.</summary>
public sealed class StrikeZoneUI : QuorBehaviour
{
    private const float FadeSeconds = 0.25f;

    private readonly List<PreviousBallPosition> _marks = [];
    private readonly TaskTokenHelper _hiding = new();
    private bool _isCurrentBattingSide = true;
    private string? _resultTimeline;

    public required CanvasGroup RootCanvas { get; init; }
    public required UiRect StrikeZoneInBatterSide { get; init; }
    public required UiRect StrikeZoneInPitcherSide { get; init; }
    public required PreviousBallPosition BaseItemPreviousBallPosition { get; init; }
    public MarkWithBattingResultTimelineDataStorage Marks { get; init; } = FieldAssets.Marks;

    /// <summary>The zone is gone before the camera leaves the plate to follow a hit.</summary>
    public float HideDelay { get; init; } = 0.7f;

    [QuorDependency] private FieldEngineSimulator Simulator { get => Injected(field); set; }

    public UiRect GetCurrentStrikeZone(bool battingSide) => battingSide ? StrikeZoneInBatterSide : StrikeZoneInPitcherSide;

    public void ClearListPreviousBallPositions()
    {
        _marks.ForEach(mark => mark.SceneObject.Destroy());
        _marks.Clear();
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

    private void OnSetupStrikeZoneNode(SetStrikeZoneNode node)
    {
        if (!node.IsReady)
        {
            return;
        }

        _hiding.ClearRunningTasks();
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
    /// The statistics still describe the last pitch. The pitch count starts anew with every batter, however the last
    /// one left.
    /// </summary>
    private void Show()
    {
        var statistics = Simulator.FieldEngine.GameStatisticsInfo;
        RootCanvas.FadeTo(1, FadeSeconds);
        if (statistics.Pitches == 0)
        {
            ClearListPreviousBallPositions();
            return;
        }

        var zone = GetCurrentStrikeZone(_isCurrentBattingSide);
        var isStrike = statistics.IsStrike || statistics.IsFoul;
        var position = Marks.GetMarkPosition(_resultTimeline, _isCurrentBattingSide);
        var reach = (zone.Size / 2).WithZ();
        var mark = BaseItemPreviousBallPosition.Instantiate(zone);
        _marks.Add(mark);
        mark.SetData(_marks.Count, isStrike, isStrike ? Vector3.Clamp(position, -reach, reach) : position);
    }

    private async Task Hide(CancellationToken token)
    {
        await Wait.Seconds(HideDelay, token);
        await RootCanvas.FadeTo(0, FadeSeconds);
    }
}
