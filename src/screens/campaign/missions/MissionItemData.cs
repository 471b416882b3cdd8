using QuorVale.UI;
using Mission = QuorVale.KVD.Blueprint.Proto.CampaignBlueprint.Types.Tour.Types.Mission;

namespace QuorVale.Screens.Campaign;

public enum DifficultyMode
{
    Easy,
    Medium,
    Hard,
    Insane,
}

/// <summary>What one row of the mission list shows.</summary>
public sealed class MissionItemData : BaseModel
{
    public required Mission CampaignLevelRecordProto { get; init; }

    public required string TourId { get; init; }

    /// <summary>The opposing club's.</summary>
    public required string Name { get; init; }

    public required bool Unlocked { get; init; }

    public required Action<MissionItemData> TouchEvent { get; init; }
}
