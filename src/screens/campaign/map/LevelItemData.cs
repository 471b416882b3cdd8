using QuorVale.Services.Blueprints;
using QuorVale.UI;
using Mission = QuorVale.KVD.Blueprint.Proto.CampaignBlueprint.Types.Tour.Types.Mission;

namespace QuorVale.Screens.Campaign;

/// <summary>What one node of the level map shows.</summary>
public sealed class LevelItemData : BaseModel
{
    public required Mission Mission { get; init; }

    /// <summary>The mission whose key follows this node's place on the map, when the tour has one.</summary>
    public Mission? LevelData { get; init; }

    public required string TourId { get; init; }

    /// <summary>The node's place on the map, from 0.</summary>
    public required int Index { get; init; }

    public required int Level { get; init; }

    public required bool IsCurrentLevel { get; init; }

    public required bool IsUnlock { get; init; }

    /// <summary>The tour's current level, kept between the first level and the one after its last.</summary>
    public int CurrentCompleteLevel { get; init; }

    public int PermittedSufferPercent { get; init; }

    public string ShortName { get; init; } = string.Empty;

    public required string NameClub { get; init; }

    public string TeamId { get; init; } = string.Empty;

    public required int StarsAchievement { get; init; }

    public required bool IsLast { get; init; }

    public required bool IsNearLast { get; init; }

    public float HeightItem { get; init; }

    public required MapItemData Data { get; init; }

    public bool IsRight => Index % 2 == 0;
}
