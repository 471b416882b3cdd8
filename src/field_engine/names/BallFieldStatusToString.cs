/*
 * Looks up the HUD text for an area of the field; an area without a row makes the indexer throw,
 * so a new one needs its row here.
 */
namespace QuorVale.FieldEngine;

/// <summary>The HUD's label for each area of the field.</summary>
public static class BallFieldStatusToString
{
    public static IReadOnlyDictionary<BallFieldStatus, string> ByBallFieldStatus { get; } = new Dictionary<BallFieldStatus, string>
    {
        [BallFieldStatus.None] = "None",
        [BallFieldStatus.Infield] = "InField",
        [BallFieldStatus.OuterInfield] = "Outer Infield",
        [BallFieldStatus.HomeRun] = "Home Run",
        [BallFieldStatus.Outfield] = "OutField",
    };
}
