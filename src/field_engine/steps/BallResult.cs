/*
 * Holds where one step sent the ball and passes most of it on to the match as it is set. Four of
 * the setters write the value to the engine's current pitch before keeping their own copy, while
 * IsDirectOntoPlayer and FliesDirectOntoPlayer stay here alone. Without an engine nothing is
 * mirrored and the object is a plain holder of values.
 */
namespace QuorVale.FieldEngine;

/// <summary>Where a step sent the ball. What is set here is mirrored in the facts of the pitch.</summary>
public sealed class BallResult(IFieldEngine? fieldEngine = null)
{
    public IFieldEngine? FieldEngine { get; } = fieldEngine;
    public bool IsDirectOntoPlayer { get; set; }
    public CharacterPosition FliesDirectOntoPlayer { get; set; }

    public CharacterPosition FetchingBallFielder
    {
        get;
        set
        {
            Pitch?.FielderCatchOrFetchBall = value;
            field = value;
        }
    }

    public BallPositionStatus BallPositionStatus
    {
        get;
        set
        {
            Pitch?.BallPositionStatus = value;
            field = value;
        }
    }

    public BallFieldStatus BallFieldStatus
    {
        get;
        set
        {
            Pitch?.BallFieldStatus = value;
            field = value;
        }
    }

    public BallDistanceToFielder BallDistanceToFielder
    {
        get;
        set
        {
            Pitch?.BallDistanceToFielder = value;
            // Overwrites whatever IsDirectOntoPlayer held before: BetweenFielders makes it false,
            // another distance true.
            IsDirectOntoPlayer = value != BallDistanceToFielder.BetweenFielders;
            field = value;
        }
    }

    /// <summary>
    /// Looked up again on each write, so a value lands in the pitch that is current at that moment.
    /// </summary>
    private CurrentPitchInfo? Pitch => FieldEngine?.Data.CurrentPitchInfo;

    /// <summary>
    /// BallDistanceToFielder is left out, so two results that differ only there still match if
    /// their IsDirectOntoPlayer flags agree.
    /// </summary>
    public bool IsSame(BallResult other) =>
        IsDirectOntoPlayer == other.IsDirectOntoPlayer
        && FliesDirectOntoPlayer == other.FliesDirectOntoPlayer
        && FetchingBallFielder == other.FetchingBallFielder
        && BallFieldStatus == other.BallFieldStatus
        && BallPositionStatus == other.BallPositionStatus;

    public override string ToString() =>
        $"IsDirectOntoPlayer [{IsDirectOntoPlayer}], FliesDirectOntoPlayer [{FliesDirectOntoPlayer}], "
        + $"FetchingBallFielder [{FetchingBallFielder}], BallFieldStatus [{BallFieldStatus}], BallPositionStatus [{BallPositionStatus}]";

    /// <summary>
    /// Later parts bring their own comma, so without the first part the text starts with one.
    /// </summary>
    public string ToStringIgnoreNullField() => string.Concat(
        IsDirectOntoPlayer ? $"[DirectToPlayer:{IsDirectOntoPlayer}]" : "",
        FliesDirectOntoPlayer == 0 ? "" : $", Direct: {FliesDirectOntoPlayer}",
        FetchingBallFielder == 0 ? "" : $", Fetch: {FetchingBallFielder}",
        BallFieldStatus == 0 ? "" : $", Field: {BallFieldStatus}",
        BallPositionStatus == 0 ? "" : $", Ball: {BallPositionStatus}");
}
