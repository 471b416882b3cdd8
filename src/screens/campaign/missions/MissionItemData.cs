/*
 * Carries a mission, its tour and whether it is open from the list screen to a row, and takes the
 * row's tap back through TouchEvent, which is called with the item itself.
 */
using QuorVale.UI;
using Mission = QuorVale.KVD.Blueprint.Proto.CampaignBlueprint.Types.Tour.Types.Mission;

namespace QuorVale.Screens.Campaign;

/// <summary>
/// The order is the mapping: the row casts the mission's DifficultLevel to this enum, so 0 is Easy
/// and 3 is Insane.
/// </summary>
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

    public int Index { get; init; }

    public int Level { get; init; }

    /// <summary>The opposing club's.</summary>
    public required string Name { get; init; }

    /// <summary>The mission's own name.</summary>
    public string MissionID => CampaignLevelRecordProto.Name;

    public string MissionIcon { get; init; } = string.Empty;

    public int CurrentLevel { get; init; }

    public int PermittedSufferPercent { get; init; }

    public required bool Unlocked { get; init; }

    public required Action<MissionItemData> TouchEvent { get; init; }
}
