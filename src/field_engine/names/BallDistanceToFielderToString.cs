namespace QuorVale.FieldEngine;

/// <summary>The HUD's label for how close to a fielder the ball came down.</summary>
public static class BallDistanceToFielderToString
{
    public static IReadOnlyDictionary<BallDistanceToFielder, string> BallDistanceStatus { get; } =
        new Dictionary<BallDistanceToFielder, string>
        {
            [BallDistanceToFielder.BetweenFielders] = "Between Fielders",
            [BallDistanceToFielder.NearFielder] = "Near Fielder",
            [BallDistanceToFielder.OnFielder] = "On Field",
        };
}
