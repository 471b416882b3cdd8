using QuorVale.Common;
using QuorVale.Core;
using QuorVale.Game.Abilities;
using QuorVale.Game.Match;
using QuorVale.InGameShareData;
using QuorVale.Match3;
using QuorVale.Runtime;
using QuorVale.UI;

namespace QuorVale.Game.Hud;

/// <summary>Follows the scores of a turn: as a fill along the outcomes while the player bats, as two numbers while he pitches.</summary>
public sealed class OutcomeScoreBar : QuorBehaviour
{
    private const float FillLead = 0.03f;
    private const string Ball = "Ball";
    private const string Foul = "Foul";
    private const string Strike = "Strike";

    private readonly TaskTokenHelper _cancelToken = new();
    private bool _isUserAsBatter;
    private bool _isSetupOutcomeBarBegin;
    private int _scoreGemExplodeByAbility;
    private int _scoreOfGemsBrokenThisTurn;
    private int _lastTotalStrikeBall;

    public required SceneObject BattingGroup { get; init; }
    public required MilestoneRow Milestones { get; init; }
    public required OutcomeFill Fill { get; init; }
    public required UiRect ObjectPitcherScore { get; init; }
    public required Label TextBatterScore { get; init; }
    public required Label TextPitcherScore { get; init; }
    public required Label BattingFinalText { get; init; }
    public required TimelineDirector TimelineBattingActionReveal { get; init; }

    public required SceneObject PitchingGroup { get; init; }
    public required Label TextUserScore { get; init; }
    public required Label TextOppScore { get; init; }

    public BoolVariable VarOptionFillbar { get; init; } = MatchVariables.OptionFillbar;
    public float DurationLoadOutcomeBarFinal { get; init; } = 0.5f;
    public float DelayShowFinalTextVfxDuration { get; init; } = 1;

    /// <summary>Raised when a forecast is taken, which opens the styles again.</summary>
    public event Action? ForecastTaken;

    public int CacheBatterScore { get; private set; }
    public int CachePitcherScore { get; private set; }

    [QuorDependency] private FieldEngineSimulator Simulator { get => Injected(field); set; }
    [QuorDependency] private AbilitySystem Abilities { get => Injected(field); set; }

    public void StartTurn(bool isUserAsBatter)
    {
        _isUserAsBatter = isUserAsBatter;
        BattingGroup.SetActive(isUserAsBatter);
        PitchingGroup.SetActive(!isUserAsBatter);
    }

    /// <summary>Has the next forecast drawn; others are ignored, since they would wipe the running score.</summary>
    public void ExpectForecast() => _isSetupOutcomeBarBegin = false;

    protected override void QuorAwake()
    {
        Subscribe<TurnStart>(_ => (_scoreGemExplodeByAbility, _scoreOfGemsBrokenThisTurn) = (0, 0));
        Subscribe<UpdateGemExplodeByAbility>(_ => OnUpdateGemExplodeByAbility());
        Subscribe<OutcomeBarUIDataAtBeginTurn>(OnBeginData);
        Subscribe<OutcomeBarUpdate>(OnOutcomeBarUpdated);
        Subscribe<OutcomeBarUIDataAtFinishTurn>(scores => SetupFinalScore(scores).Forget());
    }

    protected override void QuorOnDisable() => _cancelToken.ClearRunningTasks();

    private void OnUpdateGemExplodeByAbility()
    {
        if (CoreDependencyContext.TryGet<BaseballFieldAndGemBoardMainFlow>(out var flow))
        {
            _scoreGemExplodeByAbility = Abilities.ExplodedGemInTurnByAbilitiy
                .Sum(broken => broken.Value * flow.GetScoreForGemTypeOfPlayerCurrentActiveBaseballer((GemType)broken.Key));
        }
    }

    private void OnBeginData(OutcomeBarUIDataAtBeginTurn forecast)
    {
        if (_isSetupOutcomeBarBegin && !forecast.IsOverrideByFTUE)
        {
            return;
        }

        _isSetupOutcomeBarBegin = true;
        _cancelToken.ClearRunningTasks();
        TimelineBattingActionReveal.SetActive(false);
        ForecastTaken?.Invoke();

        // A forecast can come after gems have broken: a style picked on the way to the end of the board's phase, or the
        // tutorial's scores. It is reckoned from the turn's gems as they stood before the move, so the score of the gems broken
        // since is carried over; started afresh, the bar would lose the player's running score.
        var gained = _scoreGemExplodeByAbility + _scoreOfGemsBrokenThisTurn;
        if (!_isUserAsBatter)
        {
            SetupBatterPitcherScore(forecast.BatterStartingScore, forecast.PitcherStartingScore + gained, isFinal: false);
            return;
        }

        Milestones.Show(forecast.SegmentList);
        SetupBatterPitcherScore(forecast.BatterStartingScore + gained, forecast.PitcherScore, isFinal: false);
        SetupFillBar();
    }

    private void OnOutcomeBarUpdated(OutcomeBarUpdate step)
    {
        if (!VarOptionFillbar.Value)
        {
            return;
        }

        _scoreOfGemsBrokenThisTurn += step.TotalScoreEachGemsBrokenTurn;
        if (_isUserAsBatter)
        {
            CacheBatterScore += step.TotalScoreEachGemsBrokenTurn;
            SetupFillBar();
            return;
        }

        CachePitcherScore += step.TotalScoreEachGemsBrokenTurn;
        TextUserScore.CountTo(CachePitcherScore, Fill.DurationLoadOutcomeBar);
    }

    /// <summary>
    /// Keeps the scores of the turn and, while the player pitches, counts the two numbers to them. The final scores leave the
    /// player's own number as the gems left it: it is the opponent's that the pitch's end reveals.
    /// </summary>
    private void SetupBatterPitcherScore(int batter, int pitcher, bool isFinal)
    {
        ObjectPitcherScore.SetActive(_isUserAsBatter);
        if (!_isUserAsBatter)
        {
            if (!isFinal)
            {
                TextUserScore.CountTo(pitcher, Fill.DurationLoadOutcomeBar);
            }

            TextOppScore.CountTo(batter, Fill.DurationLoadOutcomeBar);
        }

        (CacheBatterScore, CachePitcherScore) = (batter, pitcher);
    }

    private void SetupFillBar()
    {
        var (barWidth, markerWidth) = (Milestones.UiRect.Size.X, ObjectPitcherScore.Size.X);
        var markerX = MarkerX(barWidth, markerWidth, Milestones.CalculatorPercentOfWidth(CachePitcherScore));
        ObjectPitcherScore.AnchoredMoveTo(ObjectPitcherScore.AnchoredPosition with { X = markerX }, DurationLoadOutcomeBarFinal)
            .Eased(Ease.OutQuart);
        TextPitcherScore.Text = $"{CachePitcherScore}";
        TextBatterScore.Text = CacheBatterScore == 0 ? "" : $"{CacheBatterScore}";

        // A score below nothing has reached no outcome, and the name of one reached before would now be wrong.
        var reached = CacheBatterScore < 0 ? ""
            : Milestones.ReachedBy(CacheBatterScore) is { } milestone ? StringHelper.ReplaceSegmentStyle(milestone.Name) : null;
        Fill.ChangeSizeFillBar(Milestones.CalculatorPercentOfWidth(CacheBatterScore) + FillLead, reached, isFinal: false).Forget();
    }

    /// <summary>
    /// Centred on the pitcher's share of the bar, flush with its right end once the share is whole and flush with its left end at
    /// none; never left of the bar.
    /// </summary>
    private static float MarkerX(float barWidth, float markerWidth, float share) =>
        Math.Max(0, (barWidth * share) - (share >= 1 ? markerWidth : markerWidth / 2) + (share <= 0 ? markerWidth / 2 : 0));

    private async Task SetupFinalScore(OutcomeBarUIDataAtFinishTurn scores)
    {
        SetupBatterPitcherScore(scores.BatterScore, scores.PitcherScore, isFinal: true);
        await Wait.Seconds(DelayShowFinalTextVfxDuration, _cancelToken.Token);
        if (_isUserAsBatter)
        {
            Milestones.DeactiveAllMilestone();
            ObjectPitcherScore.SetActive(false);
            Fill.ChangeSizeFillBar(1, milestone: "", isFinal: true).Forget();
        }

        SetupFinalText(scores.ResultText);
        (_isSetupOutcomeBarBegin, CacheBatterScore, CachePitcherScore) = (false, 0, 0);
    }

    /// <summary>
    /// Reveals the call of the pitch with its count. The count shown last is that of a text that was revealed: a pitch without a
    /// text, or one whose reveal the next turn cut short, leaves it as it was.
    /// </summary>
    private void SetupFinalText(string? result)
    {
        if (string.IsNullOrEmpty(result))
        {
            return;
        }

        var text = FinalText(result);
        if (_isUserAsBatter)
        {
            BattingFinalText.Text = text;
            TimelineBattingActionReveal.SetActive(true);
        }
    }

    /// <summary>A call comes with its count. A count of zero means that the call ended the at-bat, which has reset it.</summary>
    private string FinalText(string result)
    {
        var statistics = Simulator.FieldEngine.GameStatisticsInfo;
        var count = result switch { Ball => statistics.TotalBall, Foul => statistics.TotalFoul, Strike => statistics.TotalStrike, _ => 0 };
        var endsAtBat = count == 0 && _lastTotalStrikeBall != 0;
        _lastTotalStrikeBall = count;
        return result switch
        {
            Strike when endsAtBat => "Strike Out",
            Ball or Foul or Strike when !endsAtBat => $"{result} {count}",
            _ => result,
        };
    }
}
