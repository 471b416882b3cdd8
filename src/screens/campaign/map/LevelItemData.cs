using QuorVale.Services.Blueprints;
using QuorVale.UI;
using Mission = QuorVale.KVD.Blueprint.Proto.CampaignBlueprint.Types.Tour.Types.Mission;

namespace QuorVale.Screens.Campaign;

/// <summary>What one node of the level map shows.</summary>
public sealed class LevelItemData : BaseModel
{
    public required Mission Mission { get; init; }

    public required string TourId { get; init; }

    /// <summary>The node's place on the map, from 0.</summary>
    public required int Index { get; init; }

    public required int Level { get; init; }

    public required bool IsCurrentLevel { get; init; }

    public required bool IsUnlock { get; init; }

    public required string NameClub { get; init; }

    public required int StarsAchievement { get; init; }

    public required bool IsLast { get; init; }

    public required bool IsNearLast { get; init; }

    public required MapItemData Data { get; init; }

    public bool IsRight => Index % 2 == 0;
}
