using System.Numerics;
using QuorVale.Runtime;

namespace QuorVale.Game.Cinematics;

/// <summary>Tells the strike zone where the pitch of a cinematic crossed the plate, in pixels from the zone's middle.</summary>
public sealed class MarkWithBattingResultTimelineDataStorage : DataAsset
{
    public IReadOnlyList<MarkWithBattingResultMap> MarkWithBattingResultMaps { get; init; } = [];

    public IReadOnlyList<MarkWithBattingResultMap> MarkWithPitchingResultMaps { get; init; } = [];

    public Vector3 GetMarkPosition(string? resultTimeline, bool isBattingResultTimeline) =>
        (isBattingResultTimeline ? MarkWithBattingResultMaps : MarkWithPitchingResultMaps)
        .Where(mark => mark.TimelineData.Name == resultTimeline)
        .Select(mark => mark.Position)
        .ToList()
        .PickOrDefault();

    public sealed record MarkWithBattingResultMap(TimelineData TimelineData, Vector3 Position);
}
