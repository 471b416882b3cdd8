/*
 * Keeps the two statuses and the ball result of one step, and drives the match data from them. A
 * step's Execute creates it and adds it to the engine's results before the step's own logic runs.
 * Each status setter passes the new value to an Apply overload, which updates the match or the
 * current pitch, and then stores it. Setting a status again replaces the stored value but does not
 * undo the earlier effect.
 */
namespace QuorVale.FieldEngine;

/// <summary>What one step decided. Setting a status also counts it in the match, every time that it is set.</summary>
public class GeneralStepSimulationResult(IFieldEngine fieldEngine) : BaseStepSimulationResult
{
    public IFieldEngine FieldEngine { get; } = fieldEngine;
    public BallResult BallResult { get; } = new(fieldEngine);

    public BaseBallerStatus BaseBallerStatus
    {
        get;
        set
        {
            // Runs before the value is stored, so an exception from the match data leaves the old
            // status in place.
            Apply(value);
            field = value;
        }
    }

    public BaseBallFieldStatus BaseBallFieldStatus
    {
        get;
        set
        {
            Apply(value);
            field = value;
        }
    }

    public override string ToString() =>
        $"BaseBallerStatus [{BaseBallerStatus}], BaseBallFieldStatus [{BaseBallFieldStatus}], BallResult [{BallResult}]";

    /// <summary>
    /// With only SwapTeam set this gives ", Field: SwapTeam"; an untouched BallResult yields an
    /// empty text and is dropped.
    /// </summary>
    public string ToStringIgnoreNullField() => string.Concat(
        BaseBallerStatus == BaseBallerStatus.None ? "" : $"[{BaseBallerStatus}]",
        BaseBallFieldStatus == BaseBallFieldStatus.None ? "" : $", Field: {BaseBallFieldStatus}",
        BallResult.ToStringIgnoreNullField() is { Length: > 0 } ball ? $", Ball:{ball}" : "");

    /// <summary>
    /// Statuses without a case, such as BatterWalk, are only recorded; the step that sets them
    /// makes the change itself.
    /// </summary>
    private void Apply(BaseBallerStatus status)
    {
        var data = FieldEngine.Data;
        switch (status)
        {
            case BaseBallerStatus.BatterGetsAStrike:
                data.OnBatterGetsAStrike();
                break;
            case BaseBallerStatus.PitcherGetsABall:
                data.OnPitcherGetBall();
                break;
            case BaseBallerStatus.BatterGetsAFoul:
                data.OnBatterGetsAFoul();
                break;
            case BaseBallerStatus.BatterHitTheBallAndRunToBase1:
                data.OnBatterHitTheBall();
                break;
            case BaseBallerStatus.BatterSwing or BaseBallerStatus.BatterNoSwing:
                data.CurrentPitchInfo.IsSwing = status == BaseBallerStatus.BatterSwing;
                break;
        }
    }

    private void Apply(BaseBallFieldStatus status)
    {
        var pitch = FieldEngine.Data.CurrentPitchInfo;
        switch (status)
        {
            // Both flags are written together, so a catch clears an earlier fetch and the reverse;
            // other statuses leave them alone.
            case BaseBallFieldStatus.OutFielderCatch or BaseBallFieldStatus.InFielderCatch:
                (pitch.IsCatched, pitch.IsFetched) = (true, false);
                break;
            case BaseBallFieldStatus.OutFielderFetch or BaseBallFieldStatus.InFielderFetch:
                (pitch.IsCatched, pitch.IsFetched) = (false, true);
                break;
            case BaseBallFieldStatus.BattingLow:
                pitch.BattingStyle = BattingStyle.Low;
                break;
            case BaseBallFieldStatus.BattingHigh:
                pitch.BattingStyle = BattingStyle.High;
                break;
        }
    }
}
